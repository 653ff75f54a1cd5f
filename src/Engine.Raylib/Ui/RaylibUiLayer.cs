/*
 * Turns the UI's draw commands into raylib calls on top of the 3D picture. Draw walks the commands
 * in order, sets each one's clip, then passes it to DrawTriangles, whose vertices are already
 * placed, or to DrawText, which places glyphs line by line through DrawLines. They share
 * currentClip: SetClip touches the scissor only when the clip changes, and DrawLines reads it to
 * skip hidden lines.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using RlColor = Raylib_cs.Color;

namespace FrontlineStrike.Engine.Raylib.Ui;

/// <summary>
/// Draws the UI system's draw list (every active canvas, in sort order) over the 3D scene:
/// textured triangles for images, glyphs for texts, scissor clipping for masks. Create it after
/// the window opens; it installs its font measurer for text layout.
/// </summary>
public sealed class RaylibUiLayer : IWindowLayer, IDisposable
{
    // Quads throughout, as raylib's own 2D drawing uses: switching the batch mode would drop the bound texture.
    private const int Quads = 7; // RL_QUADS
    /// <summary>
    /// Measures text for layout and also draws it, so line widths and glyph advances come from the
    /// same numbers.
    /// </summary>
    private readonly UiFonts fonts;
    private UiRect currentClip = UiRect.Infinite;

    public RaylibUiLayer()
    {
        fonts = new UiFonts();
        TextMeasure.Current = fonts;
    }

    public void Draw(int width, int height)
    {
        var ui = World.Current.FindSystem<UISystem>();
        if (ui is null) return;
        var list = ui.DrawList;
        var verts = list.Vertices;
        // raylib draws its batch late: without this flush, geometry still waiting would be drawn
        // with culling and depth testing off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        currentClip = UiRect.Infinite;
        foreach (ref readonly var cmd in list.Commands)
        {
            SetClip(cmd.Clip, height);
            if (cmd.Kind == UiDrawKind.Text) DrawText(cmd);
            else DrawTriangles(cmd, verts);
        }
        // Ends a scissor the last command left open, before the final flush and the return to 3D
        // state.
        SetClip(UiRect.Infinite, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    private void SetClip(UiRect clip, int height)
    {
        if (clip == currentClip) return;
        if (currentClip != UiRect.Infinite) Rl.EndScissorMode();
        currentClip = clip;
        if (clip == UiRect.Infinite) return;
        // Edges round outwards to keep partly covered pixels: X 10.4 to XMax 20.2 gives x 10 and
        // width 21 - 10 = 11. An inverted clip gets size 0.
        int x = (int)MathF.Floor(clip.X), y = (int)MathF.Floor(clip.Y);
        Rl.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x), Math.Max(0, (int)MathF.Ceiling(clip.YMax) - y));
    }

    private static void DrawTriangles(in UiDrawCommand cmd, ReadOnlySpan<UiVertex> verts)
    {
        uint tex = cmd.Texture is null ? Rlgl.GetTextureIdDefault() : TextureCache.Get(cmd.Texture).Id;
        int end = cmd.VertexStart + cmd.VertexCount;
        // Takes whole triangles only: 7 vertices give two, and the seventh is left out.
        for (int i = cmd.VertexStart; i + 2 < end; i += 3)
        {
            // Making room can flush the batch, so it comes before the quad begins, not between its
            // corners.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(tex);
            Rlgl.Begin(Quads);
            // Each triangle as a quad whose last corner repeats.
            Vertex(verts[i]); Vertex(verts[i + 1]); Vertex(verts[i + 2]); Vertex(verts[i + 2]);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private static void Vertex(in UiVertex v)
    {
        Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    private void DrawText(in UiDrawCommand cmd)
    {
        var text = cmd.Text!;
        var layout = text.Layout;
        float scale = cmd.Scale;
        float px = layout.FontSize * scale;
        if (px < 1f) return;
        var align = Text.AlignmentFactors(text.alignment);
        float lineH = layout.LineHeight * scale;
        // Aligns the whole block, then centres the font's own line height in the layout's. A block
        // 20 high in a rect 60 high, with factor 0.5, starts 20 down before the line corrections.
        float top = cmd.Rect.Y + (cmd.Rect.Height - layout.Height * scale) * align.Y + (lineH - px * fonts.LineHeight) * 0.5f + px * 0.1f;
        if (text.shadowColor.A > 0)
        {
            // The offset's Y points up and the screen's down: (1, -1) at scale 2 becomes (2, 2),
            // down and right.
            var so = new Vector2(text.shadowOffset.X, -text.shadowOffset.Y) * scale;
            var sc = text.shadowColor with { A = text.shadowColor.A * cmd.Color.A };
            DrawLines(text, layout, cmd.Rect, top + so.Y, so.X, px, lineH, scale, align.X, sc, true);
        }
        DrawLines(text, layout, cmd.Rect, top, 0, px, lineH, scale, align.X, cmd.Color, false);
    }

    private void DrawLines(Text text, TextLayout layout, UiRect rect, float top, float dx, float px, float lineH, float scale, float alignX,
        FrontlineStrike.Engine.Rendering.Color color, bool flat)
    {
        var s = layout.Display;
        var lines = layout.Lines;
        int run = 0;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float y = top + li * lineH;
            if (y > currentClip.YMax || y + lineH < currentClip.Y) continue;
            float x = rect.X + (rect.Width - line.Width * scale) * alignX + dx;
            for (int i = line.Start; i < line.Start + line.Length; i++)
            {
                char c = s[i];
                var r = layout.RunAt(i, ref run);
                float adv = fonts.Advance(c, r.Bold) * px;
                if (c != ' ')
                {
                    // The shadow pass ignores run colours; otherwise a run keeps its own colour
                    // but fades with the command's alpha.
                    var col = flat || r.Color is null ? color : r.Color.Value with { A = r.Color.Value.A * color.A };
                    // Only the drawn position is rounded; x keeps its fraction, so advances of 7.4
                    // land on 0, 7, 15 without drift.
                    Rl.DrawTextCodepoint(fonts.Pick(px, r.Bold), c, new Vector2(MathF.Round(x), MathF.Round(y)), px, ToRl(col));
                }
                x += adv;
            }
        }
    }

    private static RlColor ToRl(FrontlineStrike.Engine.Rendering.Color c)
    {
        var b = c.ToColor32();
        return new RlColor(b.R, b.G, b.B, b.A);
    }

    public void Dispose() => fonts.Dispose();
}
