/*
 * Builds a short-lived combat number and animates it until it removes itself. Show creates a bold
 * label in the container, ties it to the target with a WorldLabel, and adds this behaviour holding
 * both. From then on OnFrame drives it by age alone, and destroys the whole label object at the
 * end.
 */
using System.Globalization;
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>A number that rises over a scene object and fades out, drawn inside a HUD container.</summary>
public class FloatingCombatText : Behaviour
{
    /// <summary>
    /// Seconds; zero or less ends the number on its first frame.
    /// </summary>
    public float lifeTime = 0.9f;
    /// <summary>Canvas units risen over the whole life.</summary>
    public float rise = 70f;

    [Runtime] public Text? label;
    [Runtime] public WorldLabel? anchor;
    private float age;
    private Color baseColor;

    /// <summary>Shows <paramref name="number"/> over <paramref name="target"/> inside <paramref name="container"/>.</summary>
    public static FloatingCombatText Show(SceneObject target, CombatTextKind kind, int number, SceneObject container)
    {
        var text = Ui.Label(RectTransform.Of(container),
            number.ToString(CultureInfo.InvariantCulture), SizeOf(kind), ColorOf(kind), style: FontStyle.Bold, name: "Combat Text");
        text.shadowColor = new Color(0, 0, 0, 0.8f);
        text.rectTransform.sizeDelta = new Vector2(120, 48);
        var world = text.SceneObject.AddComponent<WorldLabel>();
        world.target = target.Transform;
        // The random sideways shift keeps numbers over one target from stacking exactly.
        world.worldOffset = new Vector3(Rand.Range(-0.3f, 0.3f), 1.9f, 0);
        var f = text.SceneObject.AddComponent<FloatingCombatText>();
        f.label = text;
        f.anchor = world;
        // The unfaded colour, from which OnFrame works out each new alpha.
        f.baseColor = text.color;
        return f;
    }

    private static float SizeOf(CombatTextKind kind) => kind == CombatTextKind.CriticalHit ? 40 : 30;

    private static Color ColorOf(CombatTextKind kind) => kind switch
    {
        CombatTextKind.CriticalHit => Color.FromHex("#FFD23F"),
        CombatTextKind.Heal => Color.FromHex("#5BE36B"),
        CombatTextKind.Miss => Color.FromHex("#C8CED8"),
        _ => Color.White,
    };

    protected override void OnFrame()
    {
        age += Clock.DeltaTime;
        float t = lifeTime > 0 ? age / lifeTime : 1f;
        if (anchor != null) anchor.screenOffset = new Vector2(0, rise * t);
        // Squaring t delays the fade: at half the life the label has risen 35 of 70 units but
        // alpha is still 0.75.
        if (label != null) label.color = baseColor.WithAlpha(1f - t * t);
        if (t >= 1f) Destroy(SceneObject);
    }
}
