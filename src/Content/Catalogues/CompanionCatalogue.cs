using FrontlineStrike.Content.Art;
using FrontlineStrike.Content.Combatants;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Catalogues;

/// <summary>
/// The companion catalogue, one record per companion of the roster and in its order: the stored
/// companion index is also the position of the gameplay template the mission spawns. The bars
/// are read off the roster's numbers; the names are ownership keys, so they never change.
/// </summary>
public static class CompanionCatalogue
{
    /// <summary>Name, price (0: owned from the start) and portrait of each roster companion, in roster order.</summary>
    private static readonly (string name, int price, AvatarLook portrait)[] rows =
    [
        // The companion mode opens after five sniper levels; by then the first hire is in reach,
        // and the heavy gunner after about a map's worth of missions.
        ("Ranger", 0, new("companion_ranger", Color.FromHex("#9A623D"), Color.FromHex("#3D5230"), Art.Headgear.Helmet, Color.FromHex("#33494F"), Color.FromHex("#2F5A6A"), Headset: true)),
        ("Gunner", 8000, new("companion_gunner", Color.FromHex("#E3AE86"), Color.FromHex("#2A3A5A"), Art.Headgear.Cap, Color.FromHex("#34486E"), Color.FromHex("#3A4C7A"), Beard: true)),
        ("Sharpshooter", 2000, new("companion_sharpshooter", Color.FromHex("#C98E62"), Color.FromHex("#2E5A5E"), Art.Headgear.Beret, Color.FromHex("#2E6A70"), Color.FromHex("#2E5A66"), Goggles: true)),
    ];

    public static int Count => rows.Length;

    /// <summary>A fresh catalogue; models are set by the scene that shows them.</summary>
    public static Campanion[] Build()
    {
        var list = new Campanion[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var (name, price, portrait) = rows[i];
            var b = CombatantRoster.Companions[i];
            list[i] = new Campanion
            {
                name = name,
                isAvailable = true,
                index = i,
                isCampanionPurchaseable = price > 0,
                purchasingAttributes = new WeaponPurchaseable { purchaseType = price > 0 ? PurchaseType.Gold : PurchaseType.Free, weaponPrice = price },
                spr_Campanion = ArtCache.Get("avatar_" + portrait.Name, () => ArtCache.Draw(Avatars.Size, Avatars.Size, p => AvatarPainter.Draw(p, portrait))),
                campanionHealth = Mathf.Clamp01(b.hitPoints / 200f),
                campanionDamage = Mathf.Clamp01(b.damage / 20f),
                // Seconds between shots: a burst of 0.15 s is the fastest the roster fires.
                campanionFireRate = Mathf.Clamp01(MathF.Sqrt(0.15f / MathF.Max(b.fireRate, 0.01f))),
                campanionAccuracy = Mathf.Clamp01(1f - b.inaccuracy / 8f),
            };
        }
        return list;
    }
}
