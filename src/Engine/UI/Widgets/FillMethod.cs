namespace FrontlineStrike.Engine.UI;

/// <summary>
/// Which part of a filled image shows for a fill amount below 1. Fill origins: horizontal
/// 0 left, 1 right; vertical 0 bottom, 1 top; radial 0 bottom, 1 right, 2 top, 3 left.
/// </summary>
public enum FillMethod { Horizontal, Vertical, Radial360 }
