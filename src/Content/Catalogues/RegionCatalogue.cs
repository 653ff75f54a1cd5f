using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Catalogues;

/// <summary>The regions a player can fly the flag of; the position is the stored region index.</summary>
public static class RegionCatalogue
{
    public static int Count => Flags.All.Count;

    /// <summary>Every region's flag, in stored-index order.</summary>
    public static Sprite[] FlagSprites()
    {
        var all = Flags.All;
        var sprites = new Sprite[all.Count];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = all[i].Sprite;
        return sprites;
    }

    /// <summary>The region's name; an index outside the list names the first region.</summary>
    public static string NameAt(int index) => Flags.At(index).Name;
}
