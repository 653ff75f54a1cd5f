namespace FrontlineStrike.Content.Characters;

/// <summary>What a soldier wears on the head.</summary>
public enum Headgear
{
    None = 0,
    Helmet = 1,
    Cap = 2,
    Beret = 3,
    /// <summary>A helmet with a dark visor band, for heavies and bosses.</summary>
    VisorHelmet = 4,
}
