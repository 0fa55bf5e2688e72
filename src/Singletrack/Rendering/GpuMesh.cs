namespace Singletrack.Rendering;

/// <summary>One engine mesh as it lives on the GPU: one or more 16-bit index parts.</summary>
internal sealed class GpuMesh(Raylib_cs.Mesh[] parts, int version, int triangles)
{
    public Raylib_cs.Mesh[] Parts { get; } = parts;

    /// <summary><see cref="Engine.Rendering.Mesh.Version"/> at upload time.</summary>
    public int Version { get; } = version;

    public int Triangles { get; } = triangles;

    public long LastUsedFrame { get; set; }
}
