/*
 * Checks the drawn pictures by their pixels: that each set is filled, named and free of
 * duplicates, that sizes and tinting rules hold, and that drawing is repeatable. Pictures are
 * compared through a hash of their pixels, so two sprites with different names but the same image
 * are still caught. The set tests pass a set's name as theory data and look the sprites up from
 * it.
 */
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Game.Tests.Art;

public class ArtTests
{
    /// <summary>
    /// Folds each pixel into a 64-bit FNV-style hash, with red in the lowest byte and alpha in the
    /// highest. Multiplying after each xor makes the order count, so the same colours in other
    /// places hash differently. An alpha of 128 or more turns the packed int negative; the uint
    /// cast stops its sign from spreading into the upper half.
    /// </summary>
    private static ulong Hash(PixelImage img)
    {
        var h = 1469598103934665603UL;
        foreach (var p in img.Pixels) h = (h ^ (uint)(p.R | p.G << 8 | p.B << 16 | p.A << 24)) * 1099511628211UL;
        return h;
    }

    private static int Opaque(PixelImage img) => img.Pixels.Count(p => p.A > 128);

    public static TheoryData<string> Sets() => ["icons", "flags", "avatars", "backgrounds", "panels"];

    /// <summary>
    /// "panels" has no arm of its own and reaches the last one, as would a misspelt name.
    /// </summary>
    private static IReadOnlyList<Sprite> Set(string name) => name switch
    {
        "icons" => Icons.All,
        "flags" => Flags.All.Select(f => f.Sprite).ToList(),
        "avatars" => Avatars.All,
        "backgrounds" => Backgrounds.All,
        _ => Backgrounds.Panels,
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_picture_is_drawn_named_and_distinct(string set)
    {
        var sprites = Set(set);
        Assert.All(sprites, s =>
        {
            Assert.False(string.IsNullOrEmpty(s.Name));
            var img = s.Texture.Image;
            // At least a fiftieth of the pixels must be more than half opaque: 327 of the 16384 in
            // a 128 by 128 icon.
            Assert.InRange(Opaque(img), img.Pixels.Length / 50, img.Pixels.Length);
        });
        Assert.Equal(sprites.Count, sprites.Select(s => s.Name).Distinct().Count());
        Assert.Equal(sprites.Count, sprites.Select(s => Hash(s.Texture.Image)).Distinct().Count());
    }

    [Fact]
    public void Catalogues_have_their_sizes_and_names()
    {
        Assert.True(Flags.All.Count >= 20);
        Assert.True(Avatars.All.Count >= 12);
        Assert.All(Flags.All, f => Assert.Equal((128, 80), (f.Sprite.Texture.Width, f.Sprite.Texture.Height)));
        Assert.Equal(Flags.All.Count, Flags.All.Select(f => f.Name).Distinct().Count());
        Assert.All(Avatars.All, a => Assert.Equal((256, 256), (a.Texture.Width, a.Texture.Height)));
        Assert.All(Icons.All, i => Assert.Equal((128, 128), (i.Texture.Width, i.Texture.Height)));
        Assert.All(Backgrounds.All, b => Assert.Equal((1280, 720), (b.Texture.Width, b.Texture.Height)));
        // Two borders side by side must be narrower than the sprite, or no middle strip is left to
        // stretch.
        Assert.All(Backgrounds.Panels, s => Assert.True(s.Border.X > 0 && s.Border.X * 2 < s.Width));
    }

    [Fact]
    public void Glyph_icons_are_white_on_clear_so_the_ui_can_tint_them()
    {
        // Medals carry their own colours, so the white rule leaves them out.
        var medals = Icons.Medals.ToHashSet();
        foreach (var icon in Icons.All.Where(i => !medals.Contains(i)))
        {
            var img = icon.Texture.Image;
            Assert.Equal(0, img[0, 0].A);
            // Fully clear pixels may hold any colour, since tinting them shows nothing.
            Assert.All(img.Pixels.Where(p => p.A > 0), p => Assert.True(p.R == 255 && p.G == 255 && p.B == 255, icon.Name));
        }
        // The gold medal needs a solid pixel with blue more than 80 below red, such as red 255
        // with blue 174.
        Assert.Contains(Icons.MedalGold.Texture.Image.Pixels, p => p.A == 255 && p.B < p.R - 80);
    }

    [Fact]
    public void Pictures_are_cached_and_deterministic()
    {
        Assert.Same(Icons.Skull, Icons.Skull);
        Assert.Same(Flags.All, Flags.All);
        var cached = Icons.All.Select(s => Hash(s.Texture.Image)).ToList();
        // The lists are compared position by position, so the uncached drawing must keep the order
        // of Icons.All.
        var redrawn = Icons.DrawAllUncached().Select(Hash).ToList();
        Assert.Equal(cached, redrawn);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(10_000)]
    public void Out_of_range_indexes_fall_back_to_the_first_entry(int index)
    {
        Assert.Same(Flags.All[0], Flags.At(index));
        Assert.Same(Avatars.All[0], Avatars.At(index));
    }

    [Fact]
    public void Scope_is_black_outside_and_clear_in_the_window()
    {
        var img = ScopeOverlay.Sprite.Texture.Image;
        Assert.Equal(255, img[2, 2].A);
        // This sample at (712, 712) is about 283 pixels from (512, 512), so the clear window must
        // reach at least that far along the diagonal.
        Assert.Equal(0, img[512 + 200, 512 + 200].A);
    }
}
