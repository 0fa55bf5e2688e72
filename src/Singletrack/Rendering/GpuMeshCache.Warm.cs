using Singletrack.Engine.Rendering;

namespace Singletrack.Rendering;

/// <summary>Many meshes at once, for a scene that is got ready before its first frame.</summary>
internal sealed partial class GpuMeshCache
{
    private readonly List<Mesh> wanted = [];

    /// <summary>Adds a mesh to those <see cref="UploadWanted"/> sends.</summary>
    public void Want(Mesh mesh)
    {
        if (mesh.Indices.Length > 0 && !(entries.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version))
            wanted.Add(mesh);
    }

    /// <summary>
    /// Uploads every wanted mesh not on the GPU yet: their vertex arrays are filled on worker threads side
    /// by side, then sent from this thread (the window's) one after another.
    /// </summary>
    public void UploadWanted()
    {
        var meshes = wanted.Distinct(ReferenceEqualityComparer.Instance).Cast<Mesh>().ToArray();
        wanted.Clear();
        var filled = new Raylib_cs.Mesh[meshes.Length][];
        Parallel.For(0, meshes.Length, i => filled[i] = Fill(meshes[i]));
        for (var i = 0; i < meshes.Length; i++)
        {
            if (entries.Remove(meshes[i], out var old))
                Unload(old);
            var gpu = Send(meshes[i], filled[i]);
            gpu.LastUsedFrame = frame;
            entries[meshes[i]] = gpu;
        }
    }
}
