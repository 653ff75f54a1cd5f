using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// The player's capsule: walking, sprinting, jumping and falling through the character mover,
/// stances with smooth height changes, and leaning. The object's origin is the capsule centre.
/// Combatants read its stance flags, capsule height, lean point and drop time.
/// </summary>
public partial class PlayerBody : Behaviour
{
    public float standingHeight = 2f;
    public float crouchHeight = 1.2f;
    public float proneHeight = 0.7f;
    public float radius = 0.35f;
    /// <summary>Eye below the top of the capsule.</summary>
    public float eyeBelowTop = 0.2f;
    /// <summary>Metres per second of capsule height change between stances.</summary>
    public float stanceChangeSpeed = 4f;

    public float walkSpeed = 4.5f;
    public float sprintSpeed = 7.2f;
    public float crouchSpeed = 2.3f;
    public float proneSpeed = 1.1f;
    public float backwardFactor = 0.8f;
    public float groundAcceleration = 45f;
    public float groundDeceleration = 70f;
    public float airAcceleration = 9f;
    public float gravity = 20f;
    public float jumpHeight = 1.1f;
    /// <summary>A jump still counts this long after walking off a ledge.</summary>
    public float coyoteTime = 0.12f;
    /// <summary>A jump pressed this long before landing fires on landing.</summary>
    public float jumpBuffer = 0.12f;
    /// <summary>Falls longer than this hurt, 10 hit points per extra metre.</summary>
    public float safeFallDistance = 6f;
    public float fallDamagePerMetre = 10f;

    public float leanDistance = 0.4f;
    /// <summary>Degrees of view roll per unit of lean the camera shows (it rolls by three times this).</summary>
    public float leanRoll = 4f;
    public float leanSpeed = 5f;

    public float dampTime = 0.08f;

    public InputControl? inputControl;
    public CharacterMover? rigidbody;
    /// <summary>The lean point: a child with its own collider that moves sideways when leaning.</summary>
    public SceneObject? leanObj;
    /// <summary>The object under which the player's objects are expected (the body itself unless set).</summary>
    public SceneObject? mainObj;
    /// <summary>The player component, told about falls that hurt.</summary>
    public FPSPlayer? player;
    public CameraControl? cameraControl;

    [Runtime] public bool crouched, prone, sprinting, moving, jumping, falling, grounded = true, swimming;
    [Runtime] public float fallingDistance, leanPos, leanAmt, leanAngle, inputX, inputY;
    [Runtime] public float capsuleHeight = 2f, eyeMidHeight;
    /// <summary>Game time the body was last dropped into place (spawn, teleport).</summary>
    [Runtime] public float dropTime;
    /// <summary>Game time of the last landing and the fall speed it ended.</summary>
    [Runtime] public float landTime, landSpeed;

    private Vector3 velocity;
    private float lastGroundedTime = -10f;
    private float jumpPressedTime = -10f;
    private float fallStartY;
    private float targetHeight;
    private float landDip;
    private Stance stance = Stance.Standing;

    public Stance Stance => stance;
    public Vector3 Velocity => velocity;
    public bool Grounded => grounded;

    protected override void OnCreate()
    {
        if (rigidbody == null) rigidbody = GetComponent<CharacterMover>() ?? SceneObject.AddComponent<CharacterMover>();
        if (inputControl == null) inputControl = GetComponent<InputControl>();
        if (player == null) player = GetComponent<FPSPlayer>();
        if (mainObj == null) mainObj = SceneObject;
        rigidbody.Radius = radius;
        rigidbody.Height = standingHeight;
        rigidbody.Center = Vector3.Zero;
        capsuleHeight = targetHeight = standingHeight;
        eyeMidHeight = EyeFor(capsuleHeight);
        dropTime = Clock.Time;
        fallStartY = Transform.Position.Y;
    }

    protected override void OnFirstFrame()
    {
        // The body's own parts (lean point) overlap the capsule and must not push it around.
        if (rigidbody == null) return;
        foreach (var c in GetComponentsInChildren<Collider>())
            if (c != rigidbody) Physics.IgnoreCollision(rigidbody, c);
    }

    protected override void OnFrame()
    {
        float dt = Clock.DeltaTime;
        if (dt <= 0f || rigidbody == null) return;
        var input = inputControl;
        input?.Refresh();
        bool controllable = player == null || !player.dead;
        float mx = controllable && input != null ? input.moveX : 0f;
        float my = controllable && input != null ? input.moveY : 0f;
        inputX = mx;
        inputY = my;

        if (controllable && input != null) HandleStanceInput(input);
        UpdateHeight(dt);
        Move(dt, mx, my, controllable && input != null && input.sprintHold, controllable && input != null && input.jumpPress);
        UpdateLean(dt, controllable && input != null && input.leanLeftHold, controllable && input != null && input.leanRightHold);
        landDip = Mathf.MoveTowards(landDip, 0f, dt * 1.5f);
        eyeMidHeight = EyeFor(capsuleHeight) - landDip;
    }

