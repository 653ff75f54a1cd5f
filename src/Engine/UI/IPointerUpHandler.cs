namespace FrontlineStrike.Engine.UI;

/// <summary>Implemented by a component on a UI object (or an ancestor of the touched graphic): called when it is released after a press that began on it.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
