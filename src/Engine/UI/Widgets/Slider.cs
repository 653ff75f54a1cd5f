/*
 * Turns a pointer's horizontal position into a number within a range and shows it by moving
 * anchors. Presses, drags and assignments all end in Set, which constrains the number, stores it,
 * redraws and, unless told otherwise, raises the change event. Set the range before the value,
 * since a value of 5 assigned under the default 0..1 is stored as 1.
 */
using System.Numerics;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// A horizontal value slider: pressing or dragging anywhere on it sets the value from the
/// pointer's position. <see cref="fillRect"/> stretches from the left to the value and
/// <see cref="handleRect"/> sits on it (both anchored inside their parents).
/// </summary>
public class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    [Core.Config] private float current;

    public event Action<float>? onValueChanged;

    public float value
    {
        // Constrained again on reading, so a range changed after the last assignment still
        // applies.
        get => Constrain(current);
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float normalizedValue
    {
        // An empty range gives 0 instead of dividing by zero; a reversed one works, as 2.5 in
        // 10..0 gives 0.75.
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => this.value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    protected internal override void OnCreate() { base.OnCreate(); current = Constrain(current); UpdateVisuals(); }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button != 0 || !IsInteractable()) return;
        eventData.useDragThreshold = false;
        SetFromPointer(eventData.position);
    }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.button == 0 && IsInteractable()) SetFromPointer(eventData.position);
    }

    private void SetFromPointer(Vector2 p)
    {
        // Measured over the handle's parent, the span its anchors move across, so the handle lands
        // under the pointer.
        var area = handleRect?.Transform.Parent?.SceneObject.GetComponent<RectTransform>() ?? rectTransform;
        var r = area.ScreenRect;
        if (r.Width <= 0) return;
        normalizedValue = (p.X - r.X) / r.Width;
    }

    private void Set(float v, bool notify)
    {
        if (!float.IsFinite(v)) return;
        v = Constrain(v);
        // An unchanged value raises no event but still redraws, because the range or rects may
        // have been assigned since.
        if (v == current) { UpdateVisuals(); return; }
        current = v;
        UpdateVisuals();
        if (notify) SafeInvoke(onValueChanged, v, "value change");
    }

    private float Constrain(float v)
    {
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        // Halves round to the even number: 2.5 becomes 2, 3.5 becomes 4.
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void UpdateVisuals()
    {
        float t = normalizedValue;
        if (fillRect is not null)
        {
            fillRect.anchorMin = new Vector2(0, fillRect.anchorMin.Y);
            fillRect.anchorMax = new Vector2(t, fillRect.anchorMax.Y);
        }
        if (handleRect is not null)
        {
            handleRect.anchorMin = new Vector2(t, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(t, handleRect.anchorMax.Y);
        }
    }
}
