using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Game.Data;

/// <summary>
/// The crosshair's colour presets, each a resting colour and the colour it takes on a target,
/// picked from a palette that stays apart for every common kind of colour blindness (so none of
/// them leans on telling red from green).
/// </summary>
public static class CrosshairColours
{
    public static readonly (string Name, Color Normal, Color Aimed)[] Presets =
    [
        ("White", new Color(1f, 1f, 1f, 0.85f), new Color(1f, 0.2f, 0.15f, 1f)),
        ("Yellow", Color.FromHex("#F0E442"), Color.FromHex("#0072B2")),
        ("Sky blue", Color.FromHex("#56B4E9"), Color.FromHex("#E69F00")),
        ("Orange", Color.FromHex("#E69F00"), Color.FromHex("#56B4E9")),
        ("Pink", Color.FromHex("#CC79A7"), Color.FromHex("#F0E442")),
        ("Bluish green", Color.FromHex("#009E73"), Color.FromHex("#D55E00")),
    ];
}
