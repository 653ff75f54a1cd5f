using System.Numerics;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>A thrown grenade: flies under gravity, bounces, and explodes when its fuse runs out.</summary>
public class Grenade : Behaviour
{
    public const float DefaultFuse = 3f;

    public float fuse = DefaultFuse;
    public float radius = 7f;
    /// <summary>Damage at the centre; it falls off linearly to nothing at the radius.</summary>
    public float damage = 160f;
    public float force = 14f;
    public AudioClip? explosionSnd;
    /// <summary>Full loudness within this many metres of the blast; it falls off as distance grows beyond.</summary>
    public float soundMinDistance = 5f;
    /// <summary>Past this the blast is heard no quieter.</summary>
    public float soundMaxDistance = 150f;
    /// <summary>The thrower (gets the kill; its own body is hurt like anyone else's).</summary>
    [Runtime] public Transform? thrower;

    private float explodeAt;
    private bool exploded;

    public bool Exploded => exploded;

    /// <summary>Clones <paramref name="template"/> (or makes a small ball) at <paramref name="position"/> and throws it.</summary>
    public static Grenade Launch(SceneObject? template, Vector3 position, Vector3 velocity, float damage, Transform? thrower)
    {
        SceneObject obj;
        if (template != null)
        {
            obj = SceneObject.Instantiate(template, position, Quaternion.Identity);
            obj.SetActive(true);
        }
        else
        {
            obj = new SceneObject("Grenade");
            obj.Transform.Position = position;
            obj.Layer = Layers.IgnoreRaycast;
            obj.AddComponent<SphereCollider>(c => c.radius = 0.08f);
        }
        var body = obj.GetComponent<Rigidbody>() ?? obj.AddComponent<Rigidbody>(b => { b.mass = 0.4f; b.bounciness = 0.35f; });
        body.Velocity = velocity;
        var g = obj.GetComponent<Grenade>() ?? obj.AddComponent<Grenade>();
        g.damage = damage;
        g.thrower = thrower;
        g.Arm();
        return g;
    }

    public void Arm() => explodeAt = Clock.Time + fuse;

    protected override void OnCreate() => explodeAt = Clock.Time + fuse;

    protected override void OnFrame()
    {
        if (!exploded && Clock.Time >= explodeAt) Explode();
    }

    /// <summary>Damages every combatant, the player and anything shootable inside the radius, once each.</summary>
    public void Explode()
    {
        if (exploded) return;
        exploded = true;
        var centre = Transform.Position;
        bool byPlayer = thrower != null && CombatPlayer.Owning(thrower.SceneObject) is not null;
        var colliders = Physics.OverlapSphere(centre, radius);

        // Each body is hurt once, by its part nearest the blast: the overlap lists parts in no
        // useful order, and a far hit zone listed first would soften the blast.
        var owners = new List<object>();
        var nearest = new Dictionary<object, (int index, Vector3 offset, float dist)>();
        for (int i = 0; i < colliders.Length; i++)
        {
            if (colliders[i].SceneObject == SceneObject) continue;
            var owner = HitResolver.Resolve(colliders[i]).Owner;
            if (owner is null) continue;
            var offset = colliders[i].ClosestPoint(centre) - centre;
            float dist = offset.Length();
            if (!nearest.TryGetValue(owner, out var best)) owners.Add(owner);
            else if (dist >= best.dist) continue;
            nearest[owner] = (i, offset, dist);
        }

        foreach (var owner in owners)
        {
            var (i, offset, dist) = nearest[owner];
            float amount = damage * Math.Clamp(1f - dist / radius, 0f, 1f);
            if (amount <= 0f) continue;
            var dir = dist > 1e-4f ? offset / dist : Vector3.UnitY;
            switch (owner)
            {
                case CharacterDamage body:
                    var blast = DamageInfo.Of(amount, dir, centre, thrower, byPlayer, isExplosion: true, colliders[i].AttachedRigidbody, force);
                    body.ApplyDamage(ref blast);
                    break;
                case ICombatPlayer player:
                    player.ApplyDamage(amount, dir, centre);
                    break;
                case IShotTarget target:
                    target.OnShot(amount, WeaponType.none, centre, dir, byPlayer);
                    break;
                case Rigidbody rb:
                    rb.AddForce(dir * force * (amount / damage), ForceMode.Impulse);
                    break;
            }
        }
        ShotEffects.Current.Explosion(centre, radius);
        BlastReports.Current.Report(centre, radius);
        if (explosionSnd is not null)
        {
            // The sound outlives the grenade.
            var sound = new SceneObject("Explosion Sound");
            sound.Transform.Position = centre;
            // Heard where it went off: loud at the feet, far quieter across the map, from its side.
            sound.AddComponent<AudioSource>(s =>
            {
                s.spatialBlend = 1f;
                s.rolloffMode = AudioRolloffMode.Logarithmic;
                s.minDistance = soundMinDistance;
                s.maxDistance = soundMaxDistance;
                s.dopplerLevel = 0f;
            }).PlayOneShot(explosionSnd);
            SceneObject.Destroy(sound, explosionSnd.Length + 0.1f);
        }
        SceneObject.Destroy(SceneObject);
    }
}
