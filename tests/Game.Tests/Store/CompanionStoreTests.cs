/*
 * Checks how the companion store lists, shows, sells and equips companions. The listing test
 * builds a two-screen menu with three made-up companions, so it can set their flags and move their
 * models itself. The other tests open the real menu through StoreFixture on a profile written
 * beforehand, tap as a player would, and read the outcome back from the labels, the popup and the
 * stored values.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Store;
using FrontlineStrike.Game.Tests.Menu;
using static FrontlineStrike.Engine.Host.InputScript;
using static FrontlineStrike.Game.Tests.Store.StoreFixture;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Store;

/// <summary>The companion store: a small one for the list and the models, the real one for buying.</summary>
public class CompanionStoreTests
{
    private static CampanionStore SmallStore(HeadlessHost host, out Campanion[] squad)
    {
        // Assigned inside the build callback, which has to have run before the store is returned.
        CampanionStore store = null!;
        var list = new Campanion[3];
        host.Build(_ => MenuFixture.Build((f, root) =>
        {
            var screen = f.Screens[UIScreenType.CampanionSelection];
            store = screen.SceneObject.AddComponent<CampanionStore>();
            var stand = new SceneObject("Stand");
            for (int i = 0; i < list.Length; i++)
            {
                var model = new SceneObject("Model " + i, stand.Transform);
                // Each model stands at its own index along x, so model 0 starts at the origin and
                // model 2 at x = 2.
                model.Transform.LocalPosition = new Vector3(i, 0, 0);
                model.SetActive(false);
                // The flags give three different cases: C0 is available and not for sale, C1 is
                // for sale but not available, C2 is both available and for sale.
                list[i] = new Campanion { name = "C" + i, index = i, isAvailable = i != 1, model = model, isCampanionPurchaseable = i > 0 };
            }
            var content = UIBuilder.Object("List", screen);
            content.Place(new Vector2(0, 1), new Vector2(20, -20), new Vector2(300, 400));
            content.SceneObject.AddComponent<VerticalLayoutGroup>();
            var template = UIBuilder.Image(screen, "Entry", Color.White, null, new Vector2(300, 60));
            UIBuilder.Prefer(template, height: 60);
            var item = template.SceneObject.AddComponent<ItemCampanion>();
            item.btn_Campanion = template.SceneObject.AddComponent<Button>();
            template.SceneObject.SetActive(false);
            store.campanions = list;
            store.itemCampanion = template.SceneObject;
            store.pnl_CampanionShowCase = content.Transform;
            // The listing test counts on this flag when it expects a moved model to return to its
            // starting pose.
            store.resetTransform = true;
        }, [UIScreenType.MainMenu, UIScreenType.CampanionSelection]));
        host.Frames(2);
        UIManager.Instance!.GoToScreen(UIScreenType.CampanionSelection);
        // Lets the screen change play out before the caller taps anything; StoreFixture waits as
        // long after its own navigation taps.
        host.RunFor(0.8f);
        squad = list;
        return store;
    }

    [Fact]
    public void Only_available_companions_are_listed_and_a_model_comes_back_unturned_only_after_another()
    {
        using var host = new HeadlessHost();
        var store = SmallStore(host, out var squad);
        Assert.Equal(["C0", "C2"], store.ref_Campanions.Select(i => i.campanionAttributes!.name));
        Assert.True(squad[0].model!.ActiveSelf);

        // Turned and moved while on display: a tap on its own entry leaves it as it is.
        var first = squad[0].model!.Transform;
        first.LocalPosition = new Vector3(5, 1, 0);
        first.LocalRotation = Engine.Maths.Rotation.Euler(0, 70, 0);
        Tap(host, store.ref_Campanions[0]);
        Assert.Equal(new Vector3(5, 1, 0), first.LocalPosition);

        // The unlisted one's model is hidden all the same when another is shown.
        squad[1].model!.SetActive(true);
        // Position 1 here is C2, because C1 has no entry: a place in ref_Campanions is not a
        // companion's index.
        Tap(host, store.ref_Campanions[1]);
        Assert.False(squad[0].model!.ActiveSelf);
        Assert.False(squad[1].model!.ActiveSelf);
        Assert.True(squad[2].model!.ActiveSelf);

        Tap(host, store.ref_Campanions[0]);
        // Coming back after C2 undoes the move to (5, 1, 0) and the 70 degree turn, since model 0
        // was built unturned at the origin.
        Assert.Equal(Vector3.Zero, first.LocalPosition);
        Assert.Equal(Quaternion.Identity, first.LocalRotation);
        // A companion that is not for sale is marked owned when it is listed.
        Assert.Equal(1, Stored("C0"));
        // C2 was listed and shown as well, but it is for sale and was not bought, so neither step
        // may mark it owned.
        Assert.Equal(0, Stored("C2"));
    }

    /// <summary>
    /// The two sides of the price: 2000 - 2000 leaves 0 and the purchase goes through, while 1999
    /// is one short and is refused.
    /// </summary>
    public static TheoryData<int, bool> Balances => new()
    {
        // balance, bought (the Sharpshooter costs 2000)
        { 2000, true },
        { 1999, false },
    };

    [Theory, MemberData(nameof(Balances))]
    public void A_companion_is_bought_from_the_balance_and_equipped(int balance, bool bought)
    {
        using var host = new HeadlessHost();
        Open(host, UIScreenType.CampanionSelection, () => SetBalance(balance));
        var sharpshooter = Member("Sharpshooter");
        Assert.True(sharpshooter.IsLocked);
        Tap(host, sharpshooter);
        Assert.Equal("2000", Label(SquadShop.btn_Buy!));
        Tap(host, SquadShop.btn_Buy!);
        host.RunFor(0.5f);
        if (!bought)
        {
            // Title and description are compared as one pair and to the letter, so a change of
            // wording in the store has to be made here too.
            Assert.Equal((StorePopup.Sorry, "You don't have enough Gold to purchase this Campanion."), (Popup.Title, Popup.Description));
            Dismiss(host);
            // A refused purchase must leave both the gold and the lock as they were.
            Assert.Equal(balance, Balance);
            Assert.True(sharpshooter.IsLocked);
            return;
        }
        Assert.Equal((StorePopup.Congratulations, "You have successfully purchased Sharpshooter ."), (Popup.Title, Popup.Description));
        Dismiss(host);
        Assert.Equal(0, Balance);
        Assert.Equal(1, Stored("Sharpshooter"));
        // This is the same entry that was locked above, so the list has to update in place,
        // without the store being reopened.
        Assert.False(sharpshooter.IsLocked);
        Assert.Equal("0", SquadShop.txt_Balance!.text);
        Assert.Equal(WeaponStore.EquipLabel, Label(SquadShop.btn_Equip!));
        Tap(host, SquadShop.btn_Equip!);
        // Buying does not equip: the button still offered it until this tap, which writes the
        // companion's index to the profile.
        Assert.Equal(sharpshooter.campanionAttributes!.index, Stored(GC.gameSelectedCampanion));
        Assert.Equal(WeaponStore.EquippedLabel, Label(SquadShop.btn_Equip!));
        Assert.False(SquadShop.btn_Equip!.interactable);
    }

    [Fact]
    public void A_stored_companion_index_outside_the_list_shows_the_first_companion_equipped()
    {
        using var host = new HeadlessHost();
        // Written before the store opens, so 42 is what the store finds when it looks up the
        // equipped companion.
        Open(host, UIScreenType.CampanionSelection, () => GC.SetintegerGameValue(GC.gameSelectedCampanion, 42));
        Assert.Equal("Ranger", SquadShop.currentCampanionAttributes!.name);
        Assert.Equal(WeaponStore.EquippedLabel, Label(SquadShop.btn_Equip!));
    }
}
