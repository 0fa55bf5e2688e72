using System.Numerics;

namespace Singletrack.Engine.Rendering;

/// <summary>
/// Builds flat-shaded low-poly meshes: every triangle gets three vertices of its own carrying the
/// face normal and the current colour, so each facet reads as one flat patch of light.
/// </summary>
/// <remarks>
/// Front faces wind clockwise seen from outside (the left-handed world's rule): for every triangle
/// <c>Vector3.Cross(b - a, c - a)</c> points out of the surface. Shapes are placed through
/// <see cref="Transform"/> (row-vector form, like <see cref="Engine.Transform.LocalToWorld"/>);
/// a mirroring transform keeps the winding right. Builders are cheap; build meshes once and share them.
/// </remarks>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];

    /// <summary>Colour of the vertices of the shapes added next.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Placement of the shapes added next; identity by default.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public int VertexCount => vertices.Count;

    public int TriangleCount => vertices.Count / 3;

    /// <summary>Sets the colour for the shapes added next.</summary>
    public MeshBuilder WithColor(Color color)
    {
        Color = color;
        return this;
    }

    /// <summary>Sets the placement for the shapes added next.</summary>
    public MeshBuilder WithTransform(Matrix4x4 transform)
    {
        Transform = transform;
        return this;
    }

    /// <summary>Adds one triangle, clockwise seen from its front.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c) => Triangle(a, b, c, Color, Color, Color);

    /// <summary>Adds one triangle with a colour per corner.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color ca, Color cb, Color cc)
    {
        var m = Transform;
        a = Vector3.Transform(a, m);
        b = Vector3.Transform(b, m);
        c = Vector3.Transform(c, m);
        if (m.GetDeterminant() < 0f)
        {
            (b, c) = (c, b);
            (cb, cc) = (cc, cb);
        }

        AddWorldTriangle(a, b, c, ca, cb, cc);
        return this;
    }

    /// <summary>Adds a quad as two triangles; corners go clockwise seen from the front.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Triangle(a, b, c);
        return Triangle(a, c, d);
    }

    /// <summary>
    /// Adds a copy of a mesh placed by <paramref name="transform"/> and then by <see cref="Transform"/>,
    /// its vertex colours multiplied by <paramref name="tint"/> (white keeps them). Normals are rebuilt
    /// per face, so a smooth mesh comes out flat-shaded.
    /// </summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 transform, Color? tint = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var saved = Transform;
        Transform = transform * saved;
        var t = tint ?? Color.White;
        var src = mesh.Vertices;
        var idx = mesh.Indices;
        var cols = mesh.Colors;
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            int i0 = idx[i], i1 = idx[i + 1], i2 = idx[i + 2];
            var c0 = cols == null ? t : cols[i0] * t;
            var c1 = cols == null ? t : cols[i1] * t;
            var c2 = cols == null ? t : cols[i2] * t;
            Triangle(src[i0], src[i1], src[i2], c0, c1, c2);
        }

        Transform = saved;
        return this;
    }

    /// <summary>Adds a copy of a mesh with the builder's current placement.</summary>
    public MeshBuilder Add(Mesh mesh) => Add(mesh, Matrix4x4.Identity);

    /// <summary>Forgets everything added so far; colour and placement stay.</summary>
    public void Clear()
    {
        vertices.Clear();
        normals.Clear();
        colors.Clear();
    }

    /// <summary>The mesh built so far (the builder can go on and build more).</summary>
    public Mesh ToMesh(string name)
    {
        var indices = new int[vertices.Count];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i;
        return new Mesh(name, [.. vertices], indices, [.. normals], [.. colors]);
    }

    /// <summary>One mesh out of several placed and tinted parts.</summary>
    public static Mesh Merge(string name, params ReadOnlySpan<MeshPart> parts)
    {
        var b = new MeshBuilder();
        foreach (var p in parts)
            b.Add(p.Mesh, p.Transform, p.Tint);
        return b.ToMesh(name);
    }

    private void AddWorldTriangle(Vector3 a, Vector3 b, Vector3 c, Color ca, Color cb, Color cc)
    {
        var n = Vector3.Cross(b - a, c - a);
        var len = n.Length();
        n = len > 1e-12f ? n / len : Vector3.UnitY;
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        normals.Add(n);
        normals.Add(n);
        normals.Add(n);
        colors.Add(ca);
        colors.Add(cb);
        colors.Add(cc);
    }

    /// <summary>
    /// A triangle of a shape that is convex (or star-shaped) around <paramref name="inside"/>, in the
    /// shape's own space: the winding is flipped if needed so that the face looks away from that point.
    /// </summary>
    private void OutwardTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 inside)
    {
        var n = Vector3.Cross(b - a, c - a);
        var centre = (a + b + c) / 3f;
        if (Vector3.Dot(n, centre - inside) < 0f)
            (b, c) = (c, b);
        Triangle(a, b, c);
    }
}
