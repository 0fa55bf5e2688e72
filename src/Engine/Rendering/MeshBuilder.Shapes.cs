using System.Numerics;

namespace Singletrack.Engine.Rendering;

/// <summary>Boxes and shapes of revolution: cylinders, cones, tubes, spheres and capsules.</summary>
public sealed partial class MeshBuilder
{
    /// <summary>An axis-aligned box (before <see cref="Transform"/>) around a centre.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        Span<Vector3> p = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
            p[i] = center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);

        // Faces by corner bits: x (1), y (2), z (4).
        ReadOnlySpan<int> faces = [0, 2, 6, 4, 1, 5, 7, 3, 0, 4, 5, 1, 2, 3, 7, 6, 0, 1, 3, 2, 4, 6, 7, 5];
        for (var f = 0; f < 24; f += 4)
        {
            OutwardTriangle(p[faces[f]], p[faces[f + 1]], p[faces[f + 2]], center);
            OutwardTriangle(p[faces[f]], p[faces[f + 2]], p[faces[f + 3]], center);
        }

        return this;
    }

    /// <summary>A closed cylinder standing on <paramref name="baseCenter"/> along +Y.</summary>
    public MeshBuilder Cylinder(Vector3 baseCenter, float radius, float height, int segments = 8) =>
        Tube(baseCenter, baseCenter + (Vector3.UnitY * height), radius, radius, segments);

    /// <summary>A closed cone standing on <paramref name="baseCenter"/>, its tip <paramref name="height"/> up.</summary>
    public MeshBuilder Cone(Vector3 baseCenter, float radius, float height, int segments = 8) =>
        Tube(baseCenter, baseCenter + (Vector3.UnitY * height), radius, 0f, segments);

    /// <summary>
    /// A closed tube from one point to another with a radius at each end (0 makes a point): cylinders,
    /// cones and truncated cones in any direction, such as the tubes of a bike frame.
    /// </summary>
    public MeshBuilder Tube(Vector3 from, Vector3 to, float radiusFrom, float radiusTo, int segments = 8, bool caps = true)
    {
        var length = Vector3.Distance(from, to);
        if (length < 1e-6f)
            return this;
        Span<Vector2> profile = stackalloc Vector2[4];
        var n = 0;
        if (caps && radiusFrom > 0f)
            profile[n++] = new Vector2(0f, 0f);
        profile[n++] = new Vector2(0f, radiusFrom);
        profile[n++] = new Vector2(length, radiusTo);
        if (caps && radiusTo > 0f)
            profile[n++] = new Vector2(length, 0f);
        return Lathe(from, (to - from) / length, profile[..n], segments, (from + to) * 0.5f);
    }

    /// <summary>A UV sphere: <paramref name="rings"/> bands from pole to pole, <paramref name="segments"/> around.</summary>
    public MeshBuilder Sphere(Vector3 center, float radius, int segments = 8, int rings = 6)
    {
        rings = Math.Max(2, rings);
        Span<Vector2> profile = stackalloc Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var phi = (-MathF.PI / 2f) + (MathF.PI * i / rings);
            profile[i] = new Vector2(radius * MathF.Sin(phi), i == 0 || i == rings ? 0f : radius * MathF.Cos(phi));
        }

        return Lathe(center, Vector3.UnitY, profile, segments, center);
    }

    /// <summary>A capsule: a cylinder from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public MeshBuilder Capsule(Vector3 a, Vector3 b, float radius, int segments = 8, int rings = 2)
    {
        rings = Math.Max(1, rings);
        var length = Vector3.Distance(a, b);
        var axis = length > 1e-6f ? (b - a) / length : Vector3.UnitY;
        Span<Vector2> profile = stackalloc Vector2[(2 * rings) + 2];
        var n = 0;
        for (var k = 0; k <= rings; k++)
        {
            var phi = (-MathF.PI / 2f) + (MathF.PI / 2f * k / rings);
            profile[n++] = new Vector2(radius * MathF.Sin(phi), k == 0 ? 0f : radius * MathF.Cos(phi));
        }

        for (var k = 0; k <= rings; k++)
        {
            var phi = MathF.PI / 2f * k / rings;
            profile[n++] = new Vector2(length + (radius * MathF.Sin(phi)), k == rings ? 0f : radius * MathF.Cos(phi));
        }

        return Lathe(a, axis, profile[..n], segments, (a + b) * 0.5f);
    }

    /// <summary>
    /// Sweeps a profile of (distance along the axis, radius) points around an axis. Points of radius 0
    /// close the surface there; triangles that collapse to a line are left out.
    /// </summary>
    private MeshBuilder Lathe(Vector3 origin, Vector3 axis, ReadOnlySpan<Vector2> profile, int segments, Vector3 inside)
    {
        segments = Math.Max(3, segments);
        var helper = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(axis, helper));
        var w = Vector3.Cross(axis, u);
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                var p00 = LathePoint(origin, axis, u, w, profile[i], j, segments);
                var p01 = LathePoint(origin, axis, u, w, profile[i], j + 1, segments);
                var p10 = LathePoint(origin, axis, u, w, profile[i + 1], j, segments);
                var p11 = LathePoint(origin, axis, u, w, profile[i + 1], j + 1, segments);
                if (profile[i].Y > 0f)
                    OutwardTriangle(p00, p01, p11, inside);
                if (profile[i + 1].Y > 0f)
                    OutwardTriangle(p00, p11, p10, inside);
            }
        }

        return this;
    }

    private static Vector3 LathePoint(Vector3 origin, Vector3 axis, Vector3 u, Vector3 w, Vector2 profile, int j, int segments)
    {
        var angle = MathF.Tau * (j % segments) / segments;
        return origin + (axis * profile.X) + (u * (profile.Y * MathF.Cos(angle))) + (w * (profile.Y * MathF.Sin(angle)));
    }
}
