using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Hud;

/// <summary>
/// The HUD's damage direction markers. Hits on the player raise <see cref="CreateIndicator"/>
/// with the attacker's transform; a live system listens while it is active. Both statics are
/// the current world's <see cref="DamageMarkerRequests"/>, so a fresh world starts with none.
/// </summary>
public partial class DI_System : Behaviour
{
    /// <summary>Request for a marker pointing at the given attacker. Harmless with nobody listening.</summary>
    public static event Action<Transform> CreateIndicator
    {
        add => DamageMarkerRequests.Current.Requested += value;
        remove => DamageMarkerRequests.Current.Requested -= value;
    }

    /// <summary>Whether a transform is in the player's view; empty until a system is active.</summary>
    public static Func<Transform, bool>? CheckIfObjectInSight
    {
        get => DamageMarkerRequests.Current.InSight;
        set => DamageMarkerRequests.Current.InSight = value;
    }

    /// <summary>Raises <see cref="CreateIndicator"/>.</summary>
    public static void RaiseCreateIndicator(Transform attacker) => DamageMarkerRequests.Current.Raise(attacker);

    protected override void OnActivate() => CreateIndicator += Create;

    protected override void OnDeactivate() => CreateIndicator -= Create;

    /// <summary>Shows or refreshes the marker for <paramref name="target"/>.</summary>
    public void Create(Transform target) => OnCreateIndicator(target);

    partial void OnCreateIndicator(Transform target);
}
