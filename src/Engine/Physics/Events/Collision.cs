namespace Singletrack.Engine.Physics;

/// <summary>What a collision callback is told: the other collider and its object.</summary>
public sealed class Collision(Collider collider)
{
    /// <summary>The other collider of the pair.</summary>
    public Collider Collider { get; } = collider;

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The other collider's rigid body, if it has one.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.SceneObject.Transform;
}