    /// <summary>Puts the body at <paramref name="position"/> (capsule centre) facing <paramref name="yaw"/>, still, standing if there is room.</summary>
    public void Teleport(Vector3 position, float yaw)
    {
        Transform.Position = position;
        Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        velocity = Vector3.Zero;
        fallStartY = position.Y;
        fallingDistance = 0f;
        jumping = falling = grounded = false;
        dropTime = Clock.Time;
        if (cameraControl != null) cameraControl.movingTime = Clock.Time;
    }

    private float EyeFor(float height) => height * 0.5f - eyeBelowTop;

    private void Move(float dt, float mx, float my, bool sprintHeld, bool jumpPressed)
    {
        var mover = rigidbody!;
        var now = Clock.Time;
        if (jumpPressed) jumpPressedTime = now;

        var wish = new Vector2(mx, my);
        if (wish.LengthSquared() > 1f) wish = Vector2.Normalize(wish);
        moving = wish.LengthSquared() > 0.01f;
        sprinting = sprintHeld && my > 0.1f && stance == Stance.Standing && !swimming;
        if (sprintHeld && my > 0.1f && stance == Stance.Crouched) TrySetStance(Stance.Standing);

        float speed = stance switch { Stance.Crouched => crouchSpeed, Stance.Prone => proneSpeed, _ => sprinting ? sprintSpeed : walkSpeed };
        if (wish.Y < 0f) wish.Y *= backwardFactor;
        var world = (Transform.Right.Flat().Normalized() * wish.X + Transform.Forward.Flat().Normalized() * wish.Y) * speed;

        var flat = new Vector3(velocity.X, 0f, velocity.Z);
        float accel = grounded ? (moving ? groundAcceleration : groundDeceleration) : airAcceleration;
        // Turning against the current motion brakes at the stopping rate, so direction changes feel tight.
        if (grounded && moving && Vector3.Dot(world, flat) < 0f) accel = groundDeceleration;
        flat = Vec3.MoveTowards(flat, world, accel * dt);

        bool canJump = now - lastGroundedTime <= coyoteTime && !jumping;
        if (now - jumpPressedTime <= jumpBuffer && canJump)
        {
            jumpPressedTime = -10f;
            if (stance != Stance.Standing)
                TrySetStance(Stance.Standing); // a jump from a stance stands up first
            else
            {
                velocity.Y = MathF.Sqrt(2f * gravity * jumpHeight);
                jumping = true;
                grounded = false;
                lastGroundedTime = -10f;
                fallStartY = Transform.Position.Y;
            }
        }

        float vy = grounded && velocity.Y <= 0f ? -1f : velocity.Y - gravity * dt;
        var flags = mover.Move(new Vector3(flat.X, vy, flat.Z) * dt);
        bool nowGrounded = mover.IsGrounded;
        if ((flags & CollisionFlags.Above) != 0 && vy > 0f) vy = 0f;
        if ((flags & CollisionFlags.Sides) != 0)
        {
            var real = mover.Velocity;
            flat = new Vector3(real.X, 0f, real.Z);
        }
        velocity = new Vector3(flat.X, vy, flat.Z);

        float y = Transform.Position.Y;
        if (nowGrounded)
        {
            if (!grounded) Land(now);
            lastGroundedTime = now;
            velocity.Y = 0f;
            fallStartY = y;
            fallingDistance = 0f;
            jumping = false;
            falling = false;
        }
        else
        {
            if (y > fallStartY) fallStartY = y; // measure falls from the top of the arc
            fallingDistance = fallStartY - y;
            falling = velocity.Y < 0f;
        }
        grounded = nowGrounded;
    }

    private void Land(float now)
    {
        landTime = now;
        landSpeed = -velocity.Y;
        landDip = Math.Clamp(landSpeed * 0.012f, 0f, 0.15f);
        float hurt = fallingDistance - safeFallDistance;
        if (hurt > 0f && player != null) player.ApplyDamage(hurt * fallDamagePerMetre);
    }

    private void UpdateLean(float dt, bool left, bool right)
    {
        float target = stance == Stance.Prone || sprinting ? 0f : (right ? 1f : 0f) - (left ? 1f : 0f);
        // Leaning into a wall stops short of it.
        if (target != 0f && rigidbody != null)
        {
            var origin = Transform.Position + Transform.Up * EyeFor(capsuleHeight);
            int mask = rigidbody.IsRegistered ? ~(1 << SceneObject.Layer) : LayerMask.All;
            if (Physics.SphereCast(origin, 0.2f, Transform.Right * target, out var hit, leanDistance, mask))
                target *= Math.Clamp(hit.Distance / leanDistance, 0f, 1f);
        }
        leanAmt = Mathf.MoveTowards(leanAmt, target, dt * leanSpeed);
        leanPos = leanAmt * leanDistance;
        leanAngle = leanAmt * leanRoll;
        if (leanObj != null)
            leanObj.Transform.LocalPosition = new Vector3(leanPos, EyeFor(capsuleHeight), 0f);
    }
}
