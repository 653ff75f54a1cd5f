using System.Collections.Concurrent;
using Rl = Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;
using RlGlyph = Raylib_cs.GlyphInfo;
using RlImage = Raylib_cs.Image;
using RlRectangle = Raylib_cs.Rectangle;

namespace FrontlineStrike.Engine.Raylib.UI;

/// <summary>
/// Rasterises font atlases: the glyphs and their packed image on any thread (the slow part,
/// needing no window), the texture upload on the window's thread. Atlases asked for ahead with
/// <see cref="Start"/> are baked on worker threads while the window opens.
/// </summary>
internal static unsafe class FontBaking
{
    /// <summary>raylib's own padding between packed glyphs.</summary>
    private const int Padding = 4;

    private readonly struct Baked
    {
        public readonly RlGlyph* Glyphs;
        public readonly RlRectangle* Recs;
        public readonly RlImage Atlas;
        public readonly int Count, Size;

        public Baked(RlGlyph* glyphs, RlRectangle* recs, RlImage atlas, int count, int size)
        {
            Glyphs = glyphs;
            Recs = recs;
            Atlas = atlas;
            Count = count;
            Size = size;
        }
    }

    private static readonly ConcurrentDictionary<(string Face, int Size), Task<Baked?>> started = new();

    /// <summary>Starts baking the face called <paramref name="name"/> at <paramref name="size"/> pixels on a worker thread.</summary>
    public static void Start(string name, byte[] face, int size, int[] codepoints) =>
        started.GetOrAdd((name, size), key => Task.Run(() => Bake(face, key.Size, codepoints)));

    /// <summary>
    /// The font, from a bake started ahead under <paramref name="name"/> or baked now; null when the
    /// face cannot be read. Call on the window's thread with the window open.
    /// </summary>
    public static RlFont? Load(string? name, byte[] face, int size, int[] codepoints)
    {
        var baked = name is not null && started.TryRemove((name, size), out var task) ? task.Result : Bake(face, size, codepoints);
        if (baked is not { } b) return null;
        var texture = Rl.LoadTextureFromImage(b.Atlas);
        Rl.UnloadImage(b.Atlas);
        // Laid out as raylib's own loader leaves it, so UnloadFont frees it the same way.
        var font = new RlFont { BaseSize = b.Size, GlyphCount = b.Count, GlyphPadding = Padding, Texture = texture, Recs = b.Recs, Glyphs = b.Glyphs };
        if (texture.Id != 0) return font;
        Rl.UnloadFont(font);
        return null;
    }

    private static Baked? Bake(byte[] face, int size, int[] codepoints)
    {
        if (face.Length == 0) return null;
        fixed (byte* file = face)
        fixed (int* cps = codepoints)
        {
            var glyphs = Rl.LoadFontData(file, face.Length, size, cps, codepoints.Length, Raylib_cs.FontType.Default);
            if (glyphs == null) return null;
            RlRectangle* recs = null;
            var atlas = Rl.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
            return new Baked(glyphs, recs, atlas, codepoints.Length, size);
        }
    }
}
