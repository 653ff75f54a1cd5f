using FrontlineStrike.Engine.UI;
using Rl = Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;

namespace FrontlineStrike.Engine.Raylib.UI;

/// <summary>
/// The UI font (DejaVu Sans, and its bold face when present) rasterised at a few sizes so text
/// stays crisp from small labels to titles; raylib's own font when no file is found.
/// </summary>
public sealed unsafe class UIFonts : ITextMeasurer, IDisposable
{
    private const string Folder = "/usr/share/fonts/truetype/dejavu/";
    private static readonly int[] Sizes = { 16, 24, 34, 48, 68, 96 };
    private const int TableSize = 0x2200;

    private readonly RlFont[] regular = new RlFont[Sizes.Length];
    private readonly RlFont[] bold = new RlFont[Sizes.Length];
    private readonly float[] advRegular = new float[TableSize];
    private readonly float[] advBold = new float[TableSize];
    private readonly UIFontFace[] regularFaces = new UIFontFace[Sizes.Length];
    private readonly UIFontFace[] boldFaces = new UIFontFace[Sizes.Length];
    private bool owned;

    public float LineHeight => 1.2f;

    /// <summary>
    /// Starts rasterising the default fonts on worker threads, before the window opens, so
    /// creating the fonts afterwards only uploads them.
    /// </summary>
    public static void Preload()
    {
        var codepoints = Codepoints();
        foreach (var path in new[] { Folder + "DejaVuSans.ttf", Folder + "DejaVuSans-Bold.ttf" })
        {
            if (!File.Exists(path)) continue;
            foreach (int size in Sizes) FontBaking.Start(path, size, codepoints);
        }
    }

    /// <summary>Loads the fonts; the window must be open.</summary>
    public UIFonts(string? regularPath = null, string? boldPath = null)
    {
        regularPath ??= Folder + "DejaVuSans.ttf";
        boldPath ??= Folder + "DejaVuSans-Bold.ttf";
        var codepoints = Codepoints();
        if (File.Exists(regularPath))
        {
            owned = true;
            for (int i = 0; i < Sizes.Length; i++)
            {
                regular[i] = Load(regularPath, Sizes[i], codepoints);
                bold[i] = File.Exists(boldPath) ? Load(boldPath, Sizes[i], codepoints) : regular[i];
            }
        }
        else
        {
            var def = Rl.GetFontDefault();
            for (int i = 0; i < Sizes.Length; i++) regular[i] = bold[i] = def;
        }
        for (int i = 0; i < Sizes.Length; i++)
        {
            regularFaces[i] = new UIFontFace(regular[i], TableSize);
            boldFaces[i] = bold[i].Texture.Id == regular[i].Texture.Id ? regularFaces[i] : new UIFontFace(bold[i], TableSize);
        }
        Fill(advRegular, regular[^1]);
        Fill(advBold, bold[^1]);
    }

    public float Advance(char c, bool isBold)
    {
        var table = isBold ? advBold : advRegular;
        return c < TableSize ? table[c] : table['?'];
    }

    /// <summary>The atlas to draw text of <paramref name="pixelSize"/> pixels from.</summary>
    public RlFont Pick(float pixelSize, bool isBold)
    {
        var set = isBold ? bold : regular;
        for (int i = 0; i < Sizes.Length; i++) if (Sizes[i] >= pixelSize * 0.95f) return set[i];
        return set[^1];
    }

    /// <summary>The face <see cref="Pick"/> would choose, with its glyph table.</summary>
    internal UIFontFace Face(float pixelSize, bool isBold)
    {
        var set = isBold ? boldFaces : regularFaces;
        for (int i = 0; i < Sizes.Length; i++) if (Sizes[i] >= pixelSize * 0.95f) return set[i];
        return set[^1];
    }

    private static RlFont Load(string path, int size, int[] codepoints)
    {
        var f = FontBaking.Load(path, size, codepoints);
        Rl.SetTextureFilter(f.Texture, Raylib_cs.TextureFilter.Bilinear);
        return f;
    }

    private static void Fill(float[] table, RlFont font)
    {
        float baseSize = MathF.Max(1, font.BaseSize);
        var glyphs = UIFontFace.GlyphTable(font, TableSize);
        for (int c = 0; c < TableSize; c++)
        {
            int gi = glyphs[c];
            var g = font.Glyphs[gi];
            float adv = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[gi].Width;
            table[c] = adv / baseSize;
        }
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 256; c++) list.Add(c);
        foreach (var c in "–—‘’“”•…€←→↑↓★☆✓✔✕✖♥×÷°") list.Add(c);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (!owned) return;
        owned = false;
        for (int i = 0; i < Sizes.Length; i++)
        {
            Rl.UnloadFont(regular[i]);
            if (bold[i].Texture.Id != regular[i].Texture.Id) Rl.UnloadFont(bold[i]);
        }
    }
}
