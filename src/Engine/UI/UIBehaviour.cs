using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.UI;

/// <summary>Base of UI components: every one lives on an object with a <see cref="RectTransform"/>.</summary>
public abstract class UIBehaviour : Behaviour
{
    private RectTransform? rect;

    /// <summary>The object's rect transform (added on first use when missing).</summary>
    public RectTransform rectTransform => rect is not null && !rect.IsDestroyed ? rect : rect = RectTransform.Of(SceneObject);

    protected internal override void OnCreate() => _ = rectTransform;

    /// <summary>Runs a listener so that one that throws is logged and the UI goes on.</summary>
    protected void SafeInvoke(Action? listener, string what)
    {
        if (listener is null) return;
        try { listener(); }
        catch (Exception e) when (!Misuse.Strict) { Log.Error($"{this}: {what} failed: {e}"); }
    }

    protected void SafeInvoke<T>(Action<T>? listener, T value, string what)
    {
        if (listener is null) return;
        try { listener(value); }
        catch (Exception e) when (!Misuse.Strict) { Log.Error($"{this}: {what} failed: {e}"); }
    }
}
