namespace FrontlineStrike.Engine.Rendering;

public enum FogMode
{
    Off,
    /// <summary>Clear up to the fog start distance, fully fogged at the fog end distance.</summary>
    Linear,
    /// <summary>Thickens with distance by the fog density (squared exponential).</summary>
    Exponential,
}
