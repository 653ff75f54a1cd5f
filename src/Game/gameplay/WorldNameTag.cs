using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>
/// A member's name tag on the HUD, kept over its head through the main camera. Team-mates' tags
/// show through walls, as a player expects of a team shooter; an opponent's only while it is in
/// sight, so a tag never gives a hidden enemy away. The tag goes with its soldier: hidden when it
/// falls, removed when it is gone.
/// </summary>
public class WorldNameTag : Behaviour
{
    /// <summary>The soldier the tag follows.</summary>
    public Transform? follow;
    /// <summary>Metres above the soldier's origin.</summary>
    public float height = 2.25f;
    /// <summary>Shown only while nothing solid stands between the camera and the soldier.</summary>
    public bool needsSight;
    /// <summary>Farther than this the tag is not shown, metres (an opponent's from <see cref="sightDistance"/>).</summary>
    public float maxDistance = 60f;
    /// <summary>Farthest an opponent's tag shows: beyond, the crowd of far tags would hide the fight.</summary>
    public float sightDistance = 35f;
    /// <summary>The part that shows; the object itself stays active while the tag is in use.</summary>
    public SceneObject? plate;

    /// <summary>Seconds between sight tests.</summary>
    public const float SightInterval = 0.2f;
    private const int SightMask = 1 << Layers.Default | 1 << Layers.Obstacle;

    [Runtime] public CharacterDamage? health;
    private RectTransform? rect, own;
    private float nextSight;
    private bool inSight = true;

    /// <summary>True when the plate is showing this frame.</summary>
    public bool Showing => plate != null && plate.ActiveSelf;

    protected override void OnActivate()
    {
        rect = plate != null ? RectTransform.Of(plate) : null;
        nextSight = 0f;
    }

    protected override void OnLateFrame()
    {
        if (follow == null) { Destroy(SceneObject); return; }
        if (health == null) health = follow.SceneObject.GetComponent<CharacterDamage>();
        var cam = Camera.main;
        bool alive = health == null || health.hitPoints > 0f;
        var head = follow.Position + new Vector3(0f, height, 0f);
        var v = cam != null ? cam.WorldToViewportPoint(head) : new Vector3(0f, 0f, -1f);
        float reach = needsSight ? MathF.Min(maxDistance, sightDistance) : maxDistance;
        bool show = alive && cam != null && v.Z > 0f && v.Z < reach && follow.SceneObject.ActiveInHierarchy;
        if (show && needsSight)
        {
            if (Clock.Time >= nextSight)
            {
                nextSight = Clock.Time + SightInterval;
                inSight = !Physics.Linecast(cam!.Transform.Position, head, SightMask);
            }
            show = inSight;
        }
        if (plate != null && plate.ActiveSelf != show) plate.SetActive(show);
        if (!show || rect == null) return;
        // The tag's own rectangle covers the HUD; the plate sits in it by the anchor at its bottom left.
        own ??= SceneObject.GetComponent<RectTransform>();
        var size = own is not null && own.Size != Vector2.Zero ? own.Size : new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        rect.anchoredPosition = new Vector2(v.X * size.X, v.Y * size.Y);
        // Nearer soldiers carry larger tags, so a crowd far off reads as far off.
        float scale = Math.Clamp(1.1f - v.Z / 60f, 0.6f, 1f);
        rect.localScale = new Vector3(scale, scale, 1f);
    }
}
