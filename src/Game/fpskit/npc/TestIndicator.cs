using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>On each combatant: asks the HUD for a damage marker pointing back at it.</summary>
public class TestIndicator : Behaviour
{
    public void Register() => DamageMarkerRequests.Current.Raise(Transform);
}
