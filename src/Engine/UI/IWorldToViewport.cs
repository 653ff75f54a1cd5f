using System.Numerics;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// A camera as world labels need it: a world point to viewport coordinates (x, y in 0..1 from
/// the bottom-left of the view; z the distance in front of the camera, negative behind it).
/// </summary>
public interface IWorldToViewport
{
    Vector3 WorldToViewportPoint(Vector3 worldPoint);
}
