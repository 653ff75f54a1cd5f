using FrontlineStrike.Engine.UI;
using RlFont = Raylib_cs.Font;

namespace FrontlineStrike.Engine.Raylib.UI;

/// <summary>
/// One loaded font size with its glyph rectangles read once, so text is emitted as quads into
/// the current batch instead of one raylib draw per glyph.
/// </summary>
internal sealed unsafe class UIFontFace
{
    private readonly short[] index;
    private readonly float[] srcX, srcY, srcW, srcH, offX, offY;
    private readonly float texW, texH, baseSize, pad;

    public uint TextureId { get; }

    public UIFontFace(RlFont font, int tableSize)
    {
        TextureId = font.Texture.Id;
        texW = font.Texture.Width;
        texH = font.Texture.Height;
        baseSize = font.BaseSize;
        pad = font.GlyphPadding;
        int n = font.GlyphCount;
        srcX = new float[n]; srcY = new float[n]; srcW = new float[n]; srcH = new float[n];
        offX = new float[n]; offY = new float[n];
        for (int i = 0; i < n; i++)
        {
            var r = font.Recs[i];
            srcX[i] = r.X - pad; srcY[i] = r.Y - pad;
            srcW[i] = r.Width + 2f * pad; srcH[i] = r.Height + 2f * pad;
            offX[i] = font.Glyphs[i].OffsetX;
            offY[i] = font.Glyphs[i].OffsetY;
        }
        index = GlyphTable(font, tableSize);
    }

    /// <summary>
    /// Glyph index of each character below <paramref name="tableSize"/>, as raylib's glyph lookup
    /// gives it (the first glyph of that value, else the one for '?'), without a search per character.
    /// </summary>
    public static short[] GlyphTable(RlFont font, int tableSize)
    {
        var table = new short[tableSize];
        Array.Fill(table, (short)-1);
        int fallback = 0;
        for (int i = font.GlyphCount - 1; i >= 0; i--)
        {
            int value = font.Glyphs[i].Value;
            if (value == '?') fallback = i;
            if ((uint)value < (uint)tableSize) table[value] = (short)i;
        }
        for (int c = 0; c < tableSize; c++)
            if (table[c] < 0) table[c] = (short)fallback;
        return table;
    }

    /// <summary>Screen rect of glyph <paramref name="c"/> drawn at <paramref name="pos"/>, <paramref name="px"/> pixels high (as raylib places it).</summary>
    public UIRect Dest(char c, float x, float y, float px, out int glyph)
    {
        glyph = index[c < index.Length ? c : '?'];
        float k = px / baseSize;
        return new UIRect(x + offX[glyph] * k - pad * k, y + offY[glyph] * k - pad * k, srcW[glyph] * k, srcH[glyph] * k);
    }

    /// <summary>Writes the glyph quad; the batch must be open on this face's texture. <paramref name="record"/> gets its corners too.</summary>
    public void Emit(int glyph, UIRect dst, byte r, byte g, byte b, byte a, UIStream? record = null, UIRect clip = default)
    {
        float u0 = srcX[glyph] / texW, v0 = srcY[glyph] / texH;
        float u1 = (srcX[glyph] + srcW[glyph]) / texW, v1 = (srcY[glyph] + srcH[glyph]) / texH;
        float x1 = dst.X + dst.Width, y1 = dst.Y + dst.Height;
        if (record is not null)
        {
            var c = new FrontlineStrike.Engine.Rendering.Color32(r, g, b, a);
            record.Add(TextureId, clip, new UIVertex(new(dst.X, dst.Y), new(u0, v0), c));
            record.Add(TextureId, clip, new UIVertex(new(dst.X, y1), new(u0, v1), c));
            record.Add(TextureId, clip, new UIVertex(new(x1, y1), new(u1, v1), c));
            record.Add(TextureId, clip, new UIVertex(new(x1, dst.Y), new(u1, v0), c));
        }
        Raylib_cs.Rlgl.Color4ub(r, g, b, a);
        Raylib_cs.Rlgl.Normal3f(0, 0, 1);
        Raylib_cs.Rlgl.TexCoord2f(u0, v0); Raylib_cs.Rlgl.Vertex2f(dst.X, dst.Y);
        Raylib_cs.Rlgl.TexCoord2f(u0, v1); Raylib_cs.Rlgl.Vertex2f(dst.X, y1);
        Raylib_cs.Rlgl.TexCoord2f(u1, v1); Raylib_cs.Rlgl.Vertex2f(x1, y1);
        Raylib_cs.Rlgl.TexCoord2f(u1, v0); Raylib_cs.Rlgl.Vertex2f(x1, dst.Y);
    }
}
