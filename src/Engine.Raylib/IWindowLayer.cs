namespace FrontlineStrike.Engine.Raylib;

/// <summary>Something the window draws after the 3D scene each frame, in order (the UI, debug overlays).</summary>
public interface IWindowLayer
{
    /// <summary>Draws in screen space; the window's size in pixels is given.</summary>
    void Draw(int width, int height);
}
