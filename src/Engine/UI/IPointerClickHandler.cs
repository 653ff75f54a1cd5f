namespace FrontlineStrike.Engine.UI;

/// <summary>Implemented by a component on a UI object (or an ancestor of the touched graphic): called when it is pressed and released on it without dragging away.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
