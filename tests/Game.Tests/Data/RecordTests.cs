/*
 * Pins the data records and constant tables to exact values. A Weapon without an authored name
 * derives one from its enum key on first read and then keeps it, and a cloned scene object must
 * carry authored names over. Only the cloning test needs a HeadlessHost; the others work on plain
 * objects and constants.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Tests.Data;

public class RecordTests
{
    /// <summary>
    /// The part of the key before the first underscore is dropped and each later part is followed
    /// by a space, so sniper_Barrett_M82 gives "Barrett M82 " with the space at its end. A key with
    /// no underscore, such as none or the undefined 99, gives an empty name.
    /// </summary>
    [Theory]
    [InlineData(GameWeapons.sniper_Barrett_M82, "Barrett M82 ")]
    [InlineData(GameWeapons.assault_Armaguerra_OG_43, "Armaguerra OG 43 ")]
    [InlineData(GameWeapons.heavy_M134_GAU_17, "M134 GAU 17 ")]
    [InlineData(GameWeapons.misc_Grenades, "Grenades ")]
    [InlineData(GameWeapons.assault_AK47, "AK47 ")]
    [InlineData(GameWeapons.none, "")]
    [InlineData((GameWeapons)99, "")]
    public void An_unnamed_weapon_takes_its_name_from_its_key(GameWeapons key, string expected)
    {
        var weapon = new Weapon { weaponKey = key };
        Assert.Equal(expected, weapon.WeaponName);
    }

    [Fact]
    public void An_authored_name_wins_and_a_derived_one_is_remembered()
    {
        Assert.Equal("Pistol", new Weapon { weaponKey = GameWeapons.pistol_M1911, WeaponName = "Pistol" }.WeaponName);

        var derived = new Weapon { weaponKey = GameWeapons.assault_M4 };
        Assert.Equal("M4 ", derived.WeaponName);
        derived.weaponKey = GameWeapons.assault_MP5;
        Assert.Equal("M4 ", derived.WeaponName); // stored on first read, as ownership keys rely on
    }

    private sealed class Catalogue : Component
    {
        public Weapon[] weapons = [];
    }

    [Fact]
    public void Cloning_a_catalogue_keeps_authored_weapon_names()
    {
        using var host = new HeadlessHost();
        var template = new SceneObject("Catalogue");
        template.AddComponent<Catalogue>(c => c.weapons = [new Weapon { weaponKey = GameWeapons.assault_MP5, WeaponName = "MP-5" }]);

        // A name lost in copying would be derived again from the key and read "MP5 ", which is why
        // the authored spelling has a hyphen.
        var clone = Component.Instantiate(template).GetComponent<Catalogue>()!;

        Assert.Equal("MP-5", clone.weapons[0].WeaponName);
    }

    [Fact]
    public void Tables_hold_the_fixed_values()
    {
        Assert.Equal(1059841, Layers.AgentSightMask);
        Assert.Equal("Gameplay0", SceneNames.Gameplay(0));
        Assert.Equal("Gameplay17", SceneNames.Gameplay(17));
        Assert.Equal(SceneNames.FirstGameplayIndex + 3, SceneNames.GameplayIndex(3));
        Assert.False(Enum.IsDefined((PurchaseType)2)); // 2 is a gap kept for stored data
        Assert.Equal(UIScreenType.MainMenu, new NavigationPair().screen);
    }
}
