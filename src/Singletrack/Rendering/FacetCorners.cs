using System.Numerics;
using System.Runtime.CompilerServices;
using Singletrack.Engine.Rendering;

namespace Singletrack.Rendering;

/// <summary>
/// Gives every triangle a last corner of its own carrying the facet's normal, so the facet can be lit
/// once in the vertex stage and its light passed on unblended: a facet takes its last corner's flat
/// values whole. Corners are copied only where two facets would end on the same one.
/// </summary>
internal static class FacetCorners
{
    private static readonly ConditionalWeakTable<Mesh, object> Marked = [];

    /// <summary>Whether the mesh came from <see cref="Build"/>: its corners and normals go to the GPU as they are.</summary>
    public static bool IsFacetLit(Mesh mesh) => Marked.TryGetValue(mesh, out _);

    /// <summary>The mesh with a last corner per facet, each holding its facet's unit normal.</summary>
    public static Mesh Build(string name, Vector3[] vertices, int[] indices, Color[] colors)
    {
        var positions = new List<Vector3>(vertices.Length * 2);
        var colours = new List<Color>(vertices.Length * 2);
        var normals = new List<Vector3>(vertices.Length * 2);
        positions.AddRange(vertices);
        colours.AddRange(colors);
        for (var i = 0; i < vertices.Length; i++)
            normals.Add(Vector3.Zero);
        var claimed = new bool[vertices.Length];
        var result = new int[indices.Length];
        for (var t = 0; t < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var normal = Normal(vertices[a], vertices[b], vertices[c]);

            // Turning a triangle's corners round keeps its winding; a fresh copy is the last resort.
            if (claimed[c])
            {
                if (!claimed[a])
                    (a, b, c) = (b, c, a);
                else if (!claimed[b])
                    (a, b, c) = (c, a, b);
            }

            if (claimed[c])
            {
                positions.Add(vertices[c]);
                colours.Add(colors[c]);
                normals.Add(normal);
                c = positions.Count - 1;
            }
            else
            {
                claimed[c] = true;
                normals[c] = normal;
            }

            (result[t], result[t + 1], result[t + 2]) = (a, b, c);
        }

        var mesh = new Mesh(name, [.. positions], result, [.. normals], [.. colours]);
        Marked.Add(mesh, Marked);
        return mesh;
    }

    private static Vector3 Normal(Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        return n.LengthSquared() < 1e-20f ? Vector3.UnitY : Vector3.Normalize(n);
    }
}
