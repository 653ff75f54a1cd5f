using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Navigation;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Game.Tests.Support;

/// <summary>
/// A player played by the test: it turns the view onto the nearest enemy it can see and fires the
/// equipped weapon through the kit's controls, and walks the navigation mesh toward the nearest
/// enemy while none is in sight. Call <see cref="Step"/> once before every frame.
/// <para>
/// With <c>throughDevices</c> it acts only through the engine's input queue (W, the left mouse
/// button, mouse motion, R), so an <see cref="InputRecorder"/> captures the whole fight as a replay.
/// Otherwise it uses the on-screen controls (virtual fire and stick) and the view's own turn.
/// </para>
/// </summary>
internal sealed class ScriptedPlayer
{
    /// <summary>Fastest turn of the view, degrees per second (a quick but human flick).</summary>
    public float TurnSpeed = 540f;
    /// <summary>The trigger is pulled once the view is this close to the aim point, degrees.</summary>
    public float FireCone = 2.5f;
    /// <summary>Frames between fresh paths while walking.</summary>
    public int RepathFrames = 30;
    /// <summary>Enemies farther than this are walked toward rather than shot at, metres.</summary>
    public float EngageRange = float.MaxValue;
    /// <summary>Whether the aim allows for the kick; a hand that does not is slower to kill, so enemies get to shoot back.</summary>
    public bool AllowForRecoil = true;
    /// <summary>Whether the hand keeps to where it stands (a sniper's nest) instead of walking toward the enemy.</summary>
    public bool HoldsPosition;

    private readonly FPSPlayer player;
    private readonly InputControl input;
    private readonly MouseLook look;
    private readonly bool throughDevices;
    private readonly NavMeshPath path = new();
    private int corner, pathAge = int.MaxValue, frame;
    private bool fireDown, walking, fireWasDown, scopeKeyDown;

    /// <summary>Frames in which the trigger was down while on a target.</summary>
    public int FiringFrames { get; private set; }
    /// <summary>Frames in which the view was on the aim point.</summary>
    public int FramesOnTarget { get; private set; }
    /// <summary>The enemy aimed at in the last step (null while walking).</summary>
    public CharacterDamage? Target { get; private set; }

    public ScriptedPlayer(FPSPlayer player, bool throughDevices = false)
    {
        this.player = player;
        input = player.inputControl ?? throw new InvalidOperationException("the player has no input control");
        look = player.mouseLook ?? throw new InvalidOperationException("the player has no mouse look");
        this.throughDevices = throughDevices;
    }

    /// <summary>The player of the loaded scene.</summary>
    public static ScriptedPlayer ForScene(bool throughDevices = false) =>
        new(Component.FindObjectOfType<FPSPlayer>() ?? throw new InvalidOperationException("no player in the scene"), throughDevices);

