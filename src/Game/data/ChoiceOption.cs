using FrontlineStrike.Engine.Storage;

namespace FrontlineStrike.Game.Data;

/// <summary>
/// A stored whole number that must be one of <see cref="Values"/> (a frame-rate cap, a style's
/// index). Anything else reads as the default. <see cref="Index"/> is its place in the list.
/// </summary>
public sealed record ChoiceOption(string Key, int[] Values, int Default)
{
    public int Value => Read(Prefs.KindOf(Key), Prefs.GetInt(Key));

    public int Index => Math.Max(0, Array.IndexOf(Values, Value));

    public void Set(int value)
    {
        if (Array.IndexOf(Values, value) >= 0) Prefs.SetInt(Key, value);
    }

    /// <summary>Steps through the list by <paramref name="by"/> places, round from the end to the start.</summary>
    public void Step(int by)
    {
        int n = Values.Length;
        Set(Values[((Index + by) % n + n) % n]);
    }

    public int Read(PrefKind? kind, int stored) => kind == PrefKind.Int && Array.IndexOf(Values, stored) >= 0 ? stored : Default;

    /// <summary>The choices 0, 1, … <paramref name="count"/> − 1.</summary>
    public static int[] Indexes(int count) => Enumerable.Range(0, count).ToArray();
}
