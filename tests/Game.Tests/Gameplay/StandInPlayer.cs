/*
 * Acts as the mission's player with nothing but health, a position and a weapon list. Damage
 * lowers hp until it reaches zero, which sets the dead flag once and passes the death to
 * PlayerDeath. Revive undoes that state and moves the body to a spot.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>
/// A plain player body for gameplay scenes and tests while no full player rig is in the scene:
/// health, death by mode, and the weapon list under it.
/// </summary>
public class StandInPlayer : Behaviour, IMissionPlayer, ICombatPlayer
{
    public float maxHitPoints = 100f;
    public SceneObject? fadeTemplate;
    public float capsuleHeight = 1.8f;

    [Runtime] public float hp = 100f;
    [Runtime] public bool lookEnabled = true;
    private bool dead;

    /// <summary>
    /// Writing hit points leaves the dead flag alone; Revive is the way back to life.
    /// </summary>
    public float hitPoints { get => hp; set => hp = value; }
    public float maximumHitPoints => maxHitPoints;
    public bool invulnerable { get; set; }
    public PlayerWeapons? Weapons => GetComponentInChildren<PlayerWeapons>(true);
    public SceneObject? FadeTemplate => fadeTemplate;

    public Transform BodyTransform => Transform;
    public Transform Body => Transform;
    public float CapsuleHeight => capsuleHeight;
    public bool Crouched => false;
    public bool Prone => false;
    public bool IsDead => dead;

    protected override void OnCreate() => hp = maxHitPoints;

    public void EnableLook() => lookEnabled = true;

    /// <summary>
    /// Nothing turns this body by itself, so there is no rotation to freeze.
    /// </summary>
    public void FreezeRotation() { }

    public void SetZoom(bool on) { }

    public void PlaceAt(Transform spot)
    {
        Transform.Position = spot.Position;
        Transform.Rotation = spot.Rotation;
    }

    public void Revive(Transform spot)
    {
        dead = false;
        hp = maxHitPoints;
        PlaceAt(spot);
    }

    public void ApplyDamage(float damage, Vector3 attackDir = default, Vector3 attackerPos = default)
    {
        if (dead || invulnerable || damage <= 0f) return;
        // Stops at zero: 30 points less a hit of 50 leaves 0, not -20.
        hp = MathF.Max(0f, hp - damage);
        if (hp > 0f) return;
        // Set before the death is handled, so damage arriving during or after it returns at the
        // first check.
        dead = true;
        PlayerDeath.Handle(this, fadeTemplate);
    }
}
