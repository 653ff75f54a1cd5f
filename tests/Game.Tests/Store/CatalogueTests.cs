using FrontlineStrike.Content.Catalogues;
using FrontlineStrike.Content.Combatants;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Tests.Store;

/// <summary>The store catalogues against the rest of the game: the roster they index, the pay-outs they are priced against.</summary>
public class CatalogueTests
{
    [Fact]
    public void Every_roster_companion_has_its_catalogue_record_at_its_own_position()
    {
        using var host = new HeadlessHost();
        var squad = CompanionCatalogue.Build();
        Assert.Equal(CombatantRoster.Companions.Length, squad.Length);
        Assert.All(squad, c => Assert.Equal(c, squad[c.index]));
        Assert.False(squad[0].isCampanionPurchaseable);
    }

    [Fact]
    public void The_first_step_up_is_out_of_a_new_profiles_reach_and_within_three_won_missions()
    {
        using var host = new HeadlessHost();
        var weapons = WeaponCatalogue.Build();
        int cheapest = weapons.Where(w => w.isWeaponPurchaseable).Min(w => w.purchasingAttributes.weaponPrice);
        const int newProfile = 1500;
        // A won level pays at least its minimum reward, and some kills on top.
        int threeWins = newProfile + Enumerable.Range(1, 3).Sum(GameplayLaunch.LevelMinimumReward);
        Assert.InRange(cheapest, newProfile + 1, threeWins);
        Assert.All(weapons, w =>
        {
            foreach (var bar in new[] { w.weaponDamage, w.weaponClipSize, w.weaponRange, w.weaponAccuracy }) Assert.InRange(bar, 0f, 1f);
            Assert.Equal(w.isWeaponPurchaseable, w.purchasingAttributes.weaponPrice > 0);
        });
    }
}
