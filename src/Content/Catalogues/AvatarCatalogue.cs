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

    /// <summary>The picture at a stored avatar index; an index outside the catalogue shows the first one.</summary>
    public static Sprite At(int index) => Avatars.At(index);
}
