using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// Animates UI values over time with an easing curve. Tweens run on unscaled time by default,
/// so popups animate while the game is paused; pass <c>unscaled: false</c> for game time.
/// A new tween of the same kind on the same target replaces the running one; tweens whose
/// target is destroyed stop. The completion callback runs once, when the end is reached.
/// </summary>
public static class Tween
{
    private static TweenSystem System => World.Current.GetSystem<TweenSystem>();

    /// <summary>Moves a rectangle's anchored position to <paramref name="to"/> (canvas units).</summary>
    public static TweenHandle AnchorPos(RectTransform rect, Vector2 to, float duration, Ease ease = Ease.OutQuad,
        Action? onComplete = null, bool unscaled = true, float delay = 0)
        => System.Start(TweenSystem.Kind.AnchorPos, rect, new Vector3(to, 0), duration, ease, unscaled, delay, onComplete);

    /// <summary>Fades a canvas group's alpha to <paramref name="to"/>.</summary>
    public static TweenHandle Fade(CanvasGroup group, float to, float duration, Ease ease = Ease.Linear,
        Action? onComplete = null, bool unscaled = true, float delay = 0)
        => System.Start(TweenSystem.Kind.Fade, group, new Vector3(to, 0, 0), duration, ease, unscaled, delay, onComplete);

    /// <summary>Scales a rectangle (about its pivot) to a uniform <paramref name="to"/>.</summary>
    public static TweenHandle Scale(RectTransform rect, float to, float duration, Ease ease = Ease.OutQuad,
        Action? onComplete = null, bool unscaled = true, float delay = 0)
        => System.Start(TweenSystem.Kind.Scale, rect, new Vector3(to, to, 1), duration, ease, unscaled, delay, onComplete);

    /// <summary>Feeds an eased value from <paramref name="from"/> to <paramref name="to"/> to a setter each frame.</summary>
    public static TweenHandle Value(float from, float to, float duration, Action<float> setter, Ease ease = Ease.Linear,
        Action? onComplete = null, bool unscaled = true, float delay = 0)
        => System.Start(TweenSystem.Kind.Value, null, new Vector3(to, 0, 0), duration, ease, unscaled, delay, onComplete, setter, from);

    /// <summary>Stops every tween on a rectangle or canvas group; with <paramref name="complete"/>, jumps them to their ends first.</summary>
    public static void Kill(object target, bool complete = false) => System.KillTarget(target, null, complete);
}
