namespace FrontlineStrike.Engine.Services;

/// <summary>A rectangle on the desktop in screen pixels: a window's place or a monitor's.</summary>
public readonly record struct WindowRect(int X, int Y, int Width, int Height)
{
    /// <summary>The area shared with <paramref name="other"/>, in square pixels.</summary>
    public long OverlapArea(WindowRect other)
    {
        long w = Math.Min((long)X + Width, (long)other.X + other.Width) - Math.Max(X, other.X);
        long h = Math.Min((long)Y + Height, (long)other.Y + other.Height) - Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}
