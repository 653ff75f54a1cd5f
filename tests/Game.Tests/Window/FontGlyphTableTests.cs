using FrontlineStrike.Engine.Raylib.UI;
using Rl = Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;
using RlGlyph = Raylib_cs.GlyphInfo;

namespace FrontlineStrike.Game.Tests.Window;

public class FontGlyphTableTests
{
    // Glyph values out of order, one repeated, one past the table: the table must pick as raylib's own lookup does.
    [Theory]
    [InlineData(new[] { 65, 63, 66, 65, 9000, 32 })]
    [InlineData(new[] { 65, 66, 67 })] // no '?': unknown characters fall back to the first glyph
    public unsafe void The_glyph_table_matches_raylibs_own_lookup(int[] values)
    {
        var glyphs = new RlGlyph[values.Length];
        for (int i = 0; i < values.Length; i++) glyphs[i].Value = values[i];
        fixed (RlGlyph* g = glyphs)
        {
            var font = new RlFont { GlyphCount = glyphs.Length, Glyphs = g, BaseSize = 16 };
            const int size = 0x100;
            var table = UIFontFace.GlyphTable(font, size);
            for (int c = 0; c < size; c++) Assert.Equal(Rl.GetGlyphIndex(font, c), table[c]);
        }
    }
}
