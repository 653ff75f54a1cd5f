namespace FrontlineStrike.Engine.Rendering;

/// <summary>The ends of a stroked line or arc.</summary>
public enum LineCap
{
    /// <summary>A half circle past each end.</summary>
    Round,
    /// <summary>Cut square at the end points.</summary>
    Butt,
}
