using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.UI;

public enum UiDrawKind { Triangles, Text }

/// <summary>
/// One drawing step: a run of textured triangles (null texture = plain colour) or one text
/// block, each with the clip rectangle (screen pixels) it is drawn under.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;
    public Texture? Texture;
    public int VertexStart;
    public int VertexCount;
    public Text? Text;
    /// <summary>Text block rectangle in screen pixels.</summary>
    public UiRect Rect;
    public Color Color;
    /// <summary>Screen pixels per canvas unit for text.</summary>
    public float Scale;
    public UiRect Clip;
}
