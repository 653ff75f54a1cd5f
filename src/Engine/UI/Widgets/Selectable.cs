using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// Base of controls: the <see cref="interactable"/> flag (also switched off by a canvas group
/// above) and state colours on a target graphic (normal, hover, pressed, disabled).
/// </summary>
public abstract class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool interactable = true;
    /// <summary>The graphic tinted by state; defaults to the graphic on the same object.</summary>
    public Graphic? targetGraphic;
    public Color normalColor = Color.White;
    public Color highlightedColor = new(0.95f, 0.95f, 0.95f);
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor = new(0.62f, 0.62f, 0.62f, 0.6f);

    protected bool IsPointerInside { get; private set; }
    protected bool IsPointerDown { get; private set; }

    /// <summary>Whether the control reacts now: its own flag and every canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var g = t.SceneObject.GetComponent<CanvasGroup>();
            if (g is null || !g.IsActiveAndEnabled) continue;
            if (!g.interactable) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }

    protected internal override void OnCreate()
    {
        base.OnCreate();
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnDeactivate()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        if (targetGraphic is not null) targetGraphic.Tint = Color.White;
    }

    protected internal override void OnLateFrame()
    {
        if (targetGraphic is null) return;
        bool focused = World.Current.FindSystem<UISystem>()?.Navigation is { Showing: true } nav && ReferenceEquals(nav.Focused, this);
        var want = !IsInteractable() ? disabledColor : IsPointerDown && IsPointerInside ? pressedColor : IsPointerInside || focused ? highlightedColor : normalColor;
        // A short ease keeps state changes from flickering.
        targetGraphic.Tint = Color.Lerp(targetGraphic.Tint, want, MathF.Min(1f, Clock.UnscaledDeltaTime * 18f));
    }

    public virtual void OnPointerDown(PointerEventData eventData) { if (eventData.button == 0) IsPointerDown = true; }
    public virtual void OnPointerUp(PointerEventData eventData) { if (eventData.button == 0) IsPointerDown = false; }
    public virtual void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;
    public virtual void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;
}
