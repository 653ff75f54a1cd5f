/*
 * Drives the weapon store of the running menu and checks what a player would see and what gets
 * stored. Each test starts its own HeadlessHost and enters the store through Open, whose optional
 * callback seeds the profile values the case depends on. Entry taps come first, because the equip
 * and buy buttons act on the weapon currently shown. Outcomes are then read from the stored
 * integers, the button labels and states, and the popup.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Store;
using static FrontlineStrike.Engine.Host.InputScript;
using static FrontlineStrike.Game.Tests.Road.RoadFixture;
using static FrontlineStrike.Game.Tests.Store.StoreFixture;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Store;

/// <summary>The weapon store of the real menu: the list, the details, equip and buy, tapped through the pointer.</summary>
public class WeaponStoreTests
{
    [Fact]
    public void The_list_puts_owned_weapons_first_and_opens_on_its_first_entry_whatever_is_equipped()
    {
        using var host = new HeadlessHost();
        Open(host, UIScreenType.WeaponSelection, () =>
        {
            // Ownership is stored under the weapon's name including its trailing space, so the
            // keys here keep the space while the entry names are trimmed before comparison.
            GC.SetintegerGameValue("AK47 ", 1);
            // Index 2 is neither the Pistol (0) nor the MP-5 (1), so the Equip label expected
            // below proves that the first entry is shown without being the equipped one.
            GC.SetintegerGameValue(GC.gameSelectedWeapon, 2);
        });
        var names = Shop.ref_Weapons.Select(i => i.weaponAttributes!.WeaponName.Trim()).ToArray();
        Assert.Equal(["Pistol", "MP-5", "AK47"], names[..3]);
        // Free but not stored as owned yet: among the rest on this first visit, and owned from now on.
        Assert.True(Array.IndexOf(names, "Barrett M82") > 2);
        Assert.Equal(1, Stored("Barrett M82 "));
        Assert.Equal("Pistol", Shop.currentWeaponAttributes!.WeaponName);
        Assert.Equal(WeaponStore.EquipLabel, Label(Shop.btn_SelectWeapon!));
        Assert.False(Entry("Barrett M82").IsLocked);
        Assert.True(Entry("M4").IsLocked);

        // The next build of the list, on the next menu visit, counts it among the owned.
        host.Load(SceneNames.MainMenu);
        // The reloaded menu needs a few frames to come up before its navigation button can be
        // tapped.
        host.Frames(3);
        TapNav(host, UIScreenType.MainMenu, UIScreenType.WeaponSelection);
        names = Shop.ref_Weapons.Select(i => i.weaponAttributes!.WeaponName.Trim()).ToArray();
        Assert.Equal(["Pistol", "MP-5", "AK47", "Barrett M82"], names[..4]);
    }

    [Fact]
    public void Equipping_turns_the_label_to_equipped_at_once_and_leaves_the_highlights_where_they_are()
    {
        using var host = new HeadlessHost();
        Open(host, UIScreenType.WeaponSelection);
        // A new profile has the MP-5 equipped.
        TapEntry(host, Entry("MP-5"));
        Assert.Equal(WeaponStore.EquippedLabel, Label(Shop.btn_SelectWeapon!));
        Assert.False(Shop.btn_SelectWeapon!.interactable);
        Assert.False(Shop.btn_Buy!.SceneObject.ActiveSelf);

        TapEntry(host, Entry("Pistol"));
        Assert.Equal(WeaponStore.EquipLabel, Label(Shop.btn_SelectWeapon));
        Tap(host, Shop.btn_SelectWeapon);
        // Equipping stores the weapon's index, 0 for the Pistol, and the checks follow the tap
        // with no extra frames in between.
        Assert.Equal(0, Stored(GC.gameSelectedWeapon));
        Assert.Equal(WeaponStore.EquippedLabel, Label(Shop.btn_SelectWeapon));
        Assert.False(Shop.btn_SelectWeapon.interactable);
        // The highlight follows the tapped entry: it moved to the Pistol on selection, and
        // equipping must not shift it back.
        Assert.True(Entry("Pistol").selected!.ActiveSelf);
        Assert.False(Entry("MP-5").selected!.ActiveSelf);

        // A weapon that is not for sale never offers the buy button.
        TapEntry(host, Entry("Grenades"));
        Assert.True(Shop.btn_SelectWeapon.SceneObject.ActiveSelf);
        Assert.False(Shop.btn_Buy.SceneObject.ActiveSelf);
    }

    public static TheoryData<int, int, bool> Balances => new()
    {
        // balance, offset to the price, bought
        { 0, 0, true },                     // exactly the price: bought, 0 left
        { 0, -1, false },                   // one short
        { -5000, 0, false },                // a negative balance buys nothing
        { int.MaxValue, 0, true },          // a huge balance pays without wrapping round
    };

    [Theory, MemberData(nameof(Balances))]
    public void Buying_takes_the_price_from_the_balance_only_when_it_reaches_it(int balance, int offset, bool bought)
    {
        using var host = new HeadlessHost();
        const int price = 1800;
        // A balance of 0 means "work it out from the price": offset 0 gives 1800 and offset -1
        // gives 1799. Any other balance is used as it stands and the offset is ignored.
        int start = balance == 0 ? price + offset : balance;
        Open(host, UIScreenType.WeaponSelection, () => SetBalance(start));
        var carbine = Entry("Carbine");
        TapEntry(host, carbine);
        // Read before buying, so the unlocked state checked later can only come from the purchase.
        Assert.True(carbine.IsLocked);
        Assert.Equal("1800", Label(Shop.btn_Buy!));

        Tap(host, Shop.btn_Buy);
        host.RunFor(0.5f);
        Assert.True(Popup.IsOpen);
        if (bought)
        {
            Assert.Equal((StorePopup.Congratulations, "You have successfully purchased Carbine  ."), (Popup.Title, Popup.Description));
            Assert.Equal("OK", Popup.ButtonLabel(0));
            // With the exact price this leaves 0; from int.MaxValue it leaves 2147481847.
            Assert.Equal(start - price, Balance);
            Assert.Equal(1, Stored("Carbine "));
            Assert.False(carbine.IsLocked);
            Assert.Equal(WeaponStore.EquipLabel, Label(Shop.btn_SelectWeapon!));
            Assert.False(Shop.btn_Buy.SceneObject.ActiveSelf);
        }
        else
        {
            Assert.Equal((StorePopup.Sorry, "You don't have enough Gold to purchase this weapon."), (Popup.Title, Popup.Description));
            Assert.Equal("Cancel", Popup.ButtonLabel(0));
            Assert.Equal(start, Balance);
            Assert.Equal(0, Stored("Carbine "));
            Assert.True(carbine.IsLocked);
        }
        // The model leaves the stand while the popup is up, and comes back after it.
        Assert.False(Component.FindObjectOfType<ModelStand>()!.IsShowing);
        Dismiss(host);
        Assert.False(Popup.IsOpen);
        // The search is narrowed by screen, and Single fails the test unless exactly one stand
        // belongs to the weapon store.
        Assert.True(Component.FindObjectsOfType<ModelStand>().Single(s => s.screen!.screenID == UIScreenType.WeaponSelection).IsShowing);
        // Both balance displays show what is left.
        Assert.Equal(NumberText.Of(Balance), Shop.txt_Balance!.text);
        Assert.Equal(NumberText.Of(Balance), MainMenuController.Instance!.txt_gold!.text);
    }

    [Fact]
    public void A_second_tap_on_buy_while_the_popup_is_up_pays_once()
    {
        using var host = new HeadlessHost();
        Open(host, UIScreenType.WeaponSelection, () => SetBalance(5000));
        TapEntry(host, Entry("Carbine"));
        // The button's position is taken before the popup opens, so the second tap lands on the
        // same spot whatever covers it by then.
        var at = CentreOf(Shop.btn_Buy!);
        Tap(host, Shop.btn_Buy!);
        // The second tap meets the popup's shade; one the engine still hands the button pays nothing either.
        Tap(host, at);
        // Click calls the button directly, going round the pointer and whatever lies on top.
        Shop.btn_Buy!.Click();
        Assert.Equal(5000 - 1800, Balance);
        Assert.Equal(StorePopup.Congratulations, Popup.Title);
        Dismiss(host);
        // With the popup gone the weapon is already owned, so a further click must leave 3200 and
        // not charge another 1800.
        Shop.btn_Buy.Click();
        Assert.Equal(5000 - 1800, Balance);
    }

    [Fact]
    public void The_stat_bars_close_a_tenth_of_the_gap_each_frame()
    {
        using var host = new HeadlessHost();
        Open(host, UIScreenType.WeaponSelection);
        // Lets the bars settle on the first weapon, so the movement measured below comes from the
        // new selection alone.
        host.RunFor(3f);
        var w = Entry("Barrett M82").weaponAttributes!;
        TapEntry(host, Entry("Barrett M82"));
        var bar = Shop.img_WeaponDamage!;
        // Read after the tap, whose own frames may already have moved the bar; the formula only
        // needs the gap left now. From 0.5 toward 0.9, one frame would give 0.54.
        float before = bar.fillAmount;
        host.Frames(1);
        Assert.Equal(before + (w.weaponDamage - before) * 0.1f, bar.fillAmount, 4);
        // Each frame keeps nine tenths of the gap, so the bar nears its value gradually: 50 frames
        // leave about half a percent. Hence the long run and the looser precision.
        host.RunFor(3f);
        Assert.Equal(w.weaponDamage, bar.fillAmount, 3);
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-3)]
    public void A_stored_weapon_index_outside_the_list_shows_the_first_weapon_equipped(int stored)
    {
        using var host = new HeadlessHost();
        Open(host, UIScreenType.WeaponSelection, () => GC.SetintegerGameValue(GC.gameSelectedWeapon, stored));
        Assert.Equal("Pistol", Shop.currentWeaponAttributes!.WeaponName);
        // Both the too large and the negative index fall back to the first entry, which counts as
        // equipped and not merely shown.
        Assert.Equal(WeaponStore.EquippedLabel, Label(Shop.btn_SelectWeapon!));
        TapEntry(host, Entry("MP-5"));
        Tap(host, Shop.btn_SelectWeapon!);
        // Equipping another weapon replaces the out-of-range value with a valid index.
        Assert.Equal(1, Stored(GC.gameSelectedWeapon));
    }
}
