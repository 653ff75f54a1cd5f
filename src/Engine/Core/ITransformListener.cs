namespace FrontlineStrike.Engine.Core;

/// <summary>
/// Told when the world pose of a transform it watches changes for the first time since that
/// pose was last read (the physics keeps its moving shapes current this way).
/// </summary>
internal interface ITransformListener
{
    void TransformChanged();
}
