using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Engine.Physics;

/// <summary>
/// Moves its object under gravity and forces in the fixed step, colliding with the solid
/// colliders of the world through the first solid collider on the same object (a box moves as
/// the capsule along its longest axis). Contacts bounce by <see cref="bounciness"/>, slide with
/// <see cref="friction"/>, and a body at rest falls asleep until pushed. Motion is swept, so
/// fast bodies do not pass through thin walls.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    public float mass = 1f;
    /// <summary>Linear damping per second.</summary>
    public float drag;
    /// <summary>Angular damping per second.</summary>
    public float angularDrag = 0.05f;
    public bool useGravity = true;
    /// <summary>Kinematic bodies are moved by code only; others still collide with them.</summary>
    public bool isKinematic;
    /// <summary>0 keeps no speed across a contact, 1 bounces back fully.</summary>
    public float bounciness = 0.3f;
    /// <summary>Coulomb friction factor of contacts.</summary>
    public float friction = 0.5f;
    public bool freezeRotation;

    private const float SleepSpeed = 0.08f;
    private const float SleepTime = 0.4f;
    private const float RestingBounceSpeed = 1f;

    private Vector3 velocity, angularVelocity, pendingForce, pendingAcceleration;
    private float restTime;

    /// <summary>Metres per second; setting it wakes the body.</summary>
    public Vector3 Velocity { get => velocity; set { if (Check(value)) { velocity = value; WakeUp(); } } }

    /// <summary>Radians per second about a world axis; setting it wakes the body.</summary>
    public Vector3 AngularVelocity { get => angularVelocity; set { if (Check(value)) { angularVelocity = value; WakeUp(); } } }

    public bool IsSleeping { get; private set; }

    /// <summary>Whether the last step ended touching ground (a surface facing up).</summary>
    public bool IsTouchingGround { get; private set; }

    public void WakeUp() { IsSleeping = false; restTime = 0f; }

    public void Sleep() { IsSleeping = true; velocity = angularVelocity = Vector3.Zero; }

    /// <summary>Pushes the body; see <see cref="ForceMode"/>. Wakes it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Check(force)) return;
        float m = MathF.Max(mass, 1e-4f);
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: velocity += force / m; break;
            case ForceMode.VelocityChange: velocity += force; break;
        }
        WakeUp();
    }

    /// <summary>Spins the body: an angular velocity change (radians per second).</summary>
    public void AddTorque(Vector3 angularVelocityChange)
    {
        if (!Check(angularVelocityChange)) return;
        angularVelocity += angularVelocityChange;
        WakeUp();
    }

    private bool Check(Vector3 v)
    {
        if (Vec3.IsFinite(v)) return true;
        Misuse.Report($"{this}: non-finite value {v}");
        return false;
    }

    protected internal override void OnActivate() => PhysicsWorld.Current.RegisterBody(this);
    protected internal override void OnDeactivate() => PhysicsWorld.Current.UnregisterBody(this);

    private Collider? BodyCollider()
    {
        var comps = SceneObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Collider c && !c.isTrigger && c.IsRegistered) return c;
        return null;
    }

    internal void Integrate(float dt, PhysicsWorld world)
    {
        if (isKinematic || IsSleeping || dt <= 0f) return;
        float m = MathF.Max(mass, 1e-4f);
        velocity += (pendingForce / m + pendingAcceleration) * dt;
        pendingForce = pendingAcceleration = Vector3.Zero;
        if (useGravity) velocity += Physics.Gravity * dt;
        if (drag > 0f) velocity /= 1f + drag * dt;
        if (angularDrag > 0f) angularVelocity /= 1f + angularDrag * dt;

        var body = BodyCollider();
        var pos = Transform.Position;
        if (!freezeRotation && angularVelocity.LengthSquared() > 1e-10f)
        {
            float w = angularVelocity.Length();
            Transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(angularVelocity / w, w * dt) * Transform.Rotation);
        }
        if (body is null)
        {
            Transform.Position = pos + velocity * dt;
            return;
        }

        body.Refresh();
        body.GetCore(out var ca, out var cb, out float r);
        ca -= pos; cb -= pos;

        // Rotation can turn the stand-in shape into the ground: push out first.
        pos += PushOut(world, body, pos, ca, cb, r);

        bool ground = false;
        float timeLeft = dt;
        for (int i = 0; i < 4 && timeLeft > 1e-6f; i++)
        {
            var move = velocity * timeLeft;
            float dist = move.Length();
            if (dist < 1e-7f) break;
            var dir = move / dist;
            if (!world.SweepSolid(body, pos + ca, pos + cb, r, dir, dist, out var hit)) { pos += move; break; }
            pos += dir * hit.Distance;
            timeLeft *= 1f - hit.Distance / dist;
            Bounce(hit, r);
            if (hit.Normal.Y > 0.7f) ground = true;
        }

        pos += PushOut(world, body, pos, ca, cb, r);
        Transform.Position = pos;
        body.Refresh();
        IsTouchingGround = ground || world.SweepSolid(body, pos + ca, pos + cb, r, -Vector3.UnitY, 0.01f, out _);

        if (IsTouchingGround && velocity.Length() < SleepSpeed && angularVelocity.Length() < SleepSpeed * 4f)
        {
            restTime += dt;
            if (restTime >= SleepTime) Sleep();
        }
        else restTime = 0f;
    }

    private Vector3 PushOut(PhysicsWorld world, Collider body, Vector3 pos, Vector3 ca, Vector3 cb, float r)
    {
        var push = world.Depenetrate(body, pos + ca, pos + cb, r, 0.002f);
        float len = push.Length();
        if (len > 0f)
        {
            var n = push / len;
            float vn = Vector3.Dot(velocity, n);
            if (vn < 0f) velocity -= n * vn;
        }
        return push;
    }

    private void Bounce(in SweepHit hit, float radius)
    {
        var n = hit.Normal;
        float vn = Vector3.Dot(velocity, n);
        if (vn >= 0f) return;
        float e = -vn > RestingBounceSpeed ? Math.Clamp(bounciness, 0f, 1f) : 0f;
        float m = MathF.Max(mass, 1e-4f);
        float share = 1f;
        var other = hit.Collider.AttachedRigidbody;
        if (other != null && other != this && !other.isKinematic)
        {
            // Share the impulse by mass so that a light body does not shove a heavy one aside.
            float mo = MathF.Max(other.mass, 1e-4f);
            share = mo / (m + mo);
            other.velocity += n * ((1f + e) * vn * m / (m + mo));
            other.WakeUp();
        }
        float j = -(1f + e) * vn * share;
        velocity += n * j;
        var vt = velocity - n * Vector3.Dot(velocity, n);
        float vtLen = vt.Length();
        if (vtLen > 1e-6f)
        {
            float drop = MathF.Min(vtLen, MathF.Max(friction, 0f) * j);
            velocity -= vt / vtLen * drop;
            vt = velocity - n * Vector3.Dot(velocity, n);
        }
        // Rolling: the spin follows the sliding speed over the contact.
        if (!freezeRotation && radius > 1e-4f) angularVelocity = Vector3.Cross(n, vt) / radius;
    }
}
