using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>Sprites of the on-screen controls; any left null falls back to a plain disc with a label.</summary>
public sealed record TouchControlsArt
{
    public Sprite? stickBase { get; init; }
    public Sprite? stickKnob { get; init; }
    public Sprite? fire { get; init; }
    public Sprite? zoom { get; init; }
    public Sprite? reload { get; init; }
    public Sprite? grenade { get; init; }
    public Sprite? jump { get; init; }
    public Sprite? crouch { get; init; }
    public Sprite? nextWeapon { get; init; }

    public static readonly TouchControlsArt Plain = new();
}
