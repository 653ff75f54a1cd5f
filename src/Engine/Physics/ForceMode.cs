namespace FrontlineStrike.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> applies its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, applied over the next fixed step (scaled by mass and step).</summary>
    Force,
    /// <summary>Newton-seconds, applied at once (divided by mass).</summary>
    Impulse,
    /// <summary>A change of velocity applied at once, whatever the mass.</summary>
    VelocityChange,
    /// <summary>An acceleration applied over the next fixed step, whatever the mass.</summary>
    Acceleration,
}
