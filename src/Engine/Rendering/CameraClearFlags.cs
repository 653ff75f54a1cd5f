namespace FrontlineStrike.Engine.Rendering;

public enum CameraClearFlags
{
    /// <summary>A vertical gradient: top colour overhead, horizon colour at eye level, bottom colour below.</summary>
    Sky,
    /// <summary>Fills with <see cref="Camera.backgroundColor"/>.</summary>
    SolidColor,
    /// <summary>Draws over whatever cameras of lower depth drew.</summary>
    Nothing,
    /// <summary>Fills with <see cref="Camera.backgroundTexture"/>, scaled to cover the screen and centred (solid colour when unset).</summary>
    Texture,
}
