using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Physics;

/// <summary>One hit of a ray or sphere cast.</summary>
public struct RaycastHit
{
    /// <summary>The collider that was hit.</summary>
    public Collider Collider;
    /// <summary>World point of contact on the collider's surface.</summary>
    public Vector3 Point;
    /// <summary>Surface normal at the contact, pointing out of the collider.</summary>
    public Vector3 Normal;
    /// <summary>Distance travelled along the cast direction from its origin.</summary>
    public float Distance;

    /// <summary>The transform of the collider's object.</summary>
    public readonly Transform Transform => Collider.Transform;

    /// <summary>The rigid body the collider belongs to, if any.</summary>
    public readonly Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
