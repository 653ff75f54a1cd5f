using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Catalogues;

/// <summary>
/// The weapon catalogue: every weapon key once, in <c>weaponIndex</c> order. Positions are
/// stored in profiles (the equipped weapon), so rows are only ever appended. The two starter
/// weapons carry the names new profiles own; position 5 is the M-134 the campaign awards.
/// </summary>
public static class WeaponCatalogue
{
    public const int StarterPistol = 0;
    public const int StarterRifle = 1;
    public const int Gatling = 5;

    private const PurchaseType Cash = PurchaseType.Cash, Gold = PurchaseType.Gold;

    public static readonly IReadOnlyList<WeaponEntry> Entries =
    [
        new(GameWeapons.pistol_M1911, "Pistol", 0, Cash, false, 0.30f, 0.25f, 0.30f, 0.70f, WeaponShape.Pistol,
            "A dependable sidearm.\nSeven heavy rounds and a quick draw."),
        new(GameWeapons.assault_MP5, "MP-5", 0, Cash, false, 0.35f, 0.50f, 0.40f, 0.65f, WeaponShape.Smg,
            "Compact and easy to control.\nGood at close quarters."),
        new(GameWeapons.assault_AK47, "", 2500, Cash, true, 0.60f, 0.50f, 0.60f, 0.50f, WeaponShape.Rifle,
            "Hard-hitting rifle that keeps firing\nin any weather."),
        new(GameWeapons.assault_M4, "", 3500, Cash, true, 0.55f, 0.50f, 0.65f, 0.70f, WeaponShape.Carbine,
            "Light carbine with a steady recoil\nand a red-dot sight."),
        new(GameWeapons.sniper_Barrett_M82, "", 6000, Cash, true, 0.95f, 0.20f, 1.00f, 0.85f, WeaponShape.Sniper,
            "Heavy semi-automatic rifle.\nStops anything at long range.", Scope: true),
        new(GameWeapons.heavy_M134_GAU_17, "", 400, Gold, true, 0.70f, 1.00f, 0.55f, 0.40f, WeaponShape.Gatling,
            "Six spinning barrels and a belt that\nnever seems to end."),
        new(GameWeapons.assault_Carbine, "", 1500, Cash, true, 0.45f, 0.40f, 0.55f, 0.60f, WeaponShape.Carbine,
            "Short and handy. A solid first\nstep up from the starter guns."),
        new(GameWeapons.assault_CQ16, "", 2800, Cash, true, 0.50f, 0.50f, 0.55f, 0.65f, WeaponShape.Carbine,
            "Close-quarters rifle with a fast\nfire rate."),
        new(GameWeapons.assault_M64, "", 3000, Cash, true, 0.58f, 0.45f, 0.60f, 0.55f, WeaponShape.Rifle,
            "Battle rifle with a long barrel\nand a punchy round."),
        new(GameWeapons.assault_Magpul_PDR, "", 3200, Cash, true, 0.45f, 0.60f, 0.45f, 0.70f, WeaponShape.Bullpup,
            "Bullpup defence weapon: short,\nlight and accurate."),
        new(GameWeapons.assault_QK_Rifle, "", 4000, Cash, true, 0.62f, 0.50f, 0.70f, 0.60f, WeaponShape.Rifle,
            "Modern rifle with a folding stock\nand a bigger magazine."),
        new(GameWeapons.assault_SC_Rifle, "", 4500, Cash, true, 0.65f, 0.55f, 0.70f, 0.70f, WeaponShape.Bullpup,
            "Accurate bullpup for soldiers who\nlike to stay mobile."),
        new(GameWeapons.assault_Armsel_Striker, "", 3800, Cash, true, 0.85f, 0.60f, 0.20f, 0.35f, WeaponShape.Shotgun,
            "Drum-fed shotgun. Clears a room\nin seconds."),
        new(GameWeapons.assault_Benelli_Nova, "", 2200, Cash, true, 0.80f, 0.30f, 0.25f, 0.40f, WeaponShape.Shotgun,
            "Pump-action shotgun with a heavy\nkick at close range."),
        new(GameWeapons.assault_Browning_Citori, "", 2600, Cash, true, 0.90f, 0.10f, 0.25f, 0.45f, WeaponShape.DoubleBarrel,
            "Over-and-under double barrel.\nTwo shots, both devastating."),
        new(GameWeapons.assault_Slugger, "", 3000, Cash, true, 0.88f, 0.30f, 0.35f, 0.50f, WeaponShape.Shotgun,
            "Fires solid slugs that reach\nfurther than buckshot."),
        new(GameWeapons.assault_Agram_2000, "", 1800, Cash, true, 0.38f, 0.55f, 0.35f, 0.60f, WeaponShape.Smg,
            "Light machine pistol with a\nvery high rate of fire."),
        new(GameWeapons.assault_Armaguerra_OG_43, "", 2000, Cash, true, 0.42f, 0.50f, 0.40f, 0.55f, WeaponShape.Smg,
            "Old-school submachine gun,\nsimple and reliable."),
        new(GameWeapons.sniper_Blaser_R93, "", 4500, Cash, true, 0.85f, 0.25f, 0.90f, 0.90f, WeaponShape.Sniper,
            "Straight-pull bolt rifle with a\nvery fast follow-up shot.", Scope: true),
        new(GameWeapons.sniper_MacMillan_TAC50, "", 250, Gold, true, 1.00f, 0.20f, 1.00f, 0.95f, WeaponShape.Sniper,
            "Long-range precision rifle for\nshots across the map.", Scope: true),
        new(GameWeapons.heavy_IMI_Negev, "", 5500, Cash, true, 0.65f, 0.90f, 0.60f, 0.45f, WeaponShape.MachineGun,
            "Belt-fed light machine gun that\nkeeps heads down."),
        new(GameWeapons.misc_Grenades, "", 0, Cash, false, 0.90f, 0.10f, 0.30f, 0.30f, WeaponShape.Grenade,
            "Fragmentation grenades.\nThrow, duck, repeat."),
    ];

    /// <summary>A fresh catalogue (each scene gets its own records), pictures included.</summary>
    public static Weapon[] Build()
    {
        var weapons = new Weapon[Entries.Count];
        for (int i = 0; i < weapons.Length; i++)
        {
            var e = Entries[i];
            var w = new Weapon
            {
                type = ClassOf(e.Key),
                weaponKey = e.Key,
                weaponIndex = i,
                isWeaponPurchaseable = e.ForSale,
                purchasingAttributes = new WeaponPurchaseable { purchaseType = e.Currency, weaponPrice = e.Price },
                weaponDamage = e.Damage,
                weaponClipSize = e.ClipSize,
                weaponRange = e.Range,
                weaponAccuracy = e.Accuracy,
                weaponDis = e.Description,
                spr_Weapon = WeaponPictures.Picture(e),
                sil_Weapon = WeaponPictures.Silhouette(e),
            };
            if (e.Name.Length > 0) w.WeaponName = e.Name;
            weapons[i] = w;
        }
        return weapons;
    }

    /// <summary>The weapon class from the key's prefix.</summary>
    public static WeaponType ClassOf(GameWeapons key)
    {
        var name = key.ToString();
        int cut = name.IndexOf('_');
        return (cut < 0 ? name : name[..cut]) switch
        {
            "pistol" => WeaponType.pistol,
            "assault" => WeaponType.assault,
            "sniper" => WeaponType.sniper,
            "heavy" => WeaponType.heavy,
            _ => WeaponType.none,
        };
    }
}
