using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Singletrack.Engine.Physics;

/// <summary>
/// A collider from a triangle mesh: as its convex hull (<see cref="Convex"/>, usable on moving bodies) or
/// as the triangles themselves (for static scenery).
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] vertices = [];
    private int[] indices = [];
    private bool convex;

    /// <summary>Mesh vertices in the object's local frame.</summary>
    public Vector3[] Vertices
    {
        get => vertices;
        set => Reshape(ref vertices, value ?? []);
    }

    /// <summary>Three indices per triangle into <see cref="Vertices"/>.</summary>
    public int[] Indices
    {
        get => indices;
        set => Reshape(ref indices, value ?? []);
    }

    /// <summary>Collide as the convex hull of the vertices (required on moving bodies) instead of as triangles.</summary>
    public bool Convex
    {
        get => convex;
        set => Reshape(ref convex, value);
    }

    internal override void CreateShapes(Vector3 scale, List<ShapePart> parts)
    {
        if (vertices.Length < 3)
            return;
        var scaled = new JVector[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
            scaled[i] = vertices[i] * scale;
        if (convex || indices.Length < 3)
        {
            parts.Add(new ShapePart(new PointCloudShape(scaled), Vector3.Zero, Quaternion.Identity));
            return;
        }

        var count = indices.Length / 3 * 3;
        var mesh = new TriangleMesh(scaled, indices.AsSpan(0, count), false);
        foreach (var triangle in TriangleShape.CreateAllShapes(mesh))
            parts.Add(new ShapePart(triangle, Vector3.Zero, Quaternion.Identity));
    }

    // The mesh's bounding box stands in for its mass distribution.
    internal override void GetVolume(Vector3 scale, out float volume, out Vector3 centre, out Vector3 moments, out Quaternion axes)
    {
        axes = Quaternion.Identity;
        if (vertices.Length == 0)
        {
            volume = 0f;
            centre = Vector3.Zero;
            moments = Vector3.Zero;
            return;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v * scale);
            max = Vector3.Max(max, v * scale);
        }

        var s = Vector3.Max(max - min, new Vector3(1e-3f));
        volume = s.X * s.Y * s.Z;
        centre = (min + max) * 0.5f;
        moments = volume / 12f * new Vector3((s.Y * s.Y) + (s.Z * s.Z), (s.X * s.X) + (s.Z * s.Z), (s.X * s.X) + (s.Y * s.Y));
    }
}
