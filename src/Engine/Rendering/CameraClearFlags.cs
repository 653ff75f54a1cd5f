namespace FrontlineStrike.Engine.Rendering;

public enum CameraClearFlags
{
    /// <summary>A vertical gradient: top colour overhead, horizon colour at eye level, bottom colour below.</summary>
    Sky,
    /// <summary>Fills with <see cref="Camera.backgroundColor"/>.</summary>
    SolidColor,
    /// <summary>Draws over whatever cameras of lower depth drew.</summary>
    Nothing,
}
