namespace FrontlineStrike.Engine.UI;

/// <summary>An on/off switch: a tap flips <see cref="isOn"/>; <see cref="graphic"/> (the check mark or knob) shows only while on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    public Graphic? graphic;
    [Core.Config] private bool on = true;

    public event Action<bool>? onValueChanged;

    public bool isOn
    {
        get => on;
        set { if (on == value) return; on = value; Refresh(); SafeInvoke(onValueChanged, value, "value change"); }
    }

    public void SetIsOnWithoutNotify(bool value) { on = value; Refresh(); }

    protected internal override void OnCreate() { base.OnCreate(); Refresh(); }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == 0 && IsInteractable()) isOn = !isOn;
    }

    private void Refresh() { if (graphic is not null) graphic.Enabled = on; }
}
