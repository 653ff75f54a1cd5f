using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Hud;

/// <summary>On each combatant: asks the HUD for a damage marker pointing back at it.</summary>
public class TestIndicator : Behaviour
{
    public void Register() => DamageMarkerRequests.Current.Raise(Transform);
}
