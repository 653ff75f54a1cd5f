namespace FrontlineStrike.Game.FpsKit;

/// <summary>How a weapon turns trigger input into shots.</summary>
public enum FireMode
{
    /// <summary>One shot per press.</summary>
    Single = 0,
    /// <summary>A press fires a short burst.</summary>
    Burst = 1,
    /// <summary>Fires while held.</summary>
    Automatic = 2,
    /// <summary>Fires while held once the barrels have spun up.</summary>
    SpinUp = 3,
    /// <summary>Thrown by hand (grenades).</summary>
    Thrown = 4,
    /// <summary>A blade swing.</summary>
    Melee = 5,
}
