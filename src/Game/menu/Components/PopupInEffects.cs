namespace FrontlineStrike.Game.Menu;

/// <summary>The screen edge the popup dialog enters from.</summary>
public enum PopupInEffects
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}
