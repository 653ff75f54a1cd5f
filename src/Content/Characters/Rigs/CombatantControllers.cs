using FrontlineStrike.Engine.Animation;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Characters;

/// <summary>What every combatant's controller starts from, soldier or dog: the parameters the agents drive.</summary>
public static class CombatantControllers
{
    public const string Humanoid = "Humanoid", Quadruped = "Quadruped";

    /// <summary>A controller for <paramref name="skeleton"/> with the state parameter and the attack, hit and death triggers, and no states yet.</summary>
    public static AnimatorController Empty(string name, string defaultState, string skeleton)
    {
        var c = new AnimatorController(name) { DefaultState = defaultState, Skeleton = skeleton };
        c.AddInteger(RigParameters.State);
        c.AddTrigger(RigParameters.Attack);
        c.AddTrigger(RigParameters.Hit);
        c.AddTrigger(RigParameters.Die);
        return c;
    }
}
