using System.Numerics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// What the UI draws this frame, back to front, in screen pixels. Rebuilt by the UI system at
/// the end of every frame into buffers that are kept, so steady frames allocate nothing.
/// Consecutive triangles with the same texture and clip share one command.
/// </summary>
public sealed class UIDrawList
{
    private UIDrawCommand[] commands = new UIDrawCommand[256];
    private UIVertex[] vertices = new UIVertex[4096];

    public int CommandCount { get; private set; }
    public int VertexCount { get; private set; }
    public ReadOnlySpan<UIDrawCommand> Commands => commands.AsSpan(0, CommandCount);
    public ReadOnlySpan<UIVertex> Vertices => vertices.AsSpan(0, VertexCount);

    public void Clear()
    {
        // Drop references so destroyed texts and textures are not held on to.
        Array.Clear(commands, 0, CommandCount);
        CommandCount = 0;
        VertexCount = 0;
    }

    public void AddText(Text text, UIRect rect, Color color, float scale, UIRect clip)
    {
        ref var c = ref NewCommand();
        c.Kind = UIDrawKind.Text;
        c.Text = text;
        c.Rect = rect;
        c.Color = color;
        c.Scale = scale;
        c.Clip = clip;
    }

    /// <summary>A quad from screen rect <paramref name="r"/> with texture coordinates <paramref name="uv"/> (min, max).</summary>
    public void AddQuad(Texture? texture, UIRect r, Vector2 uv0, Vector2 uv1, Color32 color, UIRect clip)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        var start = Begin(texture, clip, 6);
        var a = new UIVertex(new Vector2(r.X, r.Y), uv0, color);
        var b = new UIVertex(new Vector2(r.XMax, r.Y), new Vector2(uv1.X, uv0.Y), color);
        var cc = new UIVertex(new Vector2(r.XMax, r.YMax), uv1, color);
        var d = new UIVertex(new Vector2(r.X, r.YMax), new Vector2(uv0.X, uv1.Y), color);
        vertices[start] = a; vertices[start + 1] = d; vertices[start + 2] = cc;
        vertices[start + 3] = a; vertices[start + 4] = cc; vertices[start + 5] = b;
    }

    /// <summary>One triangle (any winding).</summary>
    public void AddTriangle(Texture? texture, UIVertex a, UIVertex b, UIVertex c, UIRect clip)
    {
        var start = Begin(texture, clip, 3);
        vertices[start] = a; vertices[start + 1] = b; vertices[start + 2] = c;
    }

    /// <summary>
    /// Turns the vertices from <paramref name="first"/> on about <paramref name="centre"/> (screen
    /// pixels) by <paramref name="rotation"/>, seen from the front with y up, flattened onto the screen.
    /// </summary>
    public void Rotate(int first, Vector2 centre, Quaternion rotation)
    {
        for (int i = first; i < VertexCount; i++)
        {
            var d = vertices[i].Position - centre;
            var r = Vector3.Transform(new Vector3(d.X, -d.Y, 0f), rotation);
            vertices[i].Position = centre + new Vector2(r.X, -r.Y);
        }
    }

    private int Begin(Texture? texture, UIRect clip, int count)
    {
        if (VertexCount + count > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        bool merge = CommandCount > 0 && commands[CommandCount - 1].Kind == UIDrawKind.Triangles
            && ReferenceEquals(commands[CommandCount - 1].Texture, texture) && commands[CommandCount - 1].Clip == clip;
        if (!merge)
        {
            ref var c = ref NewCommand();
            c.Kind = UIDrawKind.Triangles;
            c.Texture = texture;
            c.VertexStart = VertexCount;
            c.Clip = clip;
        }
        commands[CommandCount - 1].VertexCount += count;
        int s = VertexCount;
        VertexCount += count;
        return s;
    }

    private ref UIDrawCommand NewCommand()
    {
        if (CommandCount == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        commands[CommandCount] = default;
        return ref commands[CommandCount++];
    }
}
