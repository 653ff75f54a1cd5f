/*
 * Adapts a PlayerBody to IPlayerSenses, reading stance, lean and noise from the body at each
 * access. PlayerSenses.Find creates it when the tagged player object offers no senses of its own.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Ai;

/// <summary>The kit's player body as agents perceive it.</summary>
public sealed class PlayerBodySenses : IPlayerSenses
{
    public readonly PlayerBody body;
    private readonly FPSPlayer? player;

    public PlayerBodySenses(PlayerBody body)
    {
        this.body = body;
        // Looked up once, so if no FPSPlayer is found here CurrentWeapon stays null.
        player = body.player != null ? body.player : body.GetComponent<FPSPlayer>();
    }

    /// <summary>
    /// This wrapper is a plain object that outlives its body, so PlayerSenses.Present has to ask
    /// here.
    /// </summary>
    public bool Gone => body == null;
    public Transform BodyTransform => body.Transform;
    /// <summary>
    /// The body's rigidbody field holds a capsule; the component lookup covers a body where it is
    /// unset.
    /// </summary>
    public CapsuleCollider? Capsule => body.rigidbody != null ? body.rigidbody : body.GetComponent<CapsuleCollider>();
    public bool Crouched => body.crouched;
    public bool Prone => body.prone;
    public bool Sprinting => body.sprinting;
    public float LeanAmount => body.leanAmt;
    public Transform? LeanTransform => body.leanObj != null ? body.leanObj.Transform : null;
    public Collider? LeanCollider => body.leanObj != null ? body.leanObj.GetComponent<Collider>() : null;
    public float DropTime => body.dropTime;

    public WeaponBehavior? CurrentWeapon
    {
        get
        {
            var weapons = player != null ? player.playerWeaponsComponent : null;
            return weapons != null ? weapons.CurrentWeapon : null;
        }
    }
}
