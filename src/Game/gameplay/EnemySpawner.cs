/*
 * Places enemies and companions in the level by cloning templates. InstanitateEnemy clones the
 * template, lets the behaviour fill the scratch fields with flags, an animator and perhaps a
 * route, hands them to the clone's IEnemyAgent through SetMyReady, then clears them. Routes are
 * clones of the waypoint group template, filled point by point. The scratch fields belong to the
 * spawner, so one spawn has to finish before the next begins. Companions skip all this and are
 * only cloned near a given transform.
 */
using System.Globalization;
using System.Numerics;
using FrontlineStrike.Engine.Animation;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Navigation;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>Clones enemies and companions onto the navigation mesh and gives each its orders and route.</summary>
public class EnemySpawner : Behaviour
{
    /// <summary>Marker cloned for each waypoint.</summary>
    public SceneObject? itemPoint;
    /// <summary>Route template, cloned once per routed enemy.</summary>
    public WaypointGroup? wayPointGroup;
    /// <summary>
    /// Bounds for the search radius RandomRoute draws for each waypoint, not for the distance
    /// walked: a point can land closer than the minimum.
    /// </summary>
    public int min_PointOffset = 6;
    public int max_PointOffset = 14;

    // Scratch for the enemy being spawned; reset after every spawn.
    [Runtime] public int waypointsCount;
    [Runtime] public bool walkOnPatrol, standWatch, huntPlayer, patrolOnce;
    [Runtime] public AnimatorController? animator;
    [Runtime] public List<Vector3> randomPoints = new();
    [Runtime] public WaypointGroup? newWaypoints;

    /// <summary>The walkable area the queries keep to.</summary>
    public const int DefaultAreaMask = 1;
    public const float CompanionSpawnRadius = 20f;

    /// <summary>Clones <paramref name="template"/> at the spawn point and configures its agent for the behaviour.</summary>
    public SceneObject? InstanitateEnemy(SceneObject template, EnemyAttributes attri)
    {
        // Callers must expect null here. A missing spawn point, by contrast, is accepted and puts
        // the enemy at the world origin.
        if (template == null || attri == null) return null;
        var spawn = attri.spawnPoint;
        var pos = spawn != null ? spawn.Position : Vector3.Zero;
        var clone = Instantiate(template, pos, Quaternion.Identity);
        clone.SetActive(true);

        // Each case only switches flags on, relying on them being false beforehand. A behaviour
        // without a case leaves the flags false and the route null.
        switch (attri.behaviour)
        {
            case EnemyBehaviour.StandWatch:
                standWatch = true;
                animator = attri.genericShooterController;
                // The clone was made with no rotation, so a standing enemy has to be turned to
                // face the way its spawn point does.
                if (spawn != null) clone.Transform.Rotation = spawn.Rotation;
                break;
            case EnemyBehaviour.Patrol:
                walkOnPatrol = true;
                // Set before RandomRoute, which uses this field as its countdown.
                waypointsCount = attri.wayPointCount;
                newWaypoints = RandomRoute(pos);
                animator = attri.genericShooterController;
                break;
            case EnemyBehaviour.MoveToTarget:
                walkOnPatrol = true;
                // Walks between the spawn position and the target, under the same flag as a
                // patrol.
                newWaypoints = TwoPointRoute(pos, attri.targetPoint);
                animator = attri.genericShooterController;
                break;
            case EnemyBehaviour.Hunt:
                huntPlayer = true;
                animator = attri.genericShooterController;
                break;
            case EnemyBehaviour.Custom:
                standWatch = true;
                animator = attri.customController;
                if (spawn != null) clone.Transform.Rotation = spawn.Rotation;
                var damage = clone.GetComponent<CharacterDamage>();
                // Hides the weapon model for enemies driven by their own custom controller.
                if (damage?.weaponModel != null) damage.weaponModel.SetActive(false);
                break;
            case EnemyBehaviour.Runing:
                // Same two-point route as MoveToTarget, but flagged to be patrolled once.
                patrolOnce = true;
                newWaypoints = TwoPointRoute(pos, attri.targetPoint);
                animator = attri.genericShooterController;
                break;
        }

        // Comes after the switch so that this mode's animator replaces whichever one the behaviour
        // chose.
        if (GamePlayController.HasInstance && GamePlayController.Instance!.currentMode == GameModes.Galting)
            animator = GamePlayController.Instance.gatlingAnimator;

        // A clone without an IEnemyAgent is still returned, just without orders.
        clone.GetComponent<IEnemyAgent>()?.SetMyReady(newWaypoints, walkOnPatrol, standWatch, huntPlayer, patrolOnce,
            attri.hitPoints, attri.damage, animator, attri.type);
        // Must follow SetMyReady, which reads these fields. Without it, a StandWatch spawn would
        // leave standWatch true for a following Patrol.
        ResetScratch();
        return clone;
    }

