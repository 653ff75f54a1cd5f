using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Art;

/// <summary>A region's display name and its flag picture.</summary>
public sealed record RegionFlag(string Name, Sprite Sprite);
