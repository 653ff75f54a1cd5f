using FrontlineStrike.Engine.Animation;
using FrontlineStrike.Engine.Animation.Rigs;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Characters;

/// <summary>
/// The four-legged rig's controller: <see cref="RigParameters.State"/> picks idle, walk, run or
/// bite (<see cref="QuadrupedState"/>); <see cref="RigParameters.Attack"/> plays one bite and
/// <see cref="RigParameters.Die"/> the fall onto its side, which nothing leaves.
/// </summary>
public static class QuadrupedController
{
    public const string IdleState = "Idle", WalkState = "Walk", RunState = "Run", BiteState = "Bite", DeathState = "Death";

    private const int Values = 4;
    private static AnimatorController? shared;

    public static AnimatorController Shared => shared ??= Create();

    public static AnimatorController Create()
    {
        var c = CombatantControllers.Empty("Quadruped", IdleState, CombatantControllers.Quadruped);
        c.AddState(IdleState, QuadrupedClips.Idle);
        c.AddState(WalkState, QuadrupedClips.Walk);
        c.AddState(RunState, QuadrupedClips.Run);
        c.AddState(BiteState, QuadrupedClips.Bite, loop: false);
        c.AddState(DeathState, QuadrupedClips.Death, loop: false);
        (string, int)[] live = [(IdleState, 0), (WalkState, 1), (RunState, 2), (BiteState, 3)];
        foreach (var (name, _) in live)
            c.States[c.StateIndex(name)].AddTransition(BiteState, 0.05f).When(RigParameters.Attack);
        // A bite always plays out before the dog moves on.
        StateWiring.ByValue(c, RigParameters.State, live[..3], StateFor, Values, 0.2f);
        StateWiring.AfterPlaying(c, RigParameters.State, BiteState, StateFor, Values, 0.15f);
        c.AddAnyStateTransition(DeathState, 0.12f).When(RigParameters.Die);
        return c;
    }

    public static string StateFor(int value) => (QuadrupedState)value switch
    {
        QuadrupedState.Walk => WalkState,
        QuadrupedState.Run => RunState,
        QuadrupedState.Bite => BiteState,
        _ => IdleState,
    };
}
