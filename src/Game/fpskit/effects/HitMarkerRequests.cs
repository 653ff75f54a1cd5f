using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// Requests for a hit mark on the crosshair when a shot of the player's lands on a combatant,
/// kept by the world: with no HUD listening, raising one does nothing.
/// </summary>
public sealed class HitMarkerRequests : IEngineSystem
{
    public event Action<HitMarkerKind>? Requested;

    public static HitMarkerRequests Current => World.Current.GetSystem<HitMarkerRequests>();

    public void Raise(HitMarkerKind kind) => Requested?.Invoke(kind);
}
