namespace FrontlineStrike.Engine.UI;

/// <summary>Implemented by a component on a UI object (or an ancestor of the touched graphic): called when it is under the pointer when the wheel turns.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
