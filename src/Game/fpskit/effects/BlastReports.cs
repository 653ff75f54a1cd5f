using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// Every explosion as it goes off, kept by the world so the player's view can feel the ones
/// nearby: a fresh world starts with no listener.
/// </summary>
public sealed class BlastReports : IEngineSystem
{
    /// <summary>Centre and radius (metres) of a blast.</summary>
    public event Action<Vector3, float>? Happened;

    public static BlastReports Current => World.Current.GetSystem<BlastReports>();

    public void Report(Vector3 centre, float radius) => Happened?.Invoke(centre, radius);
}
