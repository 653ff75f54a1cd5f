using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Maps;

/// <summary>The colours a soldier on a map is seen against: the floor it stands on and the walls behind it.</summary>
public sealed record SoldierBackdrop(Color[] Ground, Color[] Walls);
