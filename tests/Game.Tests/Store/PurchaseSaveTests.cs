/*
 * Records what each save contains while one item is bought in each store. A storage that keeps a
 * copy of every save stands in for the real one, and the test then checks gold and ownership as a
 * pair in all of them, from the opening of the menu to the purchase.
 */
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using static FrontlineStrike.Engine.Host.InputScript;
using static FrontlineStrike.Game.Tests.Store.StoreFixture;

namespace FrontlineStrike.Game.Tests.Store;

/// <summary>What reaches the profile when a purchase is made: the price and the ownership together, never one without the other.</summary>
public class PurchaseSaveTests
{
    private sealed class Snapshots : IPreferenceStorage
    {
        public readonly List<Dictionary<string, PrefValue>> saves = new();
        public string Description => "snapshots";
        public Dictionary<string, PrefValue> Load() => new();
        public bool Save(IReadOnlyDictionary<string, PrefValue> values)
        {
            // Copied, so that later changes to the caller's dictionary cannot rewrite an earlier
            // snapshot.
            saves.Add(new Dictionary<string, PrefValue>(values));
            return true;
        }
    }

    /// <summary>
    /// A key that was not saved reads as 0, the same as not owned.
    /// </summary>
    private static int Read(Dictionary<string, PrefValue> save, string key) => save.TryGetValue(key, out var v) ? v.IntValue : 0;

    /// <summary>
    /// The Carbine's ownership key ends in a space, while Entry trims the weapon name before
    /// comparing; hence separate entry and key arguments.
    /// </summary>
    [Theory]
    [InlineData(UIScreenType.WeaponSelection, "Carbine", "Carbine ", 1800)]
    [InlineData(UIScreenType.CampanionSelection, "Sharpshooter", "Sharpshooter", 2000)]
    public void Every_save_holds_both_the_payment_and_the_ownership_or_neither(UIScreenType store, string entry, string key, int price)
    {
        using var host = new HeadlessHost();
        var disk = new Snapshots();
        // Has to come before the menu opens, so that the starting balance and all that follows
        // land in the snapshots.
        Prefs.Open(disk);
        Open(host, store, () => SetBalance(5000));
        Tap(host, store == UIScreenType.WeaponSelection ? Entry(entry) : Member(entry));
        int before = disk.saves.Count;
        Tap(host, store == UIScreenType.WeaponSelection ? Shop.btn_Buy! : SquadShop.btn_Buy!);
        host.Frames(2);

        Assert.True(disk.saves.Count > before, "the purchase was not saved at the end of its frame");
        foreach (var save in disk.saves)
        {
            var state = (Read(save, GameConfiguration.gameGoldKey), Read(save, key));
            // For the Carbine, (5000, 0) and (3200, 1) pass; (3200, 0) would be gold lost for
            // nothing and (5000, 1) a free rifle.
            Assert.True(state == (5000, 0) || state == (5000 - price, 1), $"a save holds {state}");
        }
        // The loop would also accept a run in which nothing was bought, so the last save must show
        // the finished purchase.
        Assert.Equal((5000 - price, 1), (Read(disk.saves[^1], GameConfiguration.gameGoldKey), Read(disk.saves[^1], key)));
    }
}
