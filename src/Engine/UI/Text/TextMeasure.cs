namespace FrontlineStrike.Engine.UI;

/// <summary>The measurer every text layout uses; replacing it re-lays out all texts.</summary>
public static class TextMeasure
{
    private static ITextMeasurer current = new ApproxTextMeasurer();

    public static ITextMeasurer Current
    {
        get => current;
        set { current = value ?? new ApproxTextMeasurer(); Version++; }
    }

    internal static int Version { get; private set; }

    /// <summary>Width of plain text (no tags) in canvas units at a font size.</summary>
    public static float Width(string text, float fontSize, bool bold = false)
    {
        float w = 0;
        foreach (var c in text) w += current.Advance(c, bold);
        return w * fontSize;
    }
}
