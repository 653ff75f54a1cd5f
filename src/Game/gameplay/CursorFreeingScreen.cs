using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>
/// Frees the mouse while its screen (pause, victory, failure, loot, result) shows, so its
/// buttons can be clicked; play takes the mouse back when the screen hides.
/// </summary>
public class CursorFreeingScreen : Behaviour
{
    private bool holding;

    protected override void OnActivate()
    {
        if (holding) return;
        holding = true;
        CursorPolicy.SetMenuShowing(true);
    }

    protected override void OnDeactivate() => Release();

    protected override void OnDestroyed() => Release();

    private void Release()
    {
        if (!holding) return;
        holding = false;
        CursorPolicy.SetMenuShowing(false);
    }
}
