using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Game.Menu;

/// <summary>The smoothing steps shared by screen fades and sliding panels: a critically damped move that snaps once close.</summary>
public static class FadeRule
{
    /// <summary>A fade ends when alpha is this close to its target.</summary>
    public const float AlphaSnap = 0.01f;

    /// <summary>A panel step ends when it is this close (canvas units) to its target.</summary>
    public const float PanelSnap = 2f;

    /// <summary>Moves <paramref name="value"/> towards <paramref name="target"/>; true (and exactly on target) once within <paramref name="snap"/>.</summary>
    public static bool Step(ref float value, float target, ref float velocity, float smoothTime, float deltaTime, float snap)
    {
        value = Mathf.SmoothDamp(value, target, ref velocity, smoothTime, deltaTime);
        if (MathF.Abs(value - target) >= snap) return false;
        value = target;
        return true;
    }
}
