using FrontlineStrike.Engine.Animation;

namespace FrontlineStrike.Content.Combatants;

/// <summary>
/// The controllers every combatant shares: states idle, walk, run, aim/shoot, reload and die, chosen
/// by the integer "AnimState" and the trigger "Attack".
/// </summary>
public static class CombatantAnimation
{
    private static AnimatorController? human, dog;

    public static AnimatorController For(bool isDog) => isDog ? dog ??= Make("Dog") : human ??= Make("Soldier");

    private static AnimatorController Make(string name)
    {
        var c = new AnimatorController(name).AddInteger(AnimStateParam).AddTrigger("Attack");
        string[] states = ["idle", "walk", "run", "shoot", "reload"];
        for (int i = 0; i < states.Length; i++)
        {
            c.AddState(states[i], null);
            c.AddAnyStateTransition(states[i], 0.15f).When(AnimStateParam, AnimatorConditionMode.Equals, i);
        }
        c.AddState("die", null, loop: false);
        c.DefaultState = "idle";
        return c;
    }

    private const string AnimStateParam = FrontlineStrike.Game.Ai.AI.AnimStateParam;
}
