namespace FrontlineStrike.Engine.Raylib.Rendering;

/// <summary>Where the lit shader works out the light.</summary>
public enum LightingMode
{
    /// <summary>At the corners, blended across the face: the same picture on flat faces, at a fraction of the pixel cost.</summary>
    PerVertex,
    /// <summary>At every pixel.</summary>
    PerPixel,
}
