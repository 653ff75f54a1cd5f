using System.Globalization;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>
/// The team matches' clock texts, minutes and seconds of two digits each ("02:00" for 120 s).
/// Texts are made once per second value and kept, so a running clock writes no new string.
/// </summary>
public static class MatchClock
{
    /// <summary>Longest time a clock shows: 99:59.</summary>
    public const int MaxSeconds = 99 * 60 + 59;

    private static readonly string?[] texts = new string?[MaxSeconds + 1];

    /// <summary>"{0:D2}:{1:D2}" of whole minutes and seconds; negative reads 00:00, past the maximum 99:59.</summary>
    public static string Text(float seconds)
    {
        int s = float.IsFinite(seconds) ? (int)Math.Clamp(MathF.Floor(seconds), 0f, MaxSeconds) : 0;
        return texts[s] ??= string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", s / 60, s % 60);
    }

    /// <summary>Makes the texts of 0..<paramref name="seconds"/> now (at a match start, not while it runs).</summary>
    public static void Prepare(float seconds)
    {
        int top = float.IsFinite(seconds) ? (int)Math.Clamp(seconds, 0f, MaxSeconds) : 0;
        for (int s = 0; s <= top; s++) Text(s);
    }
}
