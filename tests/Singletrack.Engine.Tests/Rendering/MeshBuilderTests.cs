/*
 * Builds each primitive through one helper and checks the resulting triangles rather than exact
 * vertices. The central check proves that a mesh is closed, consistently wound and flat shaded;
 * the signed volume then shows that the winding faces outwards and the size is right. The same
 * checks run again on mirrored placements and merged parts, where winding is easiest to break.
 * Blob generation is also held to being repeatable for a given seed.
 */
using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// The sizes repeat those passed in Build and must change with them. The tube, for instance,
    /// runs from the origin to (1.2, 1.6, 0), which is a length of 2, with radii 0.3 and 0.1.
    /// </summary>
    public static TheoryData<string, float> Shapes() => new()
    {
        // Shape name and its exact (or, for faceted round shapes, inscribed-limit) volume.
        { "box", 2f * 3f * 4f },
        { "cylinder", MathF.PI * 0.5f * 0.5f * 2f },
        { "cone", MathF.PI * 1f * 1f * 3f / 3f },
        { "tube", MathF.PI * 2f * ((0.3f * 0.3f) + (0.3f * 0.1f) + (0.1f * 0.1f)) / 3f },
        { "sphere", 4f / 3f * MathF.PI },
        { "icosphere", 4f / 3f * MathF.PI },
        { "capsule", (MathF.PI * 0.25f * 2f) + (4f / 3f * MathF.PI * 0.125f) },
        { "blob", 4f / 3f * MathF.PI * 2f * 1f * 1.5f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_are_closed_wound_outwards_and_have_face_normals(string shape, float volume)
    {
        var mesh = Build(shape, Matrix4x4.Identity);
        AssertClosedAndOutward(mesh);

        // Faceted round shapes lose a little volume to their flat faces; lumps change it either way.
        var measured = SignedVolume(mesh);
        // A negative volume, from a mesh wound inwards throughout, fails here even though the edge
        // check accepts it. The upper limit of 1.0001 leaves room for float error only, since an
        // inscribed shape cannot exceed the exact volume.
        Assert.InRange(measured, volume * (shape == "blob" ? 0.6f : 0.8f), volume * (shape == "blob" ? 1.4f : 1.0001f));
    }

    [Theory]
    [InlineData("box")]
    [InlineData("capsule")]
    [InlineData("icosphere")]
    public void A_mirroring_placement_keeps_faces_outwards(string shape)
    {
        // The scale has determinant -2, so transforming the vertices alone would turn every face
        // inwards; the winding has to be reversed as well.
        var mirror = Matrix4x4.CreateScale(-1f, 1f, 2f) * Matrix4x4.CreateTranslation(5, 1, -3);
        var mesh = Build(shape, mirror);
        AssertClosedAndOutward(mesh);
        Assert.True(SignedVolume(mesh) > 0f);
    }

    [Fact]
    public void Merge_places_and_tints_parts_and_multiplies_vertex_colours()
    {
        var red = new MeshBuilder().WithColor(new Color(1f, 0.5f, 0.5f)).Box(Vector3.Zero, Vector3.One).ToMesh("red box");
        var merged = MeshBuilder.Merge(
            "two",
            new MeshPart(red, Matrix4x4.CreateTranslation(10, 0, 0)),
            new MeshPart(red, Matrix4x4.CreateTranslation(-10, 0, 0), new Color(0.5f, 1f, 1f)));
        Assert.Equal(2 * red.Vertices.Length, merged.Vertices.Length);
        // A unit box centred at x 10 ends at 10.5 and its twin at -10.5, so the bounds prove that
        // both placements were applied.
        Assert.Equal(new Bounds(new Vector3(-10.5f, -0.5f, -0.5f), new Vector3(10.5f, 0.5f, 0.5f)), merged.Bounds);
        Assert.Equal(new Color(1f, 0.5f, 0.5f), merged.Colors![0]);
        // Tint and vertex colour multiply per channel: (1, 0.5, 0.5) times (0.5, 1, 1) gives 0.5
        // in all three. The first part has no tint and keeps its colour.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), merged.Colors![^1]);
        AssertClosedAndOutward(merged);
    }

    [Fact]
    public void Blobs_with_the_same_seed_are_the_same_and_other_seeds_differ()
    {
        Mesh Rock(int seed) => new MeshBuilder().Blob(Vector3.Zero, Vector3.One, 1, 0.3f, seed).ToMesh("rock");
        // Arrays are compared element by element, so two separate builds must agree in every
        // coordinate.
        Assert.Equal(Rock(7).Vertices, Rock(7).Vertices);
        Assert.NotEqual(Rock(7).Vertices, Rock(8).Vertices);
    }

    private static Mesh Build(string shape, Matrix4x4 placement)
    {
        // The placement is set before any shape is added, so the shape is built under it.
        var b = new MeshBuilder { Transform = placement };
        _ = shape switch
        {
            "box" => b.Box(new Vector3(1, 2, 3), new Vector3(2, 3, 4)),
            "cylinder" => b.Cylinder(Vector3.Zero, 0.5f, 2f, 24),
            "cone" => b.Cone(new Vector3(0, -1, 0), 1f, 3f, 24),
            "tube" => b.Tube(new Vector3(0, 0, 0), new Vector3(1.2f, 1.6f, 0), 0.3f, 0.1f, 32),
            "sphere" => b.Sphere(Vector3.Zero, 1f, 24, 16),
            "icosphere" => b.Icosphere(Vector3.Zero, 1f, 3),
            "capsule" => b.Capsule(new Vector3(0, 0, 0), new Vector3(0, 0, 2), 0.5f, 24, 8),
            "blob" => b.Blob(Vector3.Zero, new Vector3(2f, 1f, 1.5f), 2, 0.2f, 3),
            _ => throw new ArgumentOutOfRangeException(nameof(shape)),
        };
        return b.ToMesh(shape);
    }

    /// <summary>
    /// Every edge is shared by exactly two triangles that run along it in opposite directions (a closed,
    /// consistently wound surface), and each vertex normal is the unit face normal of its triangle.
    /// </summary>
    private static void AssertClosedAndOutward(Mesh mesh)
    {
        // Counts directed edges by position, not by index, because flat shading gives neighbouring
        // faces separate vertices at the same corner.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            for (var e = 0; e < 3; e++)
            {
                var key = (Snap(v[idx[i + e]]), Snap(v[idx[i + ((e + 1) % 3)]]));
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }

            // A triangle without area normalises to NaN, and the distance comparison below is then
            // false, so degenerate faces fail too.
            var face = Vector3.Normalize(Vector3.Cross(v[idx[i + 1]] - v[idx[i]], v[idx[i + 2]] - v[idx[i]]));
            for (var k = 0; k < 3; k++)
            {
                var n = mesh.Normals![idx[i + k]];
                Assert.True(Vector3.Distance(n, face) < 1e-4f, $"normal {n} against face {face}");
            }
        }

        foreach (var ((a, b), count) in edges)
        {
            // One use in this direction plus one in the reverse means exactly two triangles meet
            // at the edge with matching winding.
            Assert.True(count == 1, $"edge {a}->{b} used {count} times in one direction");
            Assert.True(edges.ContainsKey((b, a)), $"edge {a}->{b} has no twin: the surface is open or mis-wound");
        }
    }

    /// <summary>
    /// Rounds to a grid of 0.0001 so that corners computed along different routes, with slightly
    /// different float results, usually give the same edge key.
    /// </summary>
    private static Vector3 Snap(Vector3 p) =>
        new(MathF.Round(p.X * 1e4f) / 1e4f, MathF.Round(p.Y * 1e4f) / 1e4f, MathF.Round(p.Z * 1e4f) / 1e4f);

    /// <summary>Volume by the divergence theorem; positive when every face looks outwards.</summary>
    private static float SignedVolume(Mesh mesh)
    {
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        var sum = 0f;
        // Each term is six times the signed volume of the tetrahedron from the origin to one
        // triangle. The parts outside the shape cancel only on a closed surface, so the result
        // means little for an open mesh.
        for (var i = 0; i < idx.Length; i += 3)
            sum += Vector3.Dot(v[idx[i]], Vector3.Cross(v[idx[i + 1]], v[idx[i + 2]]));
        return sum / 6f;
    }
}
