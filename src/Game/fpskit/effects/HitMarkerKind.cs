namespace FrontlineStrike.Game.FpsKit;

/// <summary>What a shot of the player's that landed did, as the crosshair shows it.</summary>
public enum HitMarkerKind
{
    Body = 0,
    Head = 1,
    Kill = 2,
}
