using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Catalogues;

/// <summary>
/// The weapon catalogue: every weapon key once, in <c>weaponIndex</c> order. Positions are
/// stored in profiles (the equipped weapon), so rows are only ever appended. The two starter
/// weapons carry the names new profiles own; position 5 is the M-134 the campaign awards. The
/// Barrett is free: the sniper missions lend it until a sniper rifle is owned, and a bought
/// rifle must not take it away.
/// </summary>
public static class WeaponCatalogue
{
    public const int StarterPistol = 0;
    public const int StarterRifle = 1;
    public const int Gatling = 5;

    // Prices follow the campaign's pay-outs (a won level pays about 200 at level 1 and 800 at
    // level 20; a new profile starts with 1500): the first step up is within reach after two or
    // three won missions, the best of each class after most of the campaign. Within a class a
    // dearer weapon does more in a fight (see WeaponTable).
    public static readonly IReadOnlyList<WeaponEntry> Entries =
    [
        new(GameWeapons.pistol_M1911, "Pistol", 0, false, WeaponShape.Pistol,
            "A dependable sidearm.\nSeven heavy rounds and a quick draw."),
        new(GameWeapons.assault_MP5, "MP-5", 0, false, WeaponShape.Smg,
            "Compact and easy to control.\nGood at close quarters."),
        new(GameWeapons.assault_AK47, "", 9000, true, WeaponShape.Rifle,
            "Hard-hitting rifle that keeps firing\nin any weather."),
        new(GameWeapons.assault_M4, "", 14000, true, WeaponShape.Carbine,
            "Light carbine with a steady recoil\nand a red-dot sight."),
        new(GameWeapons.sniper_Barrett_M82, "", 0, false, WeaponShape.Sniper,
            "Heavy semi-automatic rifle.\nEvery sniper starts with one."),
        new(GameWeapons.heavy_M134_GAU_17, "", 6000, true, WeaponShape.Gatling,
            "Six spinning barrels and a belt that\nnever seems to end. Awarded for ten\nassault levels."),
        new(GameWeapons.assault_Carbine, "", 1800, true, WeaponShape.Carbine,
            "Short and handy. A solid first\nstep up from the starter guns."),
        new(GameWeapons.assault_CQ16, "", 3000, true, WeaponShape.Carbine,
            "Close-quarters rifle that fires\nthree-round bursts."),
        new(GameWeapons.assault_M64, "", 4500, true, WeaponShape.Rifle,
            "Battle rifle with a long barrel\nand a punchy burst."),
        new(GameWeapons.assault_Magpul_PDR, "", 3500, true, WeaponShape.Bullpup,
            "Bullpup defence weapon: short,\nlight and quick to fire."),
        new(GameWeapons.assault_QK_Rifle, "", 7000, true, WeaponShape.Rifle,
            "Marksman rifle: single heavy shots\nthat land where you aim."),
        new(GameWeapons.assault_SC_Rifle, "", 18000, true, WeaponShape.Bullpup,
            "The best rifle money can buy:\nfast, accurate and hard-hitting."),
        new(GameWeapons.assault_Armsel_Striker, "", 11000, true, WeaponShape.Shotgun,
            "Drum-fed shotgun. Clears a room\nin seconds."),
        new(GameWeapons.assault_Benelli_Nova, "", 2600, true, WeaponShape.Shotgun,
            "Pump-action shotgun with a heavy\nkick at close range."),
        new(GameWeapons.assault_Browning_Citori, "", 5500, true, WeaponShape.DoubleBarrel,
            "Over-and-under double barrel.\nTwo shots, both devastating."),
        new(GameWeapons.assault_Slugger, "", 4000, true, WeaponShape.Shotgun,
            "Fires solid slugs that reach\nfurther than buckshot."),
        new(GameWeapons.assault_Agram_2000, "", 2000, true, WeaponShape.Smg,
            "Light machine pistol with a\nvery high rate of fire."),
        new(GameWeapons.assault_Armaguerra_OG_43, "", 2300, true, WeaponShape.Smg,
            "Old-school submachine gun with\na forty-round magazine."),
        new(GameWeapons.sniper_Blaser_R93, "", 7500, true, WeaponShape.Sniper,
            "Straight-pull bolt rifle. Hits\nharder than the Barrett."),
        new(GameWeapons.sniper_MacMillan_TAC50, "", 22000, true, WeaponShape.Sniper,
            "Long-range precision rifle: one\nshot, one kill, across the map."),
        new(GameWeapons.heavy_IMI_Negev, "", 16000, true, WeaponShape.MachineGun,
            "Belt-fed machine gun that spins up\nfast and outguns the M-134."),
        new(GameWeapons.misc_Grenades, "", 0, false, WeaponShape.Grenade,
            "Fragmentation grenades.\nThrow, duck, repeat."),
    ];

    /// <summary>A fresh catalogue (each scene gets its own records), pictures included.</summary>
    public static Weapon[] Build()
    {
        var weapons = new Weapon[Entries.Count];
        for (int i = 0; i < weapons.Length; i++)
        {
            var e = Entries[i];
            var (damage, clip, range, accuracy) = WeaponBars.Of(WeaponTable.For(e.Key));
            var w = new Weapon
            {
                type = ClassOf(e.Key),
                weaponKey = e.Key,
                weaponIndex = i,
                isWeaponPurchaseable = e.ForSale,
                purchasingAttributes = new WeaponPurchaseable { purchaseType = e.Currency, weaponPrice = e.Price },
                weaponDamage = damage,
                weaponClipSize = clip,
                weaponRange = range,
                weaponAccuracy = accuracy,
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
