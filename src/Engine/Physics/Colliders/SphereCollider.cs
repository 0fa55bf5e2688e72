/*
 * Supplies a sphere shape and its mass figures, both from the one scaled radius, so that collision
 * and inertia agree.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Singletrack.Engine.Physics;

/// <summary>A sphere around a local centre; the object's largest scale axis scales its radius.</summary>
public sealed class SphereCollider : RoundCollider
{
    /// <summary>
    /// A sphere cannot stretch, so radius 0.5 under scale (1, -3, 2) becomes 1.5; the floor of 1e-4
    /// keeps a zero radius or scale from giving an empty shape.
    /// </summary>
    internal float ScaledRadius(Vector3 scale) => MathF.Max(Radius * MaxAbs(scale), 1e-4f);

    internal override void CreateShapes(Vector3 scale, List<ShapePart> parts) =>
        parts.Add(new ShapePart(new SphereShape(ScaledRadius(scale)), Center * scale, Quaternion.Identity));

    internal override void GetVolume(Vector3 scale, out float volume, out Vector3 centre, out Vector3 moments, out Quaternion axes)
    {
        var r = ScaledRadius(scale);
        volume = 4f / 3f * MathF.PI * r * r * r;
        centre = Center * scale;
        moments = new Vector3(0.4f * volume * r * r);
        axes = Quaternion.Identity;
    }

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