    private void ResetScratch()
    {
        newWaypoints = null;
        randomPoints.Clear();
        animator = null;
        waypointsCount = 0;
        walkOnPatrol = standWatch = huntPlayer = patrolOnce = false;
    }

    /// <summary>A route that wanders away: each point is found near the one before.</summary>
    private WaypointGroup? RandomRoute(Vector3 from)
    {
        var group = NewGroup(from);
        if (group == null) return null;
        // k counts up while waypointsCount counts down: 3 gives points 0, 1 and 2 and leaves the
        // field at 0. A count of zero or less yields a group with no points.
        for (int k = 0; waypointsCount > 0; k++, waypointsCount--)
        {
            float radius = Rand.Range(min_PointOffset, max_PointOffset);
            var basePos = k == 0 ? from : randomPoints[k - 1];
            var p = RandomNavmeshLocation(radius, basePos);
            randomPoints.Add(p);
            AddPoint(group, p, k);
        }
        return group;
    }

    /// <summary>
    /// The target's position is read once, so the waypoint stays put if the target moves later.
    /// With no target both points lie at the start.
    /// </summary>
    private WaypointGroup? TwoPointRoute(Vector3 from, Transform? target)
    {
        var group = NewGroup(from);
        if (group == null) return null;
        AddPoint(group, from, 0);
        AddPoint(group, target != null ? target.Position : from, 1);
        return group;
    }

    /// <summary>
    /// Null when no route template is set; the route builders pass that on, and the enemy gets its
    /// orders without a route.
    /// </summary>
    private WaypointGroup? NewGroup(Vector3 at)
    {
        if (wayPointGroup == null) return null;
        var obj = Instantiate(wayPointGroup.SceneObject, at, Quaternion.Identity);
        obj.SetActive(true);
        var group = obj.GetComponent<WaypointGroup>()!;
        // Empties the clone's list so the route holds only what AddPoint appends.
        group.wayPoints.Clear();
        return group;
    }

    private void AddPoint(WaypointGroup group, Vector3 at, int k)
    {
        // Either way the point becomes a child of the group, so it belongs to the route object in
        // the scene.
        var point = itemPoint != null ? Instantiate(itemPoint, at, Quaternion.Identity, group.Transform) : new SceneObject("WayPoint", group.Transform);
        point.SetActive(true);
        point.Name = "WayPoint" + k.ToString(CultureInfo.InvariantCulture);
        // Needed for the plain fallback object, which is created without a position.
        point.Transform.Position = at;
        // List order is call order, which makes it the order of the route.
        group.wayPoints.Add(point.Transform);
    }

    /// <summary>A walkable point within <paramref name="radius"/> of a random spot near <paramref name="pos"/>; zero when there is none.</summary>
    public Vector3 RandomNavmeshLocation(float radius, Vector3 pos)
    {
        // The radius counts twice, once for the random offset and once for the search around it,
        // so radius 10 can give a point up to 20 from pos.
        var candidate = pos + Rand.InsideUnitSphere * radius;
        return NavMesh.SamplePosition(candidate, out var hit, radius, DefaultAreaMask) ? hit.position : Vector3.Zero;
    }

    /// <summary>Clones a companion on the navigation mesh near <paramref name="pos"/>.</summary>
    public SceneObject? InstanitateCampanion(SceneObject template, Transform pos)
    {
        if (template == null || pos == null) return null;
        var at = RandomNavmeshLocation(CompanionSpawnRadius, pos.LocalPosition);
        // Facing the way the player starts, so the companion does not open the level staring into the camera.
        var clone = Instantiate(template, at, pos.Rotation);
        clone.SetActive(true);
        return clone;
    }
}
