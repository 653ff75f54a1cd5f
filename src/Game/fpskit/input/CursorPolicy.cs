using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// Who owns the mouse. While playing, the cursor is locked for mouse look; the player may free
/// it (to click the on-screen controls) and a menu, pause or result screen frees it and takes
/// the clicks. Gameplay input reads <see cref="GameplayHasMouse"/> before acting on a click.
/// </summary>
public static class CursorPolicy
{
    private static CursorPolicyState State => World.Current.GetSystem<CursorPolicyState>();

    /// <summary>Whether the pointer is over (or pressing) an on-screen control: such clicks never reach the gun or the view.</summary>
    public static bool PointerOverUi => UISystem.IsPointerOverUI || UISystem.IsPointerCapturedByUI;

    /// <summary>True while any menu, pause or result screen says it is showing.</summary>
    public static bool MenuShowing => State.MenusShowing > 0;

    /// <summary>True while the player chose to free the cursor during play.</summary>
    public static bool PlayerFreed => State.PlayerFreed;

    /// <summary>Screens call this with true when they open and false when they close (calls nest).</summary>
    public static void SetMenuShowing(bool showing)
    {
        var state = State;
        state.MenusShowing = Math.Max(0, state.MenusShowing + (showing ? 1 : -1));
        Apply();
    }

    /// <summary>Forgets every open screen (a scene change closes them all).</summary>
    public static void ClearMenus()
    {
        State.MenusShowing = 0;
        Apply();
    }

    public static void SetPlayerFreed(bool freed)
    {
        State.PlayerFreed = freed;
        Apply();
    }

    /// <summary>Locked while playing with the mouse; free (and shown) otherwise.</summary>
    public static bool ShouldLock => !MenuShowing && !PlayerFreed;

    /// <summary>Mouse buttons and mouse motion drive the game only while locked and not over the UI.</summary>
    public static bool GameplayHasMouse => ShouldLock && !PointerOverUi;

    /// <summary>Pushes the policy to the engine's cursor state.</summary>
    public static void Apply()
    {
        // Locking also puts the pointer under the crosshair, clear of the buttons.
        bool lockIt = ShouldLock;
        Input.CursorLocked = lockIt;
        Input.CursorVisible = !lockIt;
    }
}
