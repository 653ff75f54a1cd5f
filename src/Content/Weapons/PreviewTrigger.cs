/*
 * Answers the weapon controls with constants, except fire, which reads as held once Clock.Time
 * passes one second, so a weapon can shoot without a player.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Weapons;

/// <summary>Holds the trigger down for the held-weapon preview.</summary>
public sealed class PreviewTrigger : Behaviour, IWeaponControls
{
    public bool FireHold => Clock.Time > 1f;
    public bool FirePress => false;
    public bool ZoomHold => false;
    public bool ReloadPress => false;
    public bool GrenadePress => false;
    public bool MeleePress => false;
    public int SelectWeaponPress => 0;
    public int WeaponScroll => 0;
}
