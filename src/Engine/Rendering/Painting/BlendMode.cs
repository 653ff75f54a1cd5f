namespace FrontlineStrike.Engine.Rendering;

/// <summary>How painted pixels combine with what is already in the image.</summary>
public enum BlendMode
{
    /// <summary>Paint over the image (source-over, straight alpha).</summary>
    Normal,
    /// <summary>Cut the painted shape out of the image: its alpha is removed, colour kept.</summary>
    Erase,
}
