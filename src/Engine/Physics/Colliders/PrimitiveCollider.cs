using System.Numerics;

namespace Singletrack.Engine.Physics;

/// <summary>A collider of one primitive shape (box, sphere or capsule) placed around a local centre.</summary>
public abstract class PrimitiveCollider : Collider
{
    private Vector3 center;

    /// <summary>Centre of the shape in the object's local frame.</summary>
    public Vector3 Center
    {
        get => center;
        set => Reshape(ref center, value);
    }
}
