using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Hud;

/// <summary>
/// The HUD's damage direction markers: one per attacker, refreshed by its next hit. Hits on the
/// player raise <see cref="CreateIndicator"/> with the attacker's transform; a live system
/// listens while it is active. Both statics are the current world's
/// <see cref="DamageMarkerRequests"/>, so a fresh world starts with none.
/// </summary>
public class DI_System : Behaviour
{
    /// <summary>The marker cloned for each attacker (kept inactive).</summary>
    public DamageIndicator? indicatorTemplate;
    /// <summary>Where the markers are created: a rectangle centred on the crosshair.</summary>
    public RectTransform? holder;
    /// <summary>The player's view, for <see cref="InSight"/>.</summary>
    public Camera? camera;
    /// <summary>The player body every marker points from.</summary>
    public Transform? player;

    /// <summary>Live markers, at most one per attacker.</summary>
    [Runtime] public Dictionary<Transform, DamageIndicator> Indicators = new();

    /// <summary>Request for a marker pointing at the given attacker. Harmless with nobody listening.</summary>
    public static event Action<Transform> CreateIndicator
    {
        add => DamageMarkerRequests.Current.Requested += value;
        remove => DamageMarkerRequests.Current.Requested -= value;
    }

    /// <summary>Whether a transform is in the player's view; empty until a system is active.</summary>
    public static Func<Transform, bool>? CheckIfObjectInSight
    {
        get => DamageMarkerRequests.Current.InSight;
        set => DamageMarkerRequests.Current.InSight = value;
    }

    /// <summary>Raises <see cref="CreateIndicator"/>.</summary>
    public static void RaiseCreateIndicator(Transform attacker) => DamageMarkerRequests.Current.Raise(attacker);

    private Func<Transform, bool>? inSight;

    protected override void OnActivate()
    {
        CreateIndicator += Create;
        inSight ??= InSight;
        CheckIfObjectInSight = inSight;
    }

    protected override void OnDeactivate()
    {
        CreateIndicator -= Create;
        if (ReferenceEquals(CheckIfObjectInSight, inSight)) CheckIfObjectInSight = null;
    }

    /// <summary>Shows the marker for <paramref name="target"/>, or shows its marker again for the full time.</summary>
    public void Create(Transform target)
    {
        if (target == null) return;
        if (Indicators.TryGetValue(target, out var live))
        {
            if (live != null)
            {
                live.Restart();
                return;
            }
            // Its marker went without saying so (its canvas was torn down): make a fresh one.
            Indicators.Remove(target);
        }
        if (indicatorTemplate == null || holder == null) return;
        Indicators[target] = NewMarker(target, indicatorTemplate, holder);
    }

    // Apart from Create, so a refresh does not pay for the closure a new marker needs.
    private DamageIndicator NewMarker(Transform target, DamageIndicator template, RectTransform parent)
    {
        var obj = Instantiate(template.SceneObject, parent.Transform);
        obj.SetActive(true);
        var marker = obj.GetComponent<DamageIndicator>()!;
        marker.Register(target, player, () =>
        {
            if (Indicators.TryGetValue(target, out var m) && ReferenceEquals(m, marker)) Indicators.Remove(target);
        });
        return marker;
    }

    /// <summary>True when <paramref name="t"/> lies in front of the camera and inside its view.</summary>
    public bool InSight(Transform t)
    {
        if (camera == null || t == null) return false;
        var v = camera.WorldToViewportPoint(t.Position);
        return v.X > 0f && v.X < 1f && v.Y > 0f && v.Y < 1f && v.Z > 0f;
    }
}
