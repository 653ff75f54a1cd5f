namespace FrontlineStrike.Engine.UI;

/// <summary>
/// Glyph widths of the UI font, in ems (multiply by the font size). The window backend installs
/// one that reads the real font; headless runs use <see cref="ApproxTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Horizontal advance of a character, in ems.</summary>
    float Advance(char c, bool bold);

    /// <summary>Distance between baselines of single-spaced lines, in ems.</summary>
    float LineHeight { get; }
}
