/*
 * Turns a full size and a local centre into one Jitter box and its mass figures; both overrides
 * apply the same scaling and clamp, so the mass always matches the solid shape.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Singletrack.Engine.Physics;

/// <summary>A box of a given full size around a local centre.</summary>
public sealed class BoxCollider : PrimitiveCollider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full edge lengths along the object's local axes.</summary>
    public Vector3 Size
    {
        get => size;
        set => Reshape(ref size, Vector3.Abs(value));
    }

    internal override void CreateShapes(Vector3 scale, List<ShapePart> parts)
    {
        // A negative scale mirrors the centre but not the edges, and a zero edge becomes 1e-4 so
        // the box keeps some thickness.
        var s = Vector3.Max(size * Vector3.Abs(scale), new Vector3(1e-4f));
        parts.Add(new ShapePart(new BoxShape(s.X, s.Y, s.Z), Center * scale, Quaternion.Identity));
    }

    internal override void GetVolume(Vector3 scale, out float volume, out Vector3 centre, out Vector3 moments, out Quaternion axes)
    {
        var s = Vector3.Max(size * Vector3.Abs(scale), new Vector3(1e-4f));
        volume = s.X * s.Y * s.Z;
        centre = Center * scale;
        // Size (2, 1, 1) gives volume 2 and moments (1/3, 5/6, 5/6).
        moments = volume / 12f * new Vector3((s.Y * s.Y) + (s.Z * s.Z), (s.X * s.X) + (s.Z * s.Z), (s.X * s.X) + (s.Y * s.Y));
        axes = Quaternion.Identity;
    }
}
