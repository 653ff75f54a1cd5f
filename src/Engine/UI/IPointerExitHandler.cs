namespace FrontlineStrike.Engine.UI;

/// <summary>Implemented by a component on a UI object (or an ancestor of the touched graphic): called when it is left by the pointer.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
