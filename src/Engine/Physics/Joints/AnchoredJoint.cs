using System.Numerics;

namespace Singletrack.Engine.Physics;

/// <summary>A joint about a pivot point (a hinge, a ball and socket), with its axes given in this object's frame.</summary>
public abstract class AnchoredJoint : Joint
{
    /// <summary>Pivot (or socket) point in this object's local frame.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The anchor in world coordinates, where the object is now.</summary>
    protected Vector3 WorldAnchor => Transform.TransformPoint(Anchor);

    /// <summary>A local axis turned into world space and normalised; <paramref name="fallback"/> when it has no length.</summary>
    protected Vector3 WorldAxis(Vector3 local, Vector3 fallback) =>
        local.LengthSquared() > 1e-12f ? Vector3.Normalize(Transform.TransformDirection(local)) : fallback;
}
