using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// What the cursor policy remembers, kept by the world: a fresh world starts with nothing open
/// and the mouse on the view, and every scene load hands the mouse back to the view, so a Tab
/// pressed in one level never leaves the next one with a dead mouse look.
/// </summary>
public sealed class CursorPolicyState : IEngineSystem
{
    /// <summary>Screens that said they are showing and have not yet closed.</summary>
    public int MenusShowing { get; internal set; }

    /// <summary>The player freed the cursor during play (Tab).</summary>
    public bool PlayerFreed { get; internal set; }

    // Screens of the old scene released their hold as they were destroyed; the player's choice was for that scene only.
    // The scene's own input applies the policy on its first frame, so nothing is locked here (the menu keeps its cursor).
    public void SceneLoaded(Scene scene) => PlayerFreed = false;
}
