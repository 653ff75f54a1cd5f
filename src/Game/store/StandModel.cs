using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Store;

/// <summary>
/// A model on a store's stand: its object's origin is the centre it turns about, and
/// <see cref="extent"/> is the room it needs at scale 1 (width: the circle it sweeps while it
/// turns; height: top to bottom, its base included).
/// </summary>
public class StandModel : Behaviour
{
    public Vector2 extent = Vector2.One;
}
