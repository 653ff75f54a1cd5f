using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// Requests for a HUD marker pointing at whoever hurt the player, kept by the world: a fresh
/// world starts with no listener, so raising one with no HUD about is harmless. The HUD's
/// marker system listens while it is active.
/// </summary>
public sealed class DamageMarkerRequests : IEngineSystem
{
    /// <summary>A combatant's hit on the player asks for a marker pointing back at the attacker.</summary>
    public event Action<Transform>? Requested;

    /// <summary>Whether a transform is in the player's view; empty until a HUD answers it.</summary>
    public Func<Transform, bool>? InSight { get; set; }

    public static DamageMarkerRequests Current => World.Current.GetSystem<DamageMarkerRequests>();

    public void Raise(Transform attacker) => Requested?.Invoke(attacker);
}
