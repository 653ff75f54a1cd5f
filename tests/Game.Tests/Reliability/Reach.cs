using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Tests.Reliability;

/// <summary>What a player's pointer can press right now: the control must be on screen, on top where its centre is, and live.</summary>
internal static class Reach
{
    /// <summary>Every control a tap at its centre would reach (none while the cursor is locked for mouse look).</summary>
    public static List<Component> Controls(SceneObject? under = null)
    {
        var found = new List<Component>();
        if (Input.CursorLocked) return found;
        var ui = World.Current.FindSystem<UISystem>();
        if (ui is null) return found;
        var seen = new HashSet<SceneObject>();
        foreach (var handler in Component.FindObjectsOfType<IPointerDownHandler>().Cast<Component>()
            .Concat(Component.FindObjectsOfType<IPointerClickHandler>().Cast<Component>()))
        {
            if (!seen.Add(handler.SceneObject)) continue;
            if (handler is Selectable s && !s.IsInteractable()) continue;
            if (handler is Behaviour { Enabled: false }) continue;
            if (under is not null && !IsWithin(handler.SceneObject, under)) continue;
            if (Reaches(ui, handler)) found.Add(handler);
        }
        return found;
    }

    public static Vector2 CentreOf(Component c) => RectTransform.Of(c.SceneObject).ScreenRect.Center;

    private static bool Reaches(UISystem ui, Component c)
    {
        var rt = c.SceneObject.GetComponent<RectTransform>();
        if (rt is null || rt.ScreenRect.IsEmpty) return false;
        var at = rt.ScreenRect.Center;
        if (at.X < 0 || at.Y < 0 || at.X >= Screen.Width || at.Y >= Screen.Height) return false;
        var hit = ui.Raycast(at);
        return hit is not null && IsWithin(hit.SceneObject, c.SceneObject);
    }

    private static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (ReferenceEquals(t.SceneObject, ancestor)) return true;
        return false;
    }
}
