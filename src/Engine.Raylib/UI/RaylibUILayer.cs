/*
 * Turns the UI draw list into rlgl quads in two passes. Draw first hands UIBatcher a texture key,
 * screen bounds and clip for each command, then draws the commands in the order it returns. Text
 * takes the same path in both passes: while measuring is set, DrawLines only joins glyph
 * rectangles, otherwise it emits them. SetClip, Bind and Unbind share currentClip, boundTexture
 * and open, which keep each Begin paired with an End as textures and scissors change.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace FrontlineStrike.Engine.Raylib.UI;

/// <summary>
/// Draws the UI system's draw list (every active canvas, in sort order) over the 3D scene:
/// textured triangles for images, glyphs for texts, scissor clipping for masks. Create it after
/// the window opens; it installs its font measurer for text layout.
/// </summary>
public sealed class RaylibUILayer : IWindowLayer, IDisposable
{
    // Quads throughout, as raylib's own 2D drawing uses: switching the batch mode would drop the bound texture.
    private const int Quads = 7; // RL_QUADS
    private readonly UIFonts fonts;
    private readonly UIBatcher batcher = new();
    /// <summary>
    /// Infinite stands for no scissor; other values mean scissor mode is on, except during Walk,
    /// which only lends the clip to DrawLines.
    /// </summary>
    private UIRect currentClip = UIRect.Infinite;
    private uint boundTexture;
    private bool open;
    private UIRect measured;
    private bool measuring;
    // Measured text bounds of this frame and the last: an unchanged text is not walked again.
    private Dictionary<Text, (MeasureKey Key, UIRect Bounds)> measuredNow = new(ReferenceEqualityComparer.Instance),
        measuredBefore = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// What can move or cull a glyph. Clip belongs here because DrawLines skips lines outside it;
    /// colours matter only by whether there is a shadow to draw.
    /// </summary>
    private readonly record struct MeasureKey(int Version, UIRect Rect, float Scale, UIRect Clip, TextAnchor Alignment, Vector2 Shadow, bool HasShadow);

    /// <summary>When set, each frame's quads are written to it (cleared first), as they go to the GPU.</summary>
    public UIStream? Recording { get; set; }

    public RaylibUILayer()
    {
        fonts = new UIFonts();
        TextMeasure.Current = fonts;
    }

    public void Draw(int width, int height)
    {
        var ui = World.Current.FindSystem<UISystem>();
        if (ui is null) return;
        var list = ui.DrawList;
        var commands = list.Commands;
        var verts = list.Vertices;
        // Group commands by texture where that cannot change the picture: every texture change is a draw call.
        batcher.Clear();
        (measuredBefore, measuredNow) = (measuredNow, measuredBefore);
        // After the swap this is the table from two frames ago. An entry not carried over by
        // MeasureText in one frame is therefore gone by the next.
        measuredNow.Clear();
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var cmd = ref commands[i];
            // TextureOf may upload a texture, which happens here before any quads are open. A
            // text's key only guides the grouping: DrawLines still binds the right atlas for each
            // glyph.
            if (cmd.Kind == UIDrawKind.Text) batcher.Add((int)TextKey(cmd), MeasureText(cmd), cmd.Clip);
            else batcher.Add((int)TextureOf(cmd), Bounds(cmd, verts), cmd.Clip);
        }
        var order = batcher.Order();
        Recording?.Clear();

        // Queued geometry is drawn with the state in force at the flush, so the scene's must go
        // out before culling and depth testing are turned off, and the UI's before they return.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        currentClip = UIRect.Infinite;
        open = false;
        for (int i = 0; i < order.Length; i++)
        {
            ref readonly var cmd = ref commands[order[i]];
            SetClip(cmd.Clip, height);
            if (cmd.Kind == UIDrawKind.Text) DrawText(cmd);
            else DrawTriangles(cmd, verts);
        }
        // SetClip returns early when the clip is already infinite, so the last quads have to be
        // closed here.
        Unbind();
        SetClip(UIRect.Infinite, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    private void SetClip(UIRect clip, int height)
    {
        if (clip == currentClip) return;
        // Scissor changes flush the batch, which forgets the texture: reopen after.
        Unbind();
        if (currentClip != UIRect.Infinite) Rl.EndScissorMode();
        currentClip = clip;
        if (clip == UIRect.Infinite) return;
        // Rounded outwards so partly covered pixels stay visible: X 10.4 to XMax 20.2 gives x 10
        // and width 21 - 10 = 11.
        int x = (int)MathF.Floor(clip.X), y = (int)MathF.Floor(clip.Y);
        Rl.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x), Math.Max(0, (int)MathF.Ceiling(clip.YMax) - y));
    }

    private void Bind(uint texture)
    {
        if (open && texture == boundTexture) return;
        if (open) Rlgl.End();
        Rlgl.SetTexture(texture);
        Rlgl.Begin(Quads);
        boundTexture = texture;
        open = true;
    }

    private void Unbind()
    {
        if (!open) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        // boundTexture keeps its old value; with open false, Bind ignores it and starts afresh.
        open = false;
    }

    /// <summary>
    /// Without a texture, raylib's default white one lets the vertex colour show unchanged.
    /// </summary>
    private static uint TextureOf(in UIDrawCommand cmd)
        => cmd.Texture is null ? Rlgl.GetTextureIdDefault() : TextureCache.Get(cmd.Texture).Id;

    private static UIRect Bounds(in UIDrawCommand cmd, ReadOnlySpan<UIVertex> verts)
    {
        int end = cmd.VertexStart + cmd.VertexCount;
        // Must precede the read below, as an empty command's start may lie past the last vertex.
        if (cmd.VertexCount == 0) return default;
        var min = verts[cmd.VertexStart].Position;
        var max = min;
        for (int i = cmd.VertexStart + 1; i < end; i++)
        {
            min = Vector2.Min(min, verts[i].Position);
            max = Vector2.Max(max, verts[i].Position);
        }
        return UIRect.FromMinMax(min, max);
    }

    private void DrawTriangles(in UIDrawCommand cmd, ReadOnlySpan<UIVertex> verts)
    {
        Bind(TextureOf(cmd));
        int end = cmd.VertexStart + cmd.VertexCount;
        // Vertices that do not complete a triangle are dropped: 7 vertices give two triangles.
        for (int i = cmd.VertexStart; i + 2 < end; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(4);
            // Each triangle as a quad whose last corner repeats.
            Vertex(verts[i]); Vertex(verts[i + 1]); Vertex(verts[i + 2]); Vertex(verts[i + 2]);
        }
    }

    private void Vertex(in UIVertex v)
    {
        // Records the bound texture, so Bind must have run for this command first.
        Recording?.Add(boundTexture, currentClip, v);
        Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    // The atlas of the text's first run: most texts use one face throughout.
    private uint TextKey(in UIDrawCommand cmd)
    {
        var layout = cmd.Text!.Layout;
        bool bold = layout.Runs.Count > 0 && layout.Runs[0].Bold;
        // Uses the scaled size, as DrawText does, to land on the same atlas: size 20 at scale 1.5
        // is 30 pixels, which picks the 34 atlas.
        return fonts.Face(layout.FontSize * cmd.Scale, bold).TextureId;
    }

    // Exact screen bounds of the glyphs the text draws, by the same walk that draws them.
    private UIRect MeasureText(in UIDrawCommand cmd)
    {
        var text = cmd.Text!;
        var key = new MeasureKey(text.Layout.Version, cmd.Rect, cmd.Scale, cmd.Clip, text.alignment, text.shadowOffset, text.shadowColor.A > 0);
        if ((measuredNow.TryGetValue(text, out var known) || measuredBefore.TryGetValue(text, out known)) && known.Key == key)
        {
            // Copies a hit from last frame's table into this one, so an unchanged text stays known
            // for as long as it is drawn.
            measuredNow[text] = known;
            return known.Bounds;
        }
        measuredNow[text] = (key, Walk(cmd));
        return measuredNow[text].Bounds;
    }

    private UIRect Walk(in UIDrawCommand cmd)
    {
        measuring = true;
        measured = default;
        // DrawLines culls against currentClip, so the command's clip is lent to it without
        // touching the scissor, then put back.
        var clip = currentClip;
        currentClip = cmd.Clip;
        DrawText(cmd);
        currentClip = clip;
        measuring = false;
        return measured;
    }

    private void DrawText(in UIDrawCommand cmd)
    {
        var text = cmd.Text!;
        var layout = text.Layout;
        float scale = cmd.Scale;
        float px = layout.FontSize * scale;
        if (px < 1f) return;
        var align = Text.AlignmentFactors(text.alignment);
        float lineH = layout.LineHeight * scale;
        // Places the whole block by align.Y, centres the glyph height in its line, then lowers it
        // by a tenth of the size. With size 20, line height 30 and scale 1 the last two add (30 -
        // 24) / 2 + 2 = 5 pixels.
        float top = cmd.Rect.Y + (cmd.Rect.Height - layout.Height * scale) * align.Y + (lineH - px * fonts.LineHeight) * 0.5f + px * 0.1f;
        if (text.shadowColor.A > 0)
        {
            // Y is negated because screen Y grows downwards: an offset of (2, -2) falls 2 right
            // and 2 down.
            var so = new Vector2(text.shadowOffset.X, -text.shadowOffset.Y) * scale;
            var sc = text.shadowColor with { A = text.shadowColor.A * cmd.Color.A };
            // Drawn before the text so the text covers it; flat makes it ignore the run colours.
            DrawLines(text, layout, cmd.Rect, top + so.Y, so.X, px, lineH, scale, align.X, sc, true);
        }
        DrawLines(text, layout, cmd.Rect, top, 0, px, lineH, scale, align.X, cmd.Color, false);
    }

    private void DrawLines(Text text, TextLayout layout, UIRect rect, float top, float dx, float px, float lineH, float scale, float alignX,
        FrontlineStrike.Engine.Rendering.Color color, bool flat)
    {
        var s = layout.Display;
        var lines = layout.Lines;
        int run = 0;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float y = top + li * lineH;
            // Skipped lines still count in li, so the ones after them keep their place.
            if (y > currentClip.YMax || y + lineH < currentClip.Y) continue;
            float x = rect.X + (rect.Width - line.Width * scale) * alignX + dx;
            for (int i = line.Start; i < line.Start + line.Length; i++)
            {
                char c = s[i];
                var r = layout.RunAt(i, ref run);
                // Advances are fractions of the font size taken from the largest atlas, so spacing
                // does not jump when another atlas is picked.
                float adv = fonts.Advance(c, r.Bold) * px;
                if (c != ' ')
                {
                    var face = fonts.Face(px, r.Bold);
                    // Only the drawn position is rounded; x keeps its fraction so errors do not
                    // add up. Advances of 7.4 from 0 draw at 0, 7 and 15.
                    var dst = face.Dest(c, MathF.Round(x), MathF.Round(y), px, out int glyph);
                    if (measuring) measured = Union(measured, dst);
                    else
                    {
                        // A run's colour replaces the text's, but the alphas multiply, so a run of
                        // alpha 1 in a text at 0.5 fades to 0.5.
                        var col = flat || r.Color is null ? color : r.Color.Value with { A = r.Color.Value.A * color.A };
                        var b = col.ToColor32();
                        // Needed for each glyph since a bold run can switch atlas; it does nothing
                        // while the texture stays the same.
                        Bind(face.TextureId);
                        Rlgl.CheckRenderBatchLimit(4);
                        face.Emit(glyph, dst, b.R, b.G, b.B, b.A, Recording, currentClip);
                    }
                }
                x += adv;
            }
        }
    }

    private static UIRect Union(UIRect a, UIRect b)
    {
        // Empty rectangles are passed over, or the default one at the origin would stretch the
        // bounds to the screen's corner.
        if (a.IsEmpty) return b;
        if (b.IsEmpty) return a;
        var min = Vector2.Min(a.Min, b.Min);
        return UIRect.FromMinMax(min, Vector2.Max(a.Max, b.Max));
    }

    public void Dispose() => fonts.Dispose();
}
