namespace FrontlineStrike.Content.Maps;

/// <summary>A marked place on a map plan: ground position, facing and height above the ground.</summary>
public readonly record struct Spot(float X, float Z, float Yaw = 0f, float Y = 0f);
