using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Rendering;

/// <summary>
/// Draws a figure with less detail as it gets smaller on the main camera's screen. Each of
/// <see cref="levels"/> (most detailed first) lists renderers and the mesh each draws with; the
/// group shows the first level whose <see cref="LodLevel.screenHeight"/> the figure reaches and
/// turns off the renderers of the others. The choice is by projected size, not distance, so a
/// zoomed view keeps the detail, and a level holds on until the figure is <see cref="hysteresis"/>
/// smaller than its threshold, so a figure on the edge does not flicker between two. Renderers
/// listed in no level are left alone.
/// </summary>
public sealed class LodGroup : Behaviour
{
    public LodLevel[] levels = [];
    /// <summary>The figure's height in its object's units (the object's scale applies).</summary>
    public float size = 1f;
    /// <summary>Where the figure's middle is, in its object's space.</summary>
    public Vector3 center;
    /// <summary>How far (as a fraction) below a level's threshold the figure must shrink before that level gives way.</summary>
    public float hysteresis = 0.15f;

    private int current = -1;

    /// <summary>The level drawn now; -1 before the group has chosen one.</summary>
    public int CurrentLevel => current;

    protected internal override void OnLateFrame()
    {
        var cam = Camera.main;
        if (cam is null || levels.Length == 0) return;
        var m = Transform.LocalToWorldMatrix;
        var middle = Vector3.Transform(center, m);
        float height = size * new Vector3(m.M21, m.M22, m.M23).Length();
        float distance = Vector3.Distance(middle, cam.Transform.Position);
        float halfView = MathF.Tan(Math.Clamp(cam.fieldOfView, 1f, 179f) * MathF.PI / 360f);
        float onScreen = distance <= 1e-4f ? float.MaxValue : height / (2f * distance * halfView);
        Show(LevelFor(onScreen));
    }

    /// <summary>The level for a figure <paramref name="onScreen"/> of the screen's height tall, given the one shown now.</summary>
    public int LevelFor(float onScreen)
    {
        int last = levels.Length - 1;
        for (int i = 0; i < last; i++)
        {
            // Less detail than now needs the figure clearly under the threshold; more needs it over.
            float threshold = i >= current && current >= 0 ? levels[i].screenHeight * (1f - hysteresis) : levels[i].screenHeight;
            if (onScreen >= threshold) return i;
        }
        return last;
    }

    /// <summary>Applies the level again at the next choice, after <see cref="levels"/> changed.</summary>
    public void Refresh() => current = -1;

    /// <summary>Draws level <paramref name="level"/> (clamped to the levels there are).</summary>
    public void Show(int level)
    {
        if (levels.Length == 0) return;
        level = Math.Clamp(level, 0, levels.Length - 1);
        if (level == current) return;
        current = level;
        var shown = levels[level];
        for (int j = 0; j < levels.Length; j++)
        {
            if (j == level) continue;
            foreach (var r in levels[j].renderers)
                if (r != null && Array.IndexOf(shown.renderers, r) < 0) r.Enabled = false;
        }
        for (int i = 0; i < shown.renderers.Length; i++)
        {
            var r = shown.renderers[i];
            if (r == null) continue;
            if (i < shown.meshes.Length) r.mesh = shown.meshes[i];
            r.Enabled = true;
        }
    }
}
