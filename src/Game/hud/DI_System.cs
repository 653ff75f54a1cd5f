using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Hud;

/// <summary>
/// The HUD's damage direction markers. Hits on the player raise <see cref="CreateIndicator"/>
/// with the attacker's transform; a live system listens while it is active.
/// </summary>
public partial class DI_System : Behaviour
{
    /// <summary>Request for a marker pointing at the given attacker. Harmless with nobody listening.</summary>
    public static event Action<Transform> CreateIndicator = delegate { };

    /// <summary>Whether a transform is in the player's view; empty until a system is active.</summary>
    public static Func<Transform, bool>? CheckIfObjectInSight;

    static DI_System()
    {
        World.Reset += () =>
        {
            CreateIndicator = delegate { };
            CheckIfObjectInSight = null;
        };
    }

    /// <summary>Raises <see cref="CreateIndicator"/>.</summary>
    public static void RaiseCreateIndicator(Transform attacker) => CreateIndicator(attacker);

    protected override void OnActivate() => CreateIndicator += Create;

    protected override void OnDeactivate() => CreateIndicator -= Create;

    /// <summary>Shows or refreshes the marker for <paramref name="target"/>.</summary>
    public void Create(Transform target) => OnCreateIndicator(target);

    partial void OnCreateIndicator(Transform target);
}
