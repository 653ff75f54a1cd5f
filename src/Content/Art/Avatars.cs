using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Art;

/// <summary>Soldier portraits, 256 × 256, drawn so a round mask crops them well. The list order is the stored avatar index.</summary>
public static class Avatars
{
    public const int Size = 256;

    private static readonly Lazy<IReadOnlyList<Sprite>> Entries = new(() =>
    {
        var list = new List<Sprite>(AvatarLooks.All.Count);
        foreach (var look in AvatarLooks.All)
            list.Add(ArtCache.Get("avatar_" + look.Name, () => ArtCache.Draw(Size, Size, p => AvatarPainter.Draw(p, look))));
        return list;
    });

    /// <summary>Every portrait, in avatar-index order.</summary>
    public static IReadOnlyList<Sprite> All => Entries.Value;

    /// <summary>The portrait at <paramref name="index"/>, or the first one when the index is outside the list.</summary>
    public static Sprite At(int index) => (uint)index < (uint)All.Count ? All[index] : All[0];
}
