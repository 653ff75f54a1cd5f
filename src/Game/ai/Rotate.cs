using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Ai;

/// <summary>Spins its object about one local axis by <see cref="speed"/> degrees every frame.</summary>
public class Rotate : Behaviour
{
    public axis _axis = axis.y;
    /// <summary>Degrees per frame (pickups spin by frames, not by seconds).</summary>
    public float speed = 1f;

    protected override void OnFrame()
    {
        var a = _axis switch
        {
            axis.x => Vector3.UnitX,
            axis.z => Vector3.UnitZ,
            _ => Vector3.UnitY,
        };
        Transform.Rotate(a, speed, Space.Self);
    }
}
