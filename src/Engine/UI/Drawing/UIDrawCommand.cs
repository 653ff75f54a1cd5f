using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.UI;

public enum UIDrawKind { Triangles, Text }

/// <summary>
/// One drawing step: a run of textured triangles (null texture = plain colour) or one text
/// block, each with the clip rectangle (screen pixels) it is drawn under.
/// </summary>
public struct UIDrawCommand
{
    public UIDrawKind Kind;
    public Texture? Texture;
    public int VertexStart;
    public int VertexCount;
    public Text? Text;
    /// <summary>Text block rectangle in screen pixels.</summary>
    public UIRect Rect;
    public Color Color;
    /// <summary>Screen pixels per canvas unit for text.</summary>
    public float Scale;
    public UIRect Clip;
}
