namespace FrontlineStrike.Engine.Physics;

/// <summary>Base of every collider shape. Solid colliders block; trigger colliders report entries.</summary>
public abstract class Collider : Core.Behaviour
{
    /// <summary>Triggers report entries instead of blocking.</summary>
    public bool isTrigger;
}
