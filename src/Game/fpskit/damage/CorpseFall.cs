/*
 * Plays a death as one timed sequence on the combatant's own object: Begin detaches the weapon at
 * once, then Fall topples the body, waits and lowers it. The weapon no longer hangs under the
 * body, so it is remembered and destroyed separately at the end. Call Begin once per corpse, as a
 * second call would start another Fall on the same transform.
 */
using System.Collections;
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>Death replacement: the body topples away from the shot, drops its weapon, lies a while and sinks.</summary>
public class CorpseFall : Behaviour
{
    public const float FallTime = 0.45f;
    public const float SinkTime = 1.2f;
    public const float SinkDepth = 1.6f;

    private SceneObject? droppedWeapon;

    public void Begin(Vector3 attackDir, SceneObject? weapon, float lieTime)
    {
        DropWeapon(weapon);
        StartSequence(Fall(attackDir, lieTime));
    }

    private void DropWeapon(SceneObject? weapon)
    {
        if (weapon == null) return;
        weapon.Transform.SetParent(null, true);
        droppedWeapon = weapon;
        if (weapon.GetComponent<Collider>() == null) weapon.AddComponent<BoxCollider>();
        // CharacterDamage.Die has already disabled the colliders under the combatant, including
        // those of a weapon parented there.
        foreach (var c in weapon.GetComponentsInChildren<Collider>()) c.Enabled = true;
        var body = weapon.GetComponent<Rigidbody>() ?? weapon.AddComponent<Rigidbody>();
        body.Velocity = Transform.Forward * 1.5f + Vector3.UnitY * 1.5f;
        body.AddTorque(new Vector3(Rand.Range(-4f, 4f), Rand.Range(-4f, 4f), Rand.Range(-4f, 4f)));
    }

    private IEnumerator Fall(Vector3 attackDir, float lieTime)
    {
        // Topple about the horizontal axis across the shot, away from the shooter.
        var flat = attackDir.Flat();
        // A vertical or zero direction leaves nothing to normalize, so the body falls backwards,
        // or along Z if its facing is vertical too.
        if (flat.LengthSquared() < 1e-6f) flat = -Transform.Forward.Flat();
        if (flat.LengthSquared() < 1e-6f) flat = Vector3.UnitZ;
        flat = Vector3.Normalize(flat);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, flat));
        var start = Transform.Rotation;
        var end = Rotation.AngleAxis(88f, axis) * start;
        for (float t = 0f; t < FallTime; t += Clock.DeltaTime)
        {
            float k = t / FallTime;
            // Squaring k makes the fall accelerate: at half of FallTime the body has turned 0.25
            // of 88 degrees, or 22.
            Transform.Rotation = Quaternion.Slerp(start, end, k * k);
            yield return null;
        }
        // The loop exits before drawing k = 1, so the end pose is set here.
        Transform.Rotation = end;

        yield return new WaitSeconds(lieTime);

        var from = Transform.Position;
        for (float t = 0f; t < SinkTime; t += Clock.DeltaTime)
        {
            Transform.Position = from - Vector3.UnitY * (SinkDepth * t / SinkTime);
            yield return null;
        }
        if (droppedWeapon != null) SceneObject.Destroy(droppedWeapon);
        SceneObject.Destroy(SceneObject);
    }
}
