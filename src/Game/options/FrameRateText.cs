namespace FrontlineStrike.Game.Options;

/// <summary>"60 FPS" and its like, made once, so the counter writes no new text while it runs.</summary>
public static class FrameRateText
{
    public const int Highest = 999;
    private static readonly string[] texts = new string[Highest + 1];

    public static string Of(int fps)
    {
        int i = Math.Clamp(fps, 0, Highest);
        return texts[i] ??= i + " FPS";
    }
}
