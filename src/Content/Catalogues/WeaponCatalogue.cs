using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Catalogues;

/// <summary>
/// The weapon catalogue: one entry per weapon key, in key order. The two starter weapons carry
/// the names their ownership keys were stored under ("Pistol", "MP-5").
/// </summary>
public static class WeaponCatalogue
{
    private static readonly (GameWeapons key, string name, int price, float dmg, float clip, float range, float acc)[] rows =
    [
        (GameWeapons.pistol_M1911, "Pistol", 0, 0.3f, 0.25f, 0.3f, 0.5f),
        (GameWeapons.sniper_Barrett_M82, "", 1200, 0.9f, 0.2f, 1f, 0.9f),
        (GameWeapons.sniper_Blaser_R93, "", 2000, 0.95f, 0.15f, 1f, 0.95f),
        (GameWeapons.sniper_MacMillan_TAC50, "", 3200, 1f, 0.15f, 1f, 1f),
        (GameWeapons.assault_Carbine, "", 900, 0.45f, 0.6f, 0.55f, 0.6f),
        (GameWeapons.assault_AK47, "", 1500, 0.6f, 0.6f, 0.6f, 0.5f),
        (GameWeapons.assault_CQ16, "", 1700, 0.55f, 0.6f, 0.6f, 0.65f),
        (GameWeapons.assault_M4, "", 2100, 0.6f, 0.6f, 0.65f, 0.7f),
        (GameWeapons.assault_M64, "", 2300, 0.62f, 0.6f, 0.65f, 0.7f),
        (GameWeapons.assault_MP5, "MP-5", 0, 0.4f, 0.6f, 0.45f, 0.65f),
        (GameWeapons.assault_Magpul_PDR, "", 2600, 0.55f, 0.7f, 0.5f, 0.7f),
        (GameWeapons.assault_QK_Rifle, "", 2900, 0.65f, 0.6f, 0.7f, 0.7f),
        (GameWeapons.assault_SC_Rifle, "", 3100, 0.68f, 0.6f, 0.7f, 0.75f),
        (GameWeapons.assault_Armsel_Striker, "", 2400, 0.85f, 0.25f, 0.25f, 0.35f),
        (GameWeapons.assault_Benelli_Nova, "", 2000, 0.8f, 0.2f, 0.25f, 0.35f),
        (GameWeapons.assault_Browning_Citori, "", 1800, 0.8f, 0.1f, 0.3f, 0.4f),
        (GameWeapons.assault_Slugger, "", 2700, 0.9f, 0.15f, 0.35f, 0.4f),
        (GameWeapons.assault_Agram_2000, "", 1600, 0.45f, 0.7f, 0.4f, 0.55f),
        (GameWeapons.assault_Armaguerra_OG_43, "", 1900, 0.5f, 0.65f, 0.45f, 0.55f),
        (GameWeapons.heavy_M134_GAU_17, "", 4500, 0.7f, 1f, 0.6f, 0.45f),
        (GameWeapons.heavy_IMI_Negev, "", 3800, 0.65f, 0.9f, 0.6f, 0.5f),
    ];

    /// <summary>A fresh list of every weapon (grenades are not sold as a weapon).</summary>
    public static Weapon[] Create()
    {
        var list = new Weapon[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            var w = new Weapon
            {
                weaponKey = r.key,
                type = WeaponTypeOf(r.key),
                weaponIndex = i,
                isWeaponPurchaseable = r.price > 0,
                weaponDamage = r.dmg,
                weaponClipSize = r.clip,
                weaponRange = r.range,
                weaponAccuracy = r.acc,
            };
            if (r.name.Length > 0) w.WeaponName = r.name;
            w.purchasingAttributes.weaponPrice = r.price;
            list[i] = w;
        }
        return list;
    }

    /// <summary>The class named by the key's prefix.</summary>
    public static WeaponType WeaponTypeOf(GameWeapons key)
    {
        var s = key.ToString();
        int cut = s.IndexOf('_');
        return cut > 0 && Enum.TryParse<WeaponType>(s[..cut], out var t) ? t : WeaponType.none;
    }
}
