using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.World.Bike;

/// <summary>
/// Flat-shaded low-poly shapes for the placeholder bike and the fixture course. Each triangle has its
/// own three vertices and winds clockwise seen from outside (Cross(b - a, c - a) points out).
/// </summary>
internal static class PlaceholderMeshes
{
    /// <summary>A box of the given full size around a centre.</summary>
    public static Mesh Box(string name, Vector3 size, Vector3 center)
    {
        var h = size * 0.5f;
        var v = new List<Vector3>(36);
        var n = new List<Vector3>(36);
        void Face(Vector3 normal, Vector3 u, Vector3 w)
        {
            // w x u = normal, so the corners go clockwise seen from outside.
            var c = center + (normal * Vector3.Dot(h, Vector3.Abs(normal)));
            var a = c - u - w;
            var b = c - u + w;
            var d = c + u + w;
            var e = c + u - w;
            Tri(v, n, a, b, d);
            Tri(v, n, a, d, e);
        }

        Face(Vector3.UnitX, new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0));
        Face(-Vector3.UnitX, new Vector3(0, h.Y, 0), new Vector3(0, 0, h.Z));
        Face(Vector3.UnitY, new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z));
        Face(-Vector3.UnitY, new Vector3(0, 0, h.Z), new Vector3(h.X, 0, 0));
        Face(Vector3.UnitZ, new Vector3(0, h.Y, 0), new Vector3(h.X, 0, 0));
        Face(-Vector3.UnitZ, new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0));
        return Build(name, v, n);
    }

    /// <summary>A wheel: a prism of the given number of sides around the local X axis.</summary>
    public static Mesh Wheel(string name, float radius, float width, int sides)
    {
        var v = new List<Vector3>(sides * 12);
        var n = new List<Vector3>(sides * 12);
        var hx = width * 0.5f;
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.Tau * i / sides;
            var a1 = MathF.Tau * (i + 1) / sides;
            var p0 = new Vector3(0f, MathF.Cos(a0) * radius, MathF.Sin(a0) * radius);
            var p1 = new Vector3(0f, MathF.Cos(a1) * radius, MathF.Sin(a1) * radius);
            var l = new Vector3(-hx, 0, 0);
            var r = new Vector3(hx, 0, 0);
            Tri(v, n, r, r + p0, r + p1);
            Tri(v, n, l, l + p1, l + p0);
            Tri(v, n, l + p0, r + p1, r + p0);
            Tri(v, n, l + p0, l + p1, r + p1);
        }

        return Build(name, v, n);
    }

    private static void Tri(List<Vector3> v, List<Vector3> n, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() > 0f)
            normal = Vector3.Normalize(normal);
        v.Add(a);
        v.Add(b);
        v.Add(c);
        n.Add(normal);
        n.Add(normal);
        n.Add(normal);
    }

    private static Mesh Build(string name, List<Vector3> v, List<Vector3> n)
    {
        var indices = new int[v.Count];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i;
        return new Mesh(name, [.. v], indices, [.. n]);
    }
}
