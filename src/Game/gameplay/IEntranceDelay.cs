namespace FrontlineStrike.Game.Gameplay;

/// <summary>An element that enters with a delay (the menu's slide-in animation): the result rows set it one after another.</summary>
public interface IEntranceDelay
{
    /// <summary>Seconds from the element's activation to the start of its entrance.</summary>
    float EntranceDelay { get; set; }
}
