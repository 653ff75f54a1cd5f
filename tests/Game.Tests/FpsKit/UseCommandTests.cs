using System.Numerics;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Tests.Ai;

namespace FrontlineStrike.Game.Tests.FpsKit;

/// <summary>The use control orders the combatant under the crosshair through the kit's interface.</summary>
public class UseCommandTests
{
    [Theory]
    [InlineData(1, true, true, 0f, true)]    // a companion that takes orders, in the crosshair
    [InlineData(2, true, true, 0f, false)]   // an enemy
    [InlineData(1, false, true, 0f, false)]  // a companion that does not take orders
    [InlineData(1, true, false, 0f, false)]  // switched off (dead or not yet spawned)
    [InlineData(1, true, true, 4f, false)]   // standing off to the side of the crosshair
    public void Use_orders_only_an_enabled_faction_1_combatant_that_follows_on_use_under_the_crosshair(
        int faction, bool followOnUse, bool enabled, float offset, bool ordered)
    {
        using var host = new HeadlessHost();
        AI? ai = null;
        PlayerFixture.Build(host, extra: () => ai = AiScene.Agent(new Vector3(offset, 0f, 5f), faction, configure: a => a.followOnUse = followOnUse));
        ai!.Enabled = enabled;
        host.RunFor(1f); // the first command guard lapses

        InputScript.Press(host, Key.F);
        Assert.Equal(ordered, ai.followPlayer);

        // A second press after the guard toggles the order back.
        host.RunFor(0.6f);
        InputScript.Press(host, Key.F);
        Assert.False(ai.followPlayer);
    }
}
