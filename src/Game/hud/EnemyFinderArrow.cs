using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Hud;

/// <summary>
/// When no enemy has been in view for a while, arrows on a ring round the crosshair point to
/// the nearest enemies still in play; they go as soon as one is seen again, and stand aside
/// while a damage marker already points at someone shooting.
/// </summary>
public class EnemyFinderArrow : Behaviour
{
    public EnemyTracker? tracker;
    /// <summary>The player body, for which enemies are nearest.</summary>
    public Transform? player;
    /// <summary>Ring pictures whose unturned arrow points down (behind), nearest enemy first.</summary>
    public Image[] arrows = [];
    /// <summary>The damage markers; while one shows, the arrows do not.</summary>
    public DI_System? damageMarkers;
    /// <summary>Seconds without an enemy in view before the arrows show.</summary>
    public float lostAfter = 8f;
    public Color clr_Arrow = Color.FromHex("#FFA400");
    public float pulseSpeed = 5f;

    private readonly List<(float Distance, Transform Body)> nearest = new(64);

    /// <summary>Whether the arrows show this frame.</summary>
    public bool Showing { get; private set; }

    /// <summary>The turn about the screen axis (anticlockwise degrees) that points an unturned arrow at <paramref name="bearing"/> (clockwise from ahead).</summary>
    public static float ScreenTurnFor(float bearing) => 180f - bearing;

    protected override void OnLateFrame()
    {
        nearest.Clear();
        Showing = tracker != null && tracker.EnemyCount > 0 && tracker.SinceAnySeen >= lostAfter
            && (damageMarkers == null || damageMarkers.Indicators.Count == 0);
        if (Showing)
        {
            var from = player != null ? player.Position : tracker!.view != null ? tracker.view.Transform.Position : Vector3.Zero;
            var contacts = tracker!.Contacts;
            for (int i = 0; i < contacts.Count; i++)
                if (contacts[i].Hostile) nearest.Add((Vector3.DistanceSquared(from, contacts[i].Body.Position), contacts[i].Body));
            nearest.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        }
        float pulse = 0.85f + 0.15f * MathF.Sin(Clock.Time * pulseSpeed);
        for (int i = 0; i < arrows.Length; i++)
        {
            var arrow = arrows[i];
            bool on = i < nearest.Count;
            if (arrow.Enabled != on) arrow.Enabled = on;
            if (!on) continue;
            arrow.Transform.LocalRotation = Rotation.Euler(0f, 0f, ScreenTurnFor(tracker!.BearingOf(nearest[i].Body.Position)));
            // The nearest reads strongest.
            arrow.color = clr_Arrow.WithAlpha(clr_Arrow.A * pulse * (i == 0 ? 1f : 0.7f));
        }
    }
}
