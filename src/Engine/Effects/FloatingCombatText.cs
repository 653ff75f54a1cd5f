using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Engine.Effects;

/// <summary>
/// Numbers that pop up over a scene object, rise and fade, drawn as UI text inside a HUD
/// container (a full-screen panel) and kept over the object through the main camera. Each
/// kind has its own colour and size: a miss reads "Miss", a heal is green with a plus, a
/// critical hit is larger, yellow and punches in.
/// </summary>
public sealed class FloatingCombatText : Behaviour
{
    /// <summary>Seconds from appearing to gone.</summary>
    public float lifetime = 1.1f;
    /// <summary>Canvas units risen over the lifetime.</summary>
    public float rise = 70f;
    /// <summary>Metres above the top of the target where the text starts.</summary>
    public float heightOffset = 0.3f;

    public Transform? target;
    public CombatTextKind kind;
    public int number;

    private Vector3 anchorWorld, offsetFromTarget;
    private float age;
    private Vector2 jitter;
    private Text? label;
    private RectTransform? rect;

    /// <summary>Fraction of the lifetime gone.</summary>
    public float Progress => lifetime > 0f ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;

    /// <summary>Shows <paramref name="number"/> over <paramref name="target"/> inside <paramref name="container"/>.</summary>
    public static FloatingCombatText? Show(SceneObject target, CombatTextKind kind, int number, Transform container)
    {
        if (target == null || container == null) return null;
        var o = new SceneObject("CombatText", container);
        var rt = o.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.sizeDelta = new Vector2(220f, 60f);
        var text = o.AddComponent<Text>();
        Style(text, kind, number);
        var fct = o.AddComponent<FloatingCombatText>();
        fct.target = target.Transform;
        fct.kind = kind;
        fct.number = number;
        fct.label = text;
        fct.rect = rt;
        fct.anchorWorld = TopOf(target);
        fct.offsetFromTarget = fct.anchorWorld - target.Transform.Position;
        // Spread a burst of numbers so they do not sit on top of each other.
        fct.jitter = new Vector2(Rand.Range(-24f, 24f), Rand.Range(-8f, 8f));
        fct.Place();
        return fct;
    }

    public static string Caption(CombatTextKind kind, int number) => kind switch
    {
        CombatTextKind.Miss => "Miss",
        CombatTextKind.Heal => "+" + number,
        CombatTextKind.CriticalHit => number + "!",
        _ => number.ToString(),
    };

    private static void Style(Text text, CombatTextKind kind, int number)
    {
        text.text = Caption(kind, number);
        text.fontStyle = FontStyle.Bold;
        text.alignment = TextAnchor.MiddleCenter;
        text.wrap = false;
        text.shadowColor = new Color(0f, 0f, 0f, 0.7f);
        (text.color, text.fontSize) = kind switch
        {
            CombatTextKind.Miss => (new Color(0.85f, 0.85f, 0.85f), 24f),
            CombatTextKind.CriticalHit => (new Color(1f, 0.85f, 0.1f), 38f),
            CombatTextKind.Heal => (new Color(0.35f, 1f, 0.4f), 28f),
            _ => (new Color(1f, 0.35f, 0.25f), 28f),
        };
    }

    // The top of the target's drawn bounds; its position when it draws nothing.
    private static Vector3 TopOf(SceneObject target)
    {
        var renderers = target.GetComponentsInChildren<MeshRenderer>();
        bool any = false;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            if (r.mesh is null) continue;
            var b = r.WorldBounds;
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
            any = true;
        }
        return any ? new Vector3((min.X + max.X) * 0.5f, max.Y, (min.Z + max.Z) * 0.5f) : target.Transform.Position;
    }

    protected internal override void OnFrame()
    {
        age += Clock.DeltaTime;
        if (age >= lifetime)
        {
            Destroy(SceneObject);
            return;
        }
        Place();
    }

    protected internal override void OnLateFrame() => Place();

    private void Place()
    {
        if (label == null || rect == null) return;
        // Follow the target while it lives; stay where it was once it is gone.
        if (target != null) anchorWorld = target.Position + offsetFromTarget;
        float t = Progress;
        var cam = Camera.main;
        var v = cam != null ? cam.WorldToViewportPoint(anchorWorld + new Vector3(0f, heightOffset, 0f)) : new Vector3(0.5f, 0.5f, 1f);
        bool visible = v.Z > 0f;
        label.Enabled = visible;
        if (!visible) return;
        var parent = rect.Transform.Parent?.SceneObject.GetComponent<RectTransform>();
        var size = parent is not null && parent.Size != Vector2.Zero ? parent.Size : new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        float climb = rise * (1f - (1f - t) * (1f - t));
        rect.anchoredPosition = new Vector2(v.X * size.X, v.Y * size.Y) + jitter + new Vector2(0f, climb);
        // Full for the first 40 %, then fade out; critical hits punch in from large.
        label.color = label.color.WithAlpha(t < 0.4f ? 1f : 1f - (t - 0.4f) / 0.6f);
        float pop = kind == CombatTextKind.CriticalHit ? 1f + 0.6f * MathF.Max(0f, 1f - t * 6f) : 1f;
        rect.localScale = new Vector3(pop, pop, 1f);
    }
}
