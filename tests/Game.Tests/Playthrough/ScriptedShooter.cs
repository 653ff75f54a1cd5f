using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Navigation;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.Playthrough;

/// <summary>
/// A player driven only through the kit's controls: it turns the view toward the nearest enemy
/// it can see and holds fire once on target, or walks the navigation path toward the nearest one.
/// </summary>
public sealed class ScriptedShooter
{
    /// <summary>How fast a quick hand turns the view, degrees a second.</summary>
    private const float TurnRate = 360f;
    private const float FireWithin = 1.5f;
    /// <summary>Beyond this a rifle of the first levels mostly misses, so the player closes in first.</summary>
    public const float EngageRange = 30f;

    private readonly FPSPlayer player;
    private readonly MouseLook look;
    private readonly InputControl input;
    private readonly NavMeshPath path = new();
    private readonly RaycastHit[] hits = new RaycastHit[64];
    private int frame;

    public int FramesOnTarget { get; private set; }
    public AI? Seen { get; private set; }

    public ScriptedShooter(SceneObject playerRoot)
    {
        player = playerRoot.GetComponent<FPSPlayer>()!;
        look = player.mouseLook!;
        input = player.inputControl!;
    }

    private Vector3 Eye => Camera.main!.Transform.Position;

    /// <summary>Sets this frame's controls; call before each frame.</summary>
    public void Step(float dt)
    {
        frame++;
        Seen = null;
        AI? nearest = null;
        Vector3 seenPoint = default;
        float best = float.MaxValue, nearestDist = float.MaxValue;
        var eye = Eye;
        foreach (var ai in Component.FindObjectsOfType<AI>())
        {
            if (ai.isPlayerCampanion || !ai.Enabled || !ai.SceneObject.ActiveInHierarchy) continue;
            var damage = ai.CharacterDamageComponent;
            if (damage != null && damage.hitPoints <= 0f) continue;
            float d = Vector3.Distance(eye, ai.Transform.Position);
            if (d < nearestDist) { nearestDist = d; nearest = ai; }
            if (d < best && d < EngageRange && VisiblePart(ai, eye, out var point)) { best = d; Seen = ai; seenPoint = point; }
        }

        // A gun with nothing left is swapped for the next, as a player would.
        var gun = player.playerWeaponsComponent?.CurrentWeapon;
        if (gun != null && gun.ammo <= 0 && !gun.isReloading && !gun.gun.HasReserve && frame % 30 == 0)
            input.PressVirtualWeaponScroll(1);

        if (Seen != null)
        {
            input.SetVirtualMove(Vector2.Zero);
            bool aimed = TurnToward(seenPoint - eye, dt);
            // Tap the trigger so single-shot weapons fire too.
            input.SetVirtualFire(aimed && frame % 4 != 0);
            if (aimed) FramesOnTarget++;
            return;
        }
        input.SetVirtualFire(false);
        if (nearest == null) { input.SetVirtualMove(Vector2.Zero); return; }
        var feet = player.Transform.Position - new Vector3(0f, 0.5f * player.playerBody!.capsuleHeight, 0f);
        var goal = nearest.Transform.Position;
        var next = goal;
        if (NavMesh.CalculatePath(feet, goal, NavMesh.AllAreas, path) && path.CornerCount > 1)
        {
            next = path.GetCorner(1);
            if (path.CornerCount > 2 && (next - feet).Flat().Length() < 0.3f) next = path.GetCorner(2);
        }
        var flat = (next - feet).Flat();
        TurnToward(flat, dt);
        float off = MathF.Abs(Mathf.DeltaAngle(look.yaw, Yaw(flat)));
        input.SetVirtualMove(new Vector2(0f, off < 30f ? 1f : 0f));
    }

    public void Release()
    {
        input.SetVirtualFire(false);
        input.SetVirtualMove(Vector2.Zero);
    }

    private static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;

    /// <summary>Turns the view by at most a hand's turn this frame; true once within the fire cone.</summary>
    private bool TurnToward(Vector3 v, float dt)
    {
        float yaw = Yaw(v);
        float pitch = MathF.Atan2(v.Y, MathF.Sqrt(v.X * v.X + v.Z * v.Z)) * 180f / MathF.PI;
        float dy = Mathf.DeltaAngle(look.yaw, yaw), dp = pitch - look.pitch;
        float step = TurnRate * dt;
        look.Turn(Math.Clamp(dy, -step, step), Math.Clamp(dp, -step, step));
        return MathF.Abs(dy) < FireWithin && MathF.Abs(dp) < FireWithin;
    }

    /// <summary>A hit zone of the agent the eye can see, chest first.</summary>
    private bool VisiblePart(AI ai, Vector3 eye, out Vector3 point)
    {
        point = default;
        LocationDamage? head = null;
        foreach (var zone in ai.SceneObject.GetComponentsInChildren<LocationDamage>())
        {
            if (zone.isHead) { head = zone; continue; }
            if (Clear(ai, eye, zone.Transform.Position)) { point = zone.Transform.Position; return true; }
        }
        if (head != null && Clear(ai, eye, head.Transform.Position)) { point = head.Transform.Position; return true; }
        return false;
    }

    private bool Clear(AI ai, Vector3 eye, Vector3 point)
    {
        var dir = point - eye;
        float dist = dir.Length();
        int n = Physics.RaycastNonAlloc(eye, dir / dist, hits, dist + 0.5f, player.rayMask);
        float nearest = float.MaxValue;
        bool onTarget = false;
        for (int i = 0; i < n; i++)
        {
            if (hits[i].Distance >= nearest) continue;
            nearest = hits[i].Distance;
            onTarget = hits[i].Transform.IsChildOf(ai.Transform);
        }
        return onTarget;
    }
}
