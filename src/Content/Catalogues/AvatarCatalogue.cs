using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Catalogues;

/// <summary>The player pictures; the position is the stored avatar index.</summary>
public static class AvatarCatalogue
{
    public static int Count => Avatars.All.Count;

    public static Sprite[] Sprites()
    {
        var all = Avatars.All;
        var sprites = new Sprite[all.Count];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = all[i];
        return sprites;
    }
}
