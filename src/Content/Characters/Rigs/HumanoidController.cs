using FrontlineStrike.Engine.Animation;
using FrontlineStrike.Engine.Animation.Rigs;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Characters;

/// <summary>
/// The humanoid rig's controller: the integer <see cref="RigParameters.State"/> picks idle,
/// walk, run, shoot, reload, crouch or aim (<see cref="HumanoidState"/>); the trigger
/// <see cref="RigParameters.Attack"/> plays one shot's recoil (crouched when crouching),
/// <see cref="RigParameters.Hit"/> a flinch, and <see cref="RigParameters.Die"/> the death
/// fall, which nothing leaves. Every change cross-fades, so poses never jump.
/// </summary>
public static class HumanoidController
{
    public const string IdleState = "Idle", WalkState = "Walk", RunState = "Run", ShootState = "Shoot",
        ReloadState = "Reload", CrouchState = "Crouch", AimState = "Aim", CrouchShootState = "CrouchShoot",
        FlinchState = "Flinch", DeathState = "Death";

    private const int Values = 7;
    private static AnimatorController? shared, heavy;

    /// <summary>One controller shared by every humanoid (each animator keeps its own state).</summary>
    public static AnimatorController Shared => shared ??= Create();

    /// <summary>
    /// The same states for a soldier carrying a heavy gun: a slower, plodding walk and run with the
    /// weapon at the hip (the gatling mode's gunners).
    /// </summary>
    public static AnimatorController Heavy => heavy ??= Create("Humanoid Heavy", HumanoidClips.HeavyWalk, HumanoidClips.HeavyRun);

    /// <summary>A fresh controller, for callers that want to edit their own copy.</summary>
    public static AnimatorController Create() => Create("Humanoid", HumanoidClips.Walk, HumanoidClips.Run);

    private static AnimatorController Create(string controllerName, AnimationClip walk, AnimationClip run)
    {
        var c = CombatantControllers.Empty(controllerName, IdleState, CombatantControllers.Humanoid);
        c.AddState(IdleState, HumanoidClips.Idle);
        c.AddState(WalkState, walk);
        c.AddState(RunState, run);
        c.AddState(ShootState, HumanoidClips.Shoot, loop: false);
        c.AddState(ReloadState, HumanoidClips.Reload);
        c.AddState(CrouchState, HumanoidClips.Crouch);
        c.AddState(AimState, HumanoidClips.Aim);
        c.AddState(CrouchShootState, HumanoidClips.CrouchShoot, loop: false);
        c.AddState(FlinchState, HumanoidClips.Flinch, loop: false);
        c.AddState(DeathState, HumanoidClips.Death, loop: false);

        (string, int)[] live =
        [
            (IdleState, 0), (WalkState, 1), (RunState, 2), (ShootState, 3), (ReloadState, 4),
            (CrouchState, 5), (AimState, 6), (CrouchShootState, 5),
        ];
        // A shot's recoil always plays out; so does a flinch.
        (string, int)[] steady = [live[0], live[1], live[2], live[4], live[5], live[6]];
        // Shots and flinches are tested first so a trigger set with a state change still shows.
        foreach (var (name, value) in live)
        {
            var s = c.States[c.StateIndex(name)];
            s.AddTransition(value == 5 ? CrouchShootState : ShootState, 0.05f).When(RigParameters.Attack);
            s.AddTransition(FlinchState, 0.06f).When(RigParameters.Hit);
        }
        StateWiring.ByValue(c, RigParameters.State, steady, StateFor, Values, 0.22f);
        StateWiring.AfterPlaying(c, RigParameters.State, ShootState, StateFor, Values, 0.15f);
        StateWiring.AfterPlaying(c, RigParameters.State, CrouchShootState, StateFor, Values, 0.15f);
        StateWiring.AfterPlaying(c, RigParameters.State, FlinchState, StateFor, Values, 0.2f);
        c.AddAnyStateTransition(DeathState, 0.12f).When(RigParameters.Die);
        return c;
    }

    /// <summary>The state that stands for a value of the state parameter (idle for unknown values).</summary>
    public static string StateFor(int value) => (HumanoidState)value switch
    {
        HumanoidState.Walk => WalkState,
        HumanoidState.Run => RunState,
        HumanoidState.Shoot => ShootState,
        HumanoidState.Reload => ReloadState,
        HumanoidState.Crouch => CrouchState,
        HumanoidState.Aim => AimState,
        _ => IdleState,
    };
}
