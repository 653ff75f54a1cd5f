namespace FrontlineStrike.Engine.UI;

/// <summary>Implemented by a component on a UI object (or an ancestor of the touched graphic): called when it is released at the end of a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
