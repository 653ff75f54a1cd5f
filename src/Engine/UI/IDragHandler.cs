namespace FrontlineStrike.Engine.UI;

/// <summary>Implemented by a component on a UI object (or an ancestor of the touched graphic): called when it is dragged; called each frame the pointer moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
