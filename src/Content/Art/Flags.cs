using System.Numerics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Art;

/// <summary>Region flags, 128 × 80 with rounded corners and a soft cloth shading. The list order is the stored region index.</summary>
public static class Flags
{
    public const int Width = 128;
    public const int Height = 80;

    private static readonly Lazy<IReadOnlyList<RegionFlag>> Entries = new(Build);

    /// <summary>Every region flag, in region-index order.</summary>
    public static IReadOnlyList<RegionFlag> All => Entries.Value;

    /// <summary>The flag at <paramref name="index"/>, or the first one when the index is outside the list.</summary>
    public static RegionFlag At(int index) => (uint)index < (uint)All.Count ? All[index] : All[0];

    private static IReadOnlyList<RegionFlag> Build()
    {
        var list = new List<RegionFlag>(FlagDesigns.All.Count);
        foreach (var (name, draw) in FlagDesigns.All)
            list.Add(new RegionFlag(name, ArtCache.Get("flag_" + name.ToLowerInvariant().Replace(' ', '_'), () => Render(draw))));
        return list;
    }

    private static PixelImage Render(Action<ImagePainter> design)
    {
        var cloth = ArtCache.Draw(Width, Height, design);
        var image = new PixelImage(Width, Height);
        var p = new ImagePainter(image);
        // Clip the cloth to a rounded card by erasing everything outside it.
        var mask = ArtCache.Draw(Width, Height, m => m.FillRoundedRect(0.5f, 0.5f, Width - 1, Height - 1, 9, Color.White));
        p.DrawImage(cloth, 0, 0);
        for (var i = 0; i < image.Pixels.Length; i++)
        {
            var a = image.Pixels[i].A * mask.Pixels[i].A / 255;
            image.Pixels[i] = image.Pixels[i] with { A = (byte)a };
        }
        // A light fold: bright across the top, darker at the bottom, a faint diagonal sheen.
        p.FillRoundedRect(0.5f, 0.5f, Width - 1, Height - 1, 9, Paint.Linear(new(0, 0), new(0, Height),
            new GradientStop(0, Color.White.WithAlpha(0.22f)), new GradientStop(0.45f, Color.White.WithAlpha(0)),
            new GradientStop(1, Color.Black.WithAlpha(0.22f))));
        p.FillRoundedRect(0.5f, 0.5f, Width - 1, Height - 1, 9, Paint.Linear(new(20, 0), new(108, 80),
            new GradientStop(0.3f, Color.White.WithAlpha(0)), new GradientStop(0.5f, Color.White.WithAlpha(0.08f)), new GradientStop(0.7f, Color.White.WithAlpha(0))));
        p.StrokeRoundedRect(1.5f, 1.5f, Width - 3, Height - 3, 8, 1.5f, Color.Black.WithAlpha(0.3f));
        image.MarkChanged();
        return image;
    }
}
