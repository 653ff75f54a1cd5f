using FrontlineStrike.Engine.Animation;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Characters;

/// <summary>What every combatant's controller starts from, soldier or dog: the parameters the agents drive.</summary>
public static class CombatantControllers
{
    /// <summary>A controller with the state parameter and the attack, hit and death triggers, and no states yet.</summary>
    public static AnimatorController Empty(string name, string defaultState)
    {
        var c = new AnimatorController(name) { DefaultState = defaultState };
        c.AddInteger(RigParameters.State);
        c.AddTrigger(RigParameters.Attack);
        c.AddTrigger(RigParameters.Hit);
        c.AddTrigger(RigParameters.Die);
        return c;
    }
}
