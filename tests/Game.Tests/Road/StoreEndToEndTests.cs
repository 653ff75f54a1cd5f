/*
 * Plays the whole store loop twice, once for a weapon and once for a companion, each time across
 * two hosts that open the same profile file. The first host registers a player, wins missions
 * until the cheapest item is affordable, buys it and equips it. The second host restarts on that
 * file, finds the item owned and equipped, and starts a mission to see it in use. Prefs must be
 * opened on the file before the profile is touched, and the first host must be disposed before the
 * second is made.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Store;
using static FrontlineStrike.Engine.Host.InputScript;
using static FrontlineStrike.Game.Tests.Road.RoadFixture;
using static FrontlineStrike.Game.Tests.Store.StoreFixture;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Road;

/// <summary>
/// Earn, buy, equip, play stronger, on a profile file through the real scenes: gold won in
/// missions buys the cheapest item in reach, it is equipped, the program restarts, and the next
/// mission hands it over.
/// </summary>
public class StoreEndToEndTests
{
    /// <summary>
    /// Hands the test a path inside a new temporary folder; the file itself does not exist yet. The
    /// folder is deleted in a finally block, so a failed assertion leaves nothing behind, and the
    /// hosts inside the test are disposed by then.
    /// </summary>
    private static void OnProfileFile(Action<string> test)
    {
        var folder = Directory.CreateTempSubdirectory("stores-");
        try { test(Path.Combine(folder.FullName, ProfileLocation.FileName)); }
        finally { folder.Delete(recursive: true); }
    }

    /// <summary>
    /// Items not for sale are left out, since their price could set a target that no purchase
    /// matches. Min throws on an empty sequence, so at least one item has to be for sale.
    /// </summary>
    private static int CheapestForSale(IEnumerable<(int price, bool forSale)> items) => items.Where(i => i.forSale).Min(i => i.price);

    [Fact]
    public void Gold_won_in_missions_buys_a_weapon_that_the_next_mission_hands_over_after_a_restart()
    {
        OnProfileFile(path =>
        {
            GameWeapons bought;
            using (var host = new HeadlessHost())
            {
                Prefs.Open(new JsonFileStorage(path));
                RegisterScenes();
                MissionRoad.Register(host, "Store Walker");
                int cheapest = CheapestForSale(GC.gameWeapons.Select(w => (w.purchasingAttributes.weaponPrice, w.isWeaponPurchaseable)));
                // The first step up is out of reach on a new profile and within reach after a few won missions.
                Assert.True(Balance < cheapest);
                // The target is the same cheapest price that was just shown to be out of reach, so
                // the gold for it must come from missions.
                MissionRoad.EarnUntil(host, ModeIndex.Assault, balance => balance >= cheapest);

                Press(host, Engine.Services.Key.Escape);
                host.RunFor(0.8f);
                TapNav(host, UIScreenType.MainMenu, UIScreenType.WeaponSelection);
                // Read once before buying: it limits the pick to what can be paid for and is the
                // base for the exact price check after the purchase.
                int balance = Balance;
                // First throws if nothing is affordable, so this relies on the shop listing the
                // weapon that set the earning target.
                var pick = Shop.ref_Weapons.Select(i => i.weaponAttributes!)
                    .Where(w => w.isWeaponPurchaseable && w.purchasingAttributes.weaponPrice <= balance)
                    .OrderBy(w => w.purchasingAttributes.weaponPrice).First();
                bought = pick.weaponKey;
                TapEntry(host, Shop.ref_Weapons.Single(i => i.weaponAttributes == pick));
                Tap(host, Shop.btn_Buy!);
                // Gives the purchase popup time to open; it has to be dismissed before the equip
                // button is tapped.
                host.RunFor(0.5f);
                Dismiss(host);
                Tap(host, Shop.btn_SelectWeapon!);
                Assert.Equal(balance - pick.purchasingAttributes.weaponPrice, Balance);
                Assert.Equal(WeaponStore.EquippedLabel, Label(Shop.btn_SelectWeapon!));
                host.Frames(1);
            }

            using (var host = new HeadlessHost())
            {
                Prefs.Open(new JsonFileStorage(path));
                MissionRoad.Restart(host);
                TapNav(host, UIScreenType.MainMenu, UIScreenType.WeaponSelection);
                var entry = Shop.ref_Weapons.Single(i => i.weaponAttributes!.weaponKey == bought);
                // Ownership is checked apart from the equipped label, since the two are separate
                // results of the first session.
                Assert.False(entry.IsLocked);
                TapEntry(host, entry);
                Assert.Equal(WeaponStore.EquippedLabel, Label(Shop.btn_SelectWeapon!));

                Press(host, Engine.Services.Key.Escape);
                host.RunFor(0.8f);
                MissionRoad.Start(host, ModeIndex.Assault);
                host.RunFor(1.5f);
                // The weapon in the player's hands is compared by key, the one value this test
                // carries over from the first host.
                Assert.Equal(bought, Component.FindObjectOfType<FPSPlayer>()!.playerWeaponsComponent!.CurrentWeapon!.weaponKey);
            }
        });
    }

    [Fact]
    public void Gold_won_in_missions_hires_a_companion_that_the_next_companion_mission_brings_after_a_restart()
    {
        OnProfileFile(path =>
        {
            string hired;
            using (var host = new HeadlessHost())
            {
                Prefs.Open(new JsonFileStorage(path));
                RegisterScenes();
                MissionRoad.Register(host, "Squad Leader");
                // The companion mode opens after five sniper levels; those are written, not played.
                SetCleared(ModeNames.Sniper, 0, 5);
                host.Load(SceneNames.MainMenu);
                host.Frames(3);
                TapNav(host, UIScreenType.MainMenu, UIScreenType.CampanionSelection);
                // The prices come from the shop screen's own list, so the shop is visited once
                // before any mission, then left again with Escape.
                int cheapest = CheapestForSale(SquadShop.campanions.Select(c => (c.purchasingAttributes.weaponPrice, c.isCampanionPurchaseable)));
                Assert.True(Balance < cheapest);
                Press(host, Engine.Services.Key.Escape);
                host.RunFor(0.8f);

                // Earning happens in companion mode itself, which the five written sniper levels
                // have opened.
                MissionRoad.EarnUntil(host, ModeIndex.Companion, balance => balance >= cheapest);
                Press(host, Engine.Services.Key.Escape);
                host.RunFor(0.8f);
                TapNav(host, UIScreenType.MainMenu, UIScreenType.CampanionSelection);
                int balance = Balance;
                var pick = SquadShop.ref_Campanions
                    .Where(i => i.campanionAttributes!.isCampanionPurchaseable && i.campanionAttributes.purchasingAttributes.weaponPrice <= balance)
                    .OrderBy(i => i.campanionAttributes!.purchasingAttributes.weaponPrice).First();
                // The name identifies the companion after the restart, both in the shop list and
                // in the mission's scene.
                hired = pick.campanionAttributes!.name;
                Tap(host, pick);
                Tap(host, SquadShop.btn_Buy!);
                host.RunFor(0.5f);
                Dismiss(host);
                Tap(host, SquadShop.btn_Equip!);
                Assert.Equal(WeaponStore.EquippedLabel, Label(SquadShop.btn_Equip!));
                host.Frames(1);
            }

            using (var host = new HeadlessHost())
            {
                Prefs.Open(new JsonFileStorage(path));
                MissionRoad.Restart(host);
                TapNav(host, UIScreenType.MainMenu, UIScreenType.CampanionSelection);
                var member = Member(hired);
                Assert.False(member.IsLocked);
                Tap(host, member);
                Assert.Equal(WeaponStore.EquippedLabel, Label(SquadShop.btn_Equip!));

                Press(host, Engine.Services.Key.Escape);
                host.RunFor(0.8f);
                MissionRoad.Start(host, ModeIndex.Companion);
                // Single also proves that exactly one AI in the mission is marked as the player's
                // companion. The name is matched by prefix, so text may follow it.
                var companion = Component.FindObjectsOfType<AI>().Single(a => a.isPlayerCampanion);
                Assert.StartsWith("Companion " + hired, companion.SceneObject.Name);
            }
        });
    }
}
