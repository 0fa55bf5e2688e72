using Singletrack.Engine.Rendering;

namespace Singletrack.Rendering;

/// <summary>
/// Uploads each engine mesh once, keyed by the mesh object, and again when its version changes.
/// Meshes no scene has drawn for a while are released, so scene loads do not pile up GPU memory.
/// </summary>
internal sealed unsafe partial class GpuMeshCache : IDisposable
{
    private const long EvictAfterFrames = 900;
    private readonly Dictionary<Mesh, GpuMesh> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> stale = [];
    private long frame;

    public int Count => entries.Count;

    /// <summary>Starts a frame; every few hundred frames the long-unused meshes are released.</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % 300 != 0)
            return;
        foreach (var (mesh, gpu) in entries)
        {
            if (frame - gpu.LastUsedFrame > EvictAfterFrames)
                stale.Add(mesh);
        }

        foreach (var mesh in stale)
        {
            Unload(entries[mesh]);
            entries.Remove(mesh);
        }

        stale.Clear();
    }

    /// <summary>The GPU copy of a mesh, uploaded now if it is new or changed; null for an empty mesh.</summary>
    public GpuMesh? Get(Mesh mesh)
    {
        if (entries.TryGetValue(mesh, out var gpu))
        {
            if (gpu.Version == mesh.Version)
            {
                gpu.LastUsedFrame = frame;
                return gpu;
            }

            Unload(gpu);
            entries.Remove(mesh);
        }

        if (mesh.Indices.Length == 0)
            return null;
        gpu = Upload(mesh);
        gpu.LastUsedFrame = frame;
        entries[mesh] = gpu;
        return gpu;
    }

    public void Dispose()
    {
        foreach (var gpu in entries.Values)
            Unload(gpu);
        entries.Clear();
    }

    private static GpuMesh Upload(Mesh mesh) => Send(mesh, Fill(mesh));

    // Memory work only, safe on any thread: the mesh cut into 16-bit parts with their vertex arrays filled.
    private static Raylib_cs.Mesh[] Fill(Mesh mesh)
    {
        var parts = new List<Raylib_cs.Mesh>();
        foreach (var (start, end, map, vertexCount) in MeshSplitter.Split(mesh))
            parts.Add(FillPart(mesh, start, end, map, vertexCount));
        return [.. parts];
    }

    // The window's thread: the filled parts go to the GPU and their vertex arrays are freed.
    private static GpuMesh Send(Mesh mesh, Raylib_cs.Mesh[] parts)
    {
        for (var i = 0; i < parts.Length; i++)
        {
            Raylib_cs.Raylib.UploadMesh(ref parts[i], false);

            // The GPU holds the data now; the engine mesh keeps the CPU copy. The index array stays:
            // drawing tests it to choose indexed drawing.
            Raylib_cs.Raylib.MemFree(parts[i].Vertices);
            Raylib_cs.Raylib.MemFree(parts[i].Colors);
            Raylib_cs.Raylib.MemFree(parts[i].Normals);
            parts[i].Vertices = null;
            parts[i].Colors = null;
            parts[i].Normals = null;
        }

        return new GpuMesh(parts, mesh.Version, mesh.TriangleCount);
    }

    private static Raylib_cs.Mesh FillPart(Mesh mesh, int start, int end, int[] map, int vertexCount)
    {
        var m = new Raylib_cs.Mesh(vertexCount, (end - start) / 3);
        m.AllocVertices();
        m.AllocIndices();
        var colors = mesh.Colors;
        if (colors != null)
            m.AllocColors();

        // Only facets lit in the vertex stage read normals; the other meshes' stay on the CPU.
        var normals = FacetCorners.IsFacetLit(mesh) ? mesh.Normals : null;
        if (normals != null)
            m.AllocNormals();
        var src = mesh.Vertices;
        var idx = mesh.Indices;
        for (var i = start; i < end; i++)
        {
            var local = map[i - start];
            m.Indices[i - start] = (ushort)local;
            var v = src[idx[i]];
            m.Vertices[(local * 3) + 0] = v.X;
            m.Vertices[(local * 3) + 1] = v.Y;
            m.Vertices[(local * 3) + 2] = v.Z;
            if (colors != null)
            {
                var c = colors[idx[i]];
                m.Colors[(local * 4) + 0] = ToByte(c.R);
                m.Colors[(local * 4) + 1] = ToByte(c.G);
                m.Colors[(local * 4) + 2] = ToByte(c.B);
                m.Colors[(local * 4) + 3] = ToByte(c.A);
            }

            if (normals != null)
            {
                var n = normals[idx[i]];
                m.Normals[(local * 3) + 0] = n.X;
                m.Normals[(local * 3) + 1] = n.Y;
                m.Normals[(local * 3) + 2] = n.Z;
            }
        }

        return m;
    }

    internal static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    private static void Unload(GpuMesh gpu)
    {
        foreach (var part in gpu.Parts)
            Raylib_cs.Raylib.UnloadMesh(part);
    }
}
