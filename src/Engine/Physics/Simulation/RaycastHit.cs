using System.Numerics;

namespace Singletrack.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    /// <summary>World point where the ray met the surface.</summary>
    public Vector3 Point { get; set; }

    /// <summary>Surface normal at the hit point, facing the ray's origin.</summary>
    public Vector3 Normal { get; set; }

    /// <summary>Distance from the ray's origin along its (unit) direction.</summary>
    public float Distance { get; set; }

    /// <summary>The collider hit.</summary>
    public Collider Collider { get; set; }

    /// <summary>The rigid body the collider belongs to, if any.</summary>
    public readonly RigidBody? RigidBody => Collider?.AttachedRigidBody;

    /// <summary>The object of the collider hit.</summary>
    public readonly SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The transform of the collider's object.</summary>
    public readonly Transform Transform => Collider.SceneObject.Transform;
}
