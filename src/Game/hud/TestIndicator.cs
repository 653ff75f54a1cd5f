using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Hud;

/// <summary>On each combatant: asks the HUD for a damage marker pointing back at it.</summary>
public class TestIndicator : Behaviour
{
    public void Register() => DI_System.RaiseCreateIndicator(Transform);
}
