using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using Rl = Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;

namespace FrontlineStrike.Engine.Raylib.UI;

/// <summary>
/// The UI font (DejaVu Sans and its bold face, built into the program and loaded from memory)
/// rasterised at a few sizes so text stays crisp from small labels to titles. Only if the faces
/// cannot be read does the UI fall back to raylib's own pixel font, and the log says so.
/// </summary>
public sealed unsafe class UIFonts : ITextMeasurer, IDisposable
{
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

    /// <summary>Whether the embedded faces were loaded (false: raylib's pixel font stands in).</summary>
    public bool Embedded => owned;

    /// <summary>
    /// Starts rasterising the embedded faces on worker threads, before the window opens, so
    /// creating the fonts afterwards only uploads them.
    /// </summary>
    public static void Preload()
    {
        var codepoints = Codepoints();
        foreach (var name in new[] { EmbeddedFonts.Regular, EmbeddedFonts.Bold })
        {
            if (EmbeddedFonts.Read(name) is not { Length: > 0 } face) continue;
            foreach (int size in Sizes) FontBaking.Start(name, face, size, codepoints);
        }
    }

    /// <summary>Loads the fonts; the window must be open. Faces given as bytes replace the embedded ones.</summary>
    public UIFonts(byte[]? regularFace = null, byte[]? boldFace = null)
    {
        // Embedded faces may have been baked ahead (Preload); faces given here are baked now.
        string? regularName = regularFace is null ? EmbeddedFonts.Regular : null, boldName = boldFace is null ? EmbeddedFonts.Bold : null;
        regularFace ??= EmbeddedFonts.Read(EmbeddedFonts.Regular);
        boldFace ??= EmbeddedFonts.Read(EmbeddedFonts.Bold);
        var codepoints = Codepoints();
        if (regularFace is { Length: > 0 } && Load(regularName, regularFace, Sizes[0], codepoints) is { } probe)
        {
            owned = true;
            regular[0] = probe;
            bool hasBold = boldFace is { Length: > 0 };
            for (int i = 0; i < Sizes.Length; i++)
            {
                if (i > 0) regular[i] = Load(regularName, regularFace, Sizes[i], codepoints) ?? regular[i - 1];
                bold[i] = hasBold ? Load(boldName, boldFace!, Sizes[i], codepoints) ?? regular[i] : regular[i];
            }
        }
        else
        {
            Log.Warning("The UI font could not be read; the text falls back to the plain pixel font.");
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

    private static RlFont? Load(string? name, byte[] face, int size, int[] codepoints)
    {
        if (FontBaking.Load(name, face, size, codepoints) is not { } f) return null;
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
            bool shared = i > 0 && regular[i].Texture.Id == regular[i - 1].Texture.Id;
            if (!shared) Rl.UnloadFont(regular[i]);
            if (bold[i].Texture.Id != regular[i].Texture.Id && (i == 0 || bold[i].Texture.Id != bold[i - 1].Texture.Id)) Rl.UnloadFont(bold[i]);
        }
    }
}
