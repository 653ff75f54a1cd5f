using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Weapons;

/// <summary>Turns a rotary gun's barrel cluster about its axis as fast as the gun has spun up.</summary>
public sealed class BarrelSpin : Behaviour
{
    /// <summary>Degrees per second at full spin.</summary>
    public float fullSpeed = 2400f;
    /// <summary>Spin used without a weapon to follow (previews, world models); 0 stands still.</summary>
    public float idleSpin;
    [Runtime] public WeaponBehavior? weapon;

    private bool looked;

    /// <summary>0..1: the weapon's spin, else <see cref="idleSpin"/>.</summary>
    public float Spin => weapon != null ? weapon.gun.spin : idleSpin;

    protected override void OnFrame()
    {
        if (!looked) { looked = true; weapon ??= SceneObject.GetComponentInParent<WeaponBehavior>(); }
        float spin = Spin;
        if (spin > 0f) Transform.Rotate(System.Numerics.Vector3.UnitZ, spin * fullSpeed * Clock.DeltaTime, Space.Self);
    }
}
