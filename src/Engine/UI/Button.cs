/*
 * Click raises onClick only while interactable is true, and does nothing without subscribers.
 */
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.UI;

/// <summary>A tappable control.</summary>
public class Button : Behaviour
{
    public bool interactable = true;
    public event Action? onClick;
    public void Click() { if (interactable) onClick?.Invoke(); }
}