    /// <summary>Plays frame by frame until <paramref name="done"/> holds or the time runs out; lets go of the controls after.</summary>
    public bool PlayUntil(HeadlessHost host, Func<bool> done, float maxSeconds)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / HeadlessHost.DefaultStep);
        for (int i = 0; i < frames; i++)
        {
            if (done()) { Release(); return true; }
            Step();
            host.Frames(1);
        }
        Release();
        return done();
    }

    /// <summary>
    /// Walks the navigation mesh toward <paramref name="goal"/>, frame by frame, until
    /// <paramref name="done"/> holds or the time runs out; lets go of the controls after.
    /// </summary>
    public bool WalkUntil(HeadlessHost host, Vector3 goal, Func<bool> done, float maxSeconds)
    {
        pathAge = int.MaxValue;
        int frames = (int)MathF.Ceiling(maxSeconds / HeadlessHost.DefaultStep);
        for (int i = 0; i < frames && !done(); i++)
        {
            WalkToward(goal);
            host.Frames(1);
        }
        Release();
        return done();
    }

    /// <summary>
    /// Stands still, turns the view onto <paramref name="point"/> and fires at it whenever the
    /// view is on it, until <paramref name="done"/> holds or the time runs out.
    /// </summary>
    public bool ShootAtUntil(HeadlessHost host, Vector3 point, Func<bool> done, float maxSeconds)
    {
        Move(false);
        int frames = (int)MathF.Ceiling(maxSeconds / HeadlessHost.DefaultStep);
        for (int i = 0; i < frames && !done(); i++)
        {
            float off = TurnToward(point - EyePosition);
            ReloadIfEmpty();
            SetFire(off <= FireCone && WeaponCanShoot());
            host.Frames(1);
        }
        Release();
        return done();
    }

    /// <summary>Decides this frame's controls.</summary>
    public void Step()
    {
        if (player == null || player.dead) { Release(); return; }
        frame++;
        var eye = EyePosition;
        SwapIfDry();
        Target = NearestVisibleEnemy(eye, out var aimPoint);
        var box = Target == null && RewardLevel ? NearestBox(eye, visible: true, out aimPoint) : null;
        Scope(Target != null || box != null || HoldsPosition);
        if (Target != null || box != null)
        {
            pathAge = int.MaxValue;
            Move(false);
            float off = TurnToward(aimPoint - eye);
            if (off <= FireCone && Target != null) FramesOnTarget++;
            ReloadIfEmpty();
            SetFire(off <= FireCone && WeaponCanShoot());
            if (fireDown) FiringFrames++;
            return;
        }
        SetFire(false);
        var goal = HoldsPosition ? null : NearestEnemy(eye)?.Transform;
        // A reward level has no nest to keep: the hand walks to the boxes and onto what they leave.
        if (RewardLevel) goal = NearestReward(eye) ?? NearestBox(eye, visible: false, out _)?.Transform;
        if (goal == null) { Move(false); return; }
        WalkToward(goal.Position);
    }

    private static bool RewardLevel => GamePlayController.Instance?.currentLevel is { type: LevelType.Reward };

    private LevelRewardItem? NearestBox(Vector3 eye, bool visible, out Vector3 point)
    {
        point = default;
        LevelRewardItem? best = null;
        float bestDistance = float.MaxValue;
        foreach (var box in Component.FindObjectsOfType<LevelRewardItem>())
        {
            if (box.IsBroken || box.box?.GetComponentInChildren<Collider>() is not { } c) continue;
            var at = c.Bounds.Center;
            float d = Vector3.Distance(eye, at);
            if (d >= bestDistance || visible && !Clear(eye, at, box.Transform)) continue;
            bestDistance = d;
            best = box;
            point = at;
        }
        return best;
    }

    private bool Clear(Vector3 eye, Vector3 point, Transform owner)
    {
        var d = point - eye;
        float distance = d.Length();
        if (distance < 0.01f || distance > AutoShoot.ViewRayLength) return false;
        return Physics.Raycast(eye, d / distance, out var hit, distance + 0.5f, player.rayMask) && hit.Collider.Transform.IsChildOf(owner);
    }

    private static Transform? NearestReward(Vector3 from)
    {
        Transform? best = null;
        float bestDistance = float.MaxValue;
        foreach (var drop in Component.FindObjectsOfType<EnemyDeathWeapon>())
        {
            float d = Vector3.DistanceSquared(from, drop.Transform.Position);
            if (d < bestDistance) { bestDistance = d; best = drop.Transform; }
        }
        return best;
    }

    /// <summary>Lets go of the trigger and the stick.</summary>
    public void Release()
    {
        if (scopeKeyDown) Input.Push(InputEvent.Up(Key.Mouse1));
        scopeKeyDown = false;
        SetFire(false);
        Move(false);
    }

    private Vector3 EyePosition => player.cameraControl != null ? player.cameraControl.Transform.Position : look.Transform.Position;

    private static bool IsEnemy(AI agent, CharacterDamage body) =>
        agent.Enabled && agent.SceneObject.ActiveInHierarchy && !agent.isPlayerCampanion && agent.factionNum != 1 && !body.Dead && body.hitPoints > 0f;

    private CharacterDamage? NearestVisibleEnemy(Vector3 eye, out Vector3 aimPoint)
    {
        aimPoint = default;
        CharacterDamage? best = null;
        float bestDistance = float.MaxValue;
        foreach (var agent in Component.FindObjectsOfType<AI>())
        {
            var body = agent.GetComponent<CharacterDamage>();
            if (body == null || !IsEnemy(agent, body)) continue;
            if (!SeenPart(body, eye, out var point)) continue;
            float d = Vector3.Distance(eye, point);
            if (d > EngageRange) continue;
            if (d < bestDistance) { bestDistance = d; best = body; aimPoint = point; }
        }
        return best;
    }

    // The torso first (largest, plain damage), then any other part in sight.
    private bool SeenPart(CharacterDamage body, Vector3 eye, out Vector3 point)
    {
        point = default;
        LocationDamage? torso = null;
        float torsoSize = 0f;
        var parts = body.SceneObject.GetComponentsInChildren<LocationDamage>();
        foreach (var p in parts)
        {
            var c = p.GetComponent<Collider>();
            if (c == null || p.isHead || p.damageMultiplier < 1f) continue;
            float size = c.Bounds.Size.LengthSquared();
            if (size > torsoSize) { torsoSize = size; torso = p; }
        }
        if (torso != null && InSight(torso, body, eye, out point)) return true;
        foreach (var p in parts)
            if (p != torso && InSight(p, body, eye, out point)) return true;
        return false;
    }

    private bool InSight(LocationDamage part, CharacterDamage body, Vector3 eye, out Vector3 point)
    {
        point = default;
        var c = part.GetComponent<Collider>();
        if (c == null) return false;
        point = c.Bounds.Center;
        var d = point - eye;
        float distance = d.Length();
        if (distance < 0.01f || distance > AutoShoot.ViewRayLength) return false;
        if (!Physics.Raycast(eye, d / distance, out var hit, distance + 0.5f, player.rayMask)) return false;
        var zone = hit.Collider.GetComponent<LocationDamage>();
        return zone != null && zone.Owner == body;
    }

    private static CharacterDamage? NearestEnemy(Vector3 from)
    {
        CharacterDamage? best = null;
        float bestDistance = float.MaxValue;
        foreach (var agent in Component.FindObjectsOfType<AI>())
        {
            var body = agent.GetComponent<CharacterDamage>();
            if (body == null || !IsEnemy(agent, body)) continue;
            float d = Vector3.DistanceSquared(from, body.Transform.Position);
            if (d < bestDistance) { bestDistance = d; best = body; }
        }
        return best;
    }

    /// <summary>Turns the view toward <paramref name="direction"/> by at most a frame's turn; returns the angle still off, degrees.</summary>
    private float TurnToward(Vector3 direction)
    {
        float yaw = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
        float pitch = MathF.Atan2(direction.Y, new Vector2(direction.X, direction.Z).Length()) * 180f / MathF.PI;
        // Pull down against the kick as a player would, so the view lands where the shot goes.
        float dYaw = Mathf.DeltaAngle(AllowForRecoil ? look.yaw + look.yawRecoil : look.yaw, yaw);
        float dPitch = pitch - (AllowForRecoil ? look.ViewPitch : look.pitch);
        float off = MathF.Sqrt(dYaw * dYaw + dPitch * dPitch);
        float max = TurnSpeed * HeadlessHost.DefaultStep;
        float k = off > max ? max / off : 1f;
        Turn(dYaw * k, dPitch * k);
        return off;
    }

    private void Turn(float yawDegrees, float pitchDegrees)
    {
        if (!throughDevices)
        {
            look.Turn(yawDegrees, pitchDegrees);
            return;
        }
        // Mouse motion in pixels that the view turns into these degrees (screen y grows downwards).
        float perPixel = Input.MouseAxisScale * look.sensitivity * (look.zoom != null ? look.zoom.LookScale : 1f);
        if (perPixel <= 0f) return;
        Input.Push(InputEvent.Delta(yawDegrees / perPixel, -pitchDegrees / perPixel));
    }

    private void WalkToward(Vector3 goal)
    {
        var feet = player.Transform.Position;
        if (pathAge++ >= RepathFrames)
        {
            pathAge = 0;
            corner = 1;
            if (!NavMesh.CalculatePath(feet, goal, NavMesh.AllAreas, path)) path.ClearCorners();
        }
        while (corner < path.CornerCount && Vector3.Distance(path.GetCorner(corner).Flat(), feet.Flat()) < 0.6f) corner++;
        var next = corner < path.CornerCount ? path.GetCorner(corner) : goal;
        var flat = (next - feet).Flat();
        if (flat.LengthSquared() < 0.01f) { Move(false); return; }
        // Eyes level while walking, so an enemy coming into view is seen.
        TurnToward(flat);
        Move(true);
    }

    private bool WeaponCanShoot()
    {
        var w = player.playerWeaponsComponent?.CurrentWeapon;
        return w != null && !w.isReloading && w.IsReady;
    }

    // A gun with nothing left is swapped for the next, as a player would.
    private void SwapIfDry()
    {
        var w = player.playerWeaponsComponent?.CurrentWeapon;
        if (w == null || w.ammo > 0 || w.isReloading || w.gun.HasReserve || frame % 30 != 0) return;
        if (throughDevices) Input.Push(InputEvent.Scroll(1f));
        else input.PressVirtualWeaponScroll(1);
    }

    // A rifle that fires only through the scope gets it raised with the right button, as a player would.
    private void Scope(bool wanted)
    {
        if (scopeKeyDown)
        {
            Input.Push(InputEvent.Up(Key.Mouse1));
            scopeKeyDown = false;
            return;
        }
        var w = player.playerWeaponsComponent?.CurrentWeapon;
        if (w == null || !w.Stats.firesOnlyZoomed || wanted == player.zoomed || w.isReloading) return;
        Input.Push(InputEvent.Down(Key.Mouse1));
        scopeKeyDown = true;
    }

    private void ReloadIfEmpty()
    {
        var w = player.playerWeaponsComponent?.CurrentWeapon;
        if (w == null || w.isReloading || w.ammo > 0 || w.reserveAmmo <= 0) return;
        if (throughDevices) { Input.Push(InputEvent.Down(Key.R)); Input.Push(InputEvent.Up(Key.R)); }
        else input.PressVirtual(InputAction.Reload);
    }

    private void SetFire(bool down)
    {
        // A single-shot weapon needs a fresh press for every shot.
        var w = player.playerWeaponsComponent?.CurrentWeapon;
        bool pulse = down && w != null && w.Stats.fireMode is FireMode.Single or FireMode.Burst;
        if (pulse && fireWasDown) down = false;
        fireWasDown = down;
        if (down == fireDown) return;
        fireDown = down;
        if (throughDevices) Input.Push(down ? InputEvent.Down(Key.Mouse0) : InputEvent.Up(Key.Mouse0));
        else input.SetVirtualFire(down);
    }

    private void Move(bool forward)
    {
        if (forward == walking) return;
        walking = forward;
        if (throughDevices) Input.Push(forward ? InputEvent.Down(Key.W) : InputEvent.Up(Key.W));
        else input.SetVirtualMove(forward ? Vector2.UnitY : Vector2.Zero);
    }
}
