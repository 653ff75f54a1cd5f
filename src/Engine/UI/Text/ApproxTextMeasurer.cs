namespace FrontlineStrike.Engine.UI;

/// <summary>A deterministic stand-in for a proportional sans font, close enough for layout without a window.</summary>
public sealed class ApproxTextMeasurer : ITextMeasurer
{
    public float LineHeight => 1.2f;

    public float Advance(char c, bool bold)
    {
        float w = c switch
        {
            ' ' => 0.32f,
            'i' or 'l' or 'j' or '.' or ',' or '!' or '|' or '\'' or ':' or ';' or 'I' => 0.3f,
            'm' or 'w' or 'M' or 'W' => 0.9f,
            >= 'A' and <= 'Z' => 0.68f,
            >= '0' and <= '9' => 0.64f,
            _ => 0.56f,
        };
        return bold ? w * 1.08f : w;
    }
}
