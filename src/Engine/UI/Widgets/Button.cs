namespace FrontlineStrike.Engine.UI;

/// <summary>A tappable control: a press released over it raises <see cref="onClick"/> while it is interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public event Action? onClick;

    /// <summary>Taps the button from code (does nothing while it is not interactable).</summary>
    public void Click()
    {
        // Code may tap a button on an inactive screen (tests, scripted menus); only the flag counts then.
        if (!interactable || (SceneObject.ActiveInHierarchy && !IsInteractable())) return;
        SafeInvoke(onClick, "click");
    }

    /// <summary>Removes every tap listener.</summary>
    public void ClearOnClick() => onClick = null;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == 0 && IsInteractable()) SafeInvoke(onClick, "click");
    }
}
