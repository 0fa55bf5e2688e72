/*
 * Builds a capsule shape and its mass figures from a radius, a total height and an axis. Shape and
 * mass both go through Measure, which applies the scale and yields the radius, the straight length
 * between the caps and the turn from Y onto the chosen axis. Each setter goes through Reshape, so
 * a change marks the shape for rebuilding.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Singletrack.Engine.Physics;

/// <summary>A capsule: a cylinder with hemispherical caps, <see cref="Height"/> end to end, along a local axis.</summary>
public sealed class CapsuleCollider : RoundCollider
{
    private float height = 2f;
    private int direction = 1;

    /// <summary>Total length including both caps.</summary>
    public float Height
    {
        get => height;
        set => Reshape(ref height, MathF.Abs(value));
    }

    /// <summary>Axis of the capsule: 0 = X, 1 = Y, 2 = Z.</summary>
    public int Direction
    {
        get => direction;
        set => Reshape(ref direction, Math.Clamp(value, 0, 2));
    }

    internal override void CreateShapes(Vector3 scale, List<ShapePart> parts)
    {
        Measure(scale, out var r, out var length, out var rotation);
        parts.Add(new ShapePart(new CapsuleShape(r, length), Center * scale, rotation));
    }

    internal override void GetVolume(Vector3 scale, out float volume, out Vector3 centre, out Vector3 moments, out Quaternion axes)
    {
        Measure(scale, out var r, out var h, out axes);
        var cylinder = MathF.PI * r * r * h;
        var caps = 4f / 3f * MathF.PI * r * r * r;
        volume = cylinder + caps;
        centre = Center * scale;
        // Both moments are for a capsule standing along Y; axes carries the turn onto the real
        // direction, so the order across, along, across holds for all three directions.
        var along = (cylinder * r * r / 2f) + (caps * 0.4f * r * r);
        // The last two cap terms move the hemispheres' mass out to the cylinder's ends; with h = 0
        // only the sphere's 0.4 r² remains.
        var across = (cylinder * (((3f * r * r) + (h * h)) / 12f)) + (caps * ((0.4f * r * r) + (h * h / 4f) + (3f * h * r / 8f)));
        moments = new Vector3(across, along, across);
    }

    // The shape's own axis is Y; the capsule is turned onto the chosen axis.
    private void Measure(Vector3 scale, out float r, out float length, out Quaternion rotation)
    {
        var s = Vector3.Abs(scale);
        float axisScale, radialScale;
        switch (direction)
        {
            case 0:
                axisScale = s.X;
                radialScale = MathF.Max(s.Y, s.Z);
                rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
                break;
            case 2:
                axisScale = s.Z;
                radialScale = MathF.Max(s.X, s.Y);
                rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
                break;
            default:
                axisScale = s.Y;
                radialScale = MathF.Max(s.X, s.Z);
                rotation = Quaternion.Identity;
                break;
        }

        r = MathF.Max(Radius * radialScale, 1e-4f);
        // Height 2 and radius 0.5 at scale 1 leave a length of 1; height 0.5 would give -0.5, so
        // it becomes 0 and the capsule is a sphere.
        length = MathF.Max((height * axisScale) - (2f * r), 0f);
    }
}
