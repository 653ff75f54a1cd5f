using System.Collections;
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Hud;

/// <summary>
/// One damage direction marker: turns every frame towards its attacker (or where the attacker
/// was last), fades in, holds and fades out, then removes itself. A refresh restarts the
/// count-down from the opacity it has, never the turning.
/// </summary>
public class DamageIndicator : Behaviour
{
    /// <summary>The hold counter at creation and at every refresh: one wait of a second.</summary>
    public const float MaxTimer = 0.05f;

    public float timer = MaxTimer;
    /// <summary>The player body the marker points from.</summary>
    [Runtime] public Transform? Player;

    private CanvasGroup? canvasGroup;
    private RectTransform? rect;
    private Sequence? IE_CountDown;
    private bool restartAsked;
    private Action? unRegister;
    private Quaternion tRot = Quaternion.Identity;
    private Vector3 tPos;

    /// <summary>The attacker.</summary>
    public Transform? Target { get; set; }

    /// <summary>The marker's opacity; added when the object has none.</summary>
    public CanvasGroup CanvasGroup => canvasGroup ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    public RectTransform Rect => rect ??= RectTransform.Of(SceneObject);

    /// <summary>Where the attacker was last seen to be (it stays put once the attacker is gone).</summary>
    public Vector3 LastTargetPosition => tPos;

    public void Register(Transform target, Transform? player, Action unRegister)
    {
        Target = target;
        Player = player;
        this.unRegister = unRegister;
        tPos = target != null ? target.Position : tPos;
        StartSequence(RotateToTheTarget());
        StartTimer();
    }

    /// <summary>Shows the marker again for the full time.</summary>
    public void Restart()
    {
        timer = MaxTimer;
        StartTimer();
    }

    /// <summary>
    /// Starts the count-down over from the fade-in (from the opacity the marker has). The running
    /// one is told to start over rather than replaced: a new sequence per hit would allocate on every hit.
    /// </summary>
    public void StartTimer()
    {
        if (IE_CountDown is { IsRunning: true })
        {
            restartAsked = true;
            return;
        }
        restartAsked = false;
        IE_CountDown = StartSequence(CountDown());
    }

    private IEnumerator CountDown()
    {
        var group = CanvasGroup;
        while (true)
        {
            restartAsked = false;
            while (group.alpha < 1f && !restartAsked)
            {
                group.alpha = MathF.Min(1f, group.alpha + 4f * Clock.DeltaTime);
                yield return null;
            }
            // The hold: one second per whole step of the timer, so the 0.05 it starts at holds one second.
            while (timer > 0f && !restartAsked)
            {
                timer -= 1f;
                float until = Clock.Time + 1f;
                while (Clock.Time < until && !restartAsked) yield return null;
            }
            while (group.alpha > 0f && !restartAsked)
            {
                group.alpha = MathF.Max(0f, group.alpha - 2f * Clock.DeltaTime);
                yield return null;
            }
            if (!restartAsked) break;
        }
        unRegister?.Invoke();
        Destroy(SceneObject);
    }

    private IEnumerator RotateToTheTarget()
    {
        while (Enabled)
        {
            if (Target != null)
            {
                tPos = Target.Position;
                tRot = Target.Rotation;
            }
            if (Player != null)
            {
                var toPlayer = Player.Position - tPos;
                var q = toPlayer.LengthSquared() > 1e-10f ? Rotation.LookRotation(toPlayer) : Quaternion.Identity;
                // The yaw of the shot's direction as a turn about the screen axis, reversed.
                tRot = new Quaternion(0f, 0f, -q.Y, q.W);
                if (tRot.LengthSquared() > 1e-12f) tRot = Quaternion.Normalize(tRot);
                else tRot = Quaternion.Identity;
                Transform.LocalRotation = tRot * Rotation.Euler(0f, 0f, Player.EulerAngles.Y);
            }
            yield return null;
        }
    }
}
