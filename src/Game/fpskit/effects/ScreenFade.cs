using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// A full-screen colour fade. Fading in goes from the colour to clear, fading out from clear to
/// the colour; the end callback runs once when the fade is complete. Templates are cloned per
/// fade with <see cref="Run"/>; clones remove themselves at the end.
/// </summary>
public class ScreenFade : Behaviour
{
    public Color fadeColor = Color.Black;
    /// <summary>Seconds of game time.</summary>
    public float fadeLength = 2f;
    /// <summary>True: the colour clears away. False: the screen fills with the colour.</summary>
    public bool fadeIn = true;
    /// <summary>Fade with the configured values on the first frame.</summary>
    public bool playOnStart;
    /// <summary>Remove the object once the fade has ended.</summary>
    public bool destroyOnEnd = true;
    /// <summary>The overlay that shows the colour; taken from the object when not set.</summary>
    public Image? overlay;

    [Runtime] public Action? onFadeEnd;

    private float elapsed;
    private bool running;

    /// <summary>Opacity of the overlay now (0 clear, 1 the full colour).</summary>
    public float Alpha { get; private set; }

    public bool IsRunning => running;

    /// <summary>Clones <paramref name="template"/> (or makes a plain fade when there is none) and starts it.</summary>
    public static ScreenFade Run(SceneObject? template, Color color, float length, bool fadeIn, Action? onEnd = null)
    {
        SceneObject obj;
        if (template != null)
        {
            obj = SceneObject.Instantiate(template);
            obj.SetActive(true);
        }
        else obj = new SceneObject("Screen Fade");
        var fade = obj.GetComponent<ScreenFade>() ?? obj.AddComponent<ScreenFade>();
        fade.destroyOnEnd = true;
        fade.FadeAndCallback(color, length, fadeIn, onEnd);
        return fade;
    }

    /// <summary>Starts a fade now, replacing one that runs.</summary>
    public void FadeAndCallback(Color color, float length, bool fadeIn, Action? onEnd)
    {
        fadeColor = color;
        fadeLength = length;
        this.fadeIn = fadeIn;
        onFadeEnd = onEnd;
        elapsed = 0f;
        running = true;
        Apply(fadeIn ? 1f : 0f);
    }

    protected override void OnCreate()
    {
        overlay ??= GetComponent<Image>();
    }

    protected override void OnFirstFrame()
    {
        if (playOnStart && !running) FadeAndCallback(fadeColor, fadeLength, fadeIn, onFadeEnd);
    }

    protected override void OnFrame()
    {
        if (!running) return;
        elapsed += Clock.DeltaTime;
        float t = fadeLength > 0f ? Mathf.Clamp01(elapsed / fadeLength) : 1f;
        Apply(fadeIn ? 1f - t : t);
        if (t < 1f) return;

        running = false;
        var callback = onFadeEnd;
        onFadeEnd = null;
        callback?.Invoke();
        if (destroyOnEnd) SceneObject.Destroy(SceneObject);
    }

    private void Apply(float alpha)
    {
        Alpha = alpha;
        if (overlay != null) overlay.color = fadeColor.WithAlpha(fadeColor.A * alpha);
    }
}
