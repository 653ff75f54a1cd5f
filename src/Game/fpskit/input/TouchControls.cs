using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>The on-screen controls one <see cref="TouchControlsBuilder.Build"/> made, for the HUD to place or hide.</summary>
public sealed class TouchControls : IConfigRecord
{
    public required SceneObject root;
    /// <summary>The fire buttons (the HUD's <c>btnsFire</c>): the big right one first.</summary>
    public required SceneObject[] fireButtons;
    public required TouchStick stick;
    public required TouchLookArea lookArea;
    public required TouchButton zoom, reload, grenade, jump, crouch, nextWeapon;

    /// <summary>Shows or hides every control (held ones let go when hidden).</summary>
    public void SetVisible(bool visible) => root.SetActive(visible);
}
