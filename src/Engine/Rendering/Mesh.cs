using System.Numerics;

namespace Singletrack.Engine.Rendering;

/// <summary>
/// Triangle geometry in an object's local space, with optional per-vertex colours. Meshes are shared
/// data: build once, reuse across objects and scene loads.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, int[] indices, Vector3[]? normals = null, Color[]? colors = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0)
            throw new ArgumentException("Indices come in threes.", nameof(indices));
        Name = name;
        Vertices = vertices;
        Indices = indices;
        Normals = normals;
        Colors = colors;
        Bounds = Bounds.FromPoints(vertices);
    }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public int[] Indices { get; }

    public Vector3[]? Normals { get; }

    public Color[]? Colors { get; }

    public Bounds Bounds { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Version the renderer compares to re-upload a mesh whose arrays were edited in place.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
