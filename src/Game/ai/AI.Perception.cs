/*
 * Decides whom the agent is after and whether it can see them. CanSeeTarget first drops stale
 * targets, then lets a heard shot or huntPlayer pick a hostile player, then moves the aim between
 * body and lean point, and last calls SightTest for one ray. That order matters, because SightTest
 * reads the target and targetEyeHeight set just before it. The results stay in shared fields such
 * as targetVisible, attackHit and timeout, and early returns leave some of them at their last
 * values.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Ai;

public partial class AI
{
    [Runtime] public WeaponBehavior? WeaponBehaviorComponent;
    public float listenRange = 30f;
    [Runtime] public float lastVisibleTime;
    [Runtime] public Vector3 targetPos;
    [Runtime] public float targetDistance;
    [Runtime] public Vector3 targetDirection;
    /// <summary>Hits of the last sight ray; the first <see cref="hitCount"/> entries are valid.</summary>
    [Runtime] public RaycastHit[] hits = new RaycastHit[16];
    [Runtime] public bool sightBlocked;
    [Runtime] public bool playerIsBehind;
    [Runtime] public int searchMask;
    [Runtime] public RaycastHit attackHit;

    /// <summary>
    /// Sight and hearing, once per tick: drops vanished targets, switches between the player's
    /// body and lean point, hears shots and decides whether the target is visible.
    /// </summary>
    public void CanSeeTarget()
    {
        float now = Clock.Time;
        if (now < spawnTime + 1f) return;

        // Covers a disabled target agent, an inactive target object and a destroyed agent, whose
        // reference is still set although == null reports true. The call ends here, so this method
        // picks no new target until a later call.
        if ((TargetAIComponent != null && !TargetAIComponent.Enabled)
            || (target != null && !target.SceneObject.ActiveInHierarchy)
            || (TargetAIComponent is not null && TargetAIComponent == null))
        {
            target = null;
            TargetAIComponent = null;
            targetVisible = false;
            heardTarget = false;
            return;
        }
        if (target is not null && target == null) target = null; // destroyed since the last tick

        var player = FPSWalker;
        if (player is not null && !PlayerSenses.Present(player)) player = FPSWalker = null;
        if (player is not null && PlayerIsHostile && player.Capsule != null)
        {
            var playerPoint = player.BodyTransform.Position + upVec * PlayerAimHeight;
            float d = Vector3.Distance(EyePosition, playerPoint);

            // A newly heard shot ends the call before the ray is cast, so targetVisible keeps its
            // old value until the next one.
            if (!heardPlayer && !huntPlayer && HearsPlayer(player, d, now)) return;

            // Runs on each call, so a hunter starts from the body again and the lean check below
            // decides afresh. With isTDM set, the target itself is left alone.
            if (huntPlayer)
            {
                targetEyeHeight = PlayerAimHeight;
                if (!GameConfiguration.isTDM) target = playerTransform;
            }

            // The lean point is itself the aim point and needs no height offset, unlike the body.
            // At 5 m, with a lean of 0.3 and attackedTime 4 s back, the aim goes to the lean
            // point; at 1.5 m, or with a lean of 0.05, it returns to the body.
            if (d < attackRangeAmt)
            {
                float lean = MathF.Abs(player.LeanAmount);
                var leanPoint = player.LeanTransform;
                if (d > 2f && lean > 0.1f && TargetIsPlayerBody && leanPoint != null
                    && (now < attackedTime + 6f || heardPlayer))
                {
                    targetEyeHeight = 0f;
                    target = leanPoint;
                }
                if ((d < 2f || lean < 0.1f) && TargetIsLeanPoint)
                {
                    target = playerTransform;
                    targetEyeHeight = PlayerAimHeight;
                }
            }
        }

        // A target that is neither the player nor backed by an enabled agent is not tested for
        // sight.
        bool validTarget = target != null && (TargetIsPlayer || TargetAgentEnabled);
        if (!validTarget)
        {
            targetVisible = false;
            return;
        }
        SightTest(now);
    }

    /// <summary>
    /// Turns an unsilenced shot begun less than 2 s ago within listenRange into a target. An agent
    /// already after someone other than the player ignores it.
    /// </summary>
    private bool HearsPlayer(IPlayerSenses player, float d, float now)
    {
        if (now <= player.DropTime + 2.5f || d >= listenRange) return false;
        if (target != null && !TargetIsPlayer) return false;
        var weapon = player.CurrentWeapon;
        if (weapon == null) return false;
        WeaponBehaviorComponent = weapon;
        if (now >= weapon.shootStartTime + 2f || weapon.silent) return false;

        if (TargetIsLeanPoint)
        {
            targetEyeHeight = 0f;
            pursueTarget = true;
        }
        else
        {
            target = playerTransform;
            targetEyeHeight = PlayerAimHeight;
        }
        timeout = now + 6f;
        heardPlayer = true;
        return true;
    }

    private void SightTest(float now)
    {
        var eye = EyePosition;
        targetPos = target!.Position + target.Up * targetEyeHeight;
        var toTarget = targetPos - eye;
        targetDistance = toTarget.Length();
        // At almost zero distance the division would give no usable direction, so the agent's
        // forward stands in.
        targetDirection = targetDistance > 1e-6f ? toTarget / targetDistance : Transform.Forward;

        if (targetDistance > attackRangeAmt)
        {
            sightBlocked = true;
            targetVisible = false;
            return;
        }

        // The ray stops at the target point, so nothing beyond it can block; no hits at all means
        // a clear view.
        hitCount = Engine.Physics.Physics.RaycastNonAlloc(eye, targetDirection, hits, targetDistance, searchMask);
        sightBlocked = false;

        bool targetIsPlayer = TargetIsPlayer;
        // A dot product below -0.45 is more than about 117 degrees off forward. A player there
        // goes unnoticed even on a clear line, unless hunted, heard, sprinting or covered by a
        // running timeout or the 6 s after attackedTime.
        if (!huntPlayer && timeout < now && now > attackedTime + 6f && targetIsPlayer && !heardPlayer
            && FPSWalker is not null && !FPSWalker.Sprinting
            && Vector3.Dot(targetDirection, Transform.Forward) < -0.45f)
        {
            sightBlocked = true;
            playerIsBehind = true;
            targetVisible = false;
            return;
        }
        playerIsBehind = false;

        // A friendly agent never shoots through the player it has no quarrel with.
        bool playerBlocks = factionNum == 1 && !playerAttacked && FPSWalker is not null;
        var targetRoot = TargetRootFor(targetIsPlayer);
        // Goes through the hits in array order: the agent's own colliders are skipped, and the
        // first other hit settles the result.
        for (int i = 0; i < hitCount; i++)
        {
            var hit = hits[i];
            var t = hit.Transform;
            bool inTarget = t.IsChildOf(targetRoot);
            bool inSelf = t.IsChildOf(Transform);
            if (!inTarget && !inSelf)
            {
                sightBlocked = true;
                break;
            }
            // A player standing in front of another target was already caught by the test above.
            // This one matters when the player is the target: a friendly agent then counts its
            // view as blocked.
            if (playerBlocks && (hit.Collider == FPSWalker!.Capsule || hit.Collider == FPSWalker.LeanCollider))
            {
                sightBlocked = true;
                break;
            }
            if (inTarget)
            {
                attackHit = hit;
                break;
            }
        }

        if (!sightBlocked)
        {
            pursueTarget = TargetIsLeanPoint;
            targetVisible = true;
            lastVisibleTime = now;
            return;
        }

        // A hidden target agent is still heard while its attackTime lies ahead of now and the two
        // bodies are within listenRange.
        if (TargetAIComponent != null && !huntPlayer && TargetAIComponent.attackTime > now
            && Vector3.Distance(Transform.Position, TargetAIComponent.Transform.Position) < listenRange)
        {
            timeout = now + 6f;
            heardTarget = true;
        }
        targetVisible = false;
    }

    /// <summary>
    /// The hierarchy that counts as the target: the whole player (body, lean point and hit zones
    /// hang under one root) or the target itself.
    /// </summary>
    private Transform TargetRootFor(bool targetIsPlayer) =>
        targetIsPlayer && playerTransform != null ? playerTransform.Root : target!;
}
