using Singletrack.Engine;
using Singletrack.Engine.Rendering;

namespace Singletrack.Rendering;

/// <summary>Getting a newly loaded scene ready to draw before its first frame is shown.</summary>
internal sealed partial class SceneRenderer
{
    /// <summary>Meshes on the GPU now.</summary>
    internal int UploadedMeshes => meshes.Count;

    /// <summary>
    /// Uploads every mesh the scene can show from where its camera stands, whichever way the camera then
    /// turns: its objects, its instanced scenery at both levels of detail, and the ground within the fog at
    /// the detail each chunk has from here. Nothing is drawn; the meshes' vertex arrays are filled on
    /// worker threads side by side and sent from this one.
    /// </summary>
    public void Warm(Scene scene, RenderSettings settings)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(settings);
        Collect(scene);
        if (activeCamera is not { } camera)
            return;
        eye = camera.Transform.Position;
        cullDistance = MathF.Min(camera.FarClip, (lighting ?? SceneLighting.Default).FogEnd);
        foreach (var r in opaque)
            meshes.Want(r.Mesh!);
        foreach (var r in transparent)
            meshes.Want(r.Mesh!);
        foreach (var r in instanced)
        {
            if (r.Instances.Count == 0)
                continue;
            SetFor(r);
            meshes.Want(r.Mesh!);
            if (r.LodMesh != null)
                meshes.Want(r.LodMesh);
        }

        foreach (var t in terrains)
        {
            drawingTerrain = TerrainFor(t);
            var lodDistance = MathF.Max(1f, t.LodDistance * settings.DetailDistance);
            drawingTerrain.Chunks.Select(eye, lodDistance, KeepChunkAnyWay, WarmChunk, this);
        }

        drawingTerrain = null;
        meshes.UploadWanted();
    }

    private static readonly Func<TerrainChunk, SceneRenderer, bool> KeepChunkAnyWay = static (chunk, self) =>
    {
        var box = new Bounds(chunk.Bounds.Min - new System.Numerics.Vector3(0f, chunk.SkirtDepth, 0f), chunk.Bounds.Max);
        return DistanceToBox(self.eye, box) <= self.cullDistance;
    };

    private static readonly Action<TerrainChunk, SceneRenderer> WarmChunk = static (chunk, self) =>
        self.meshes.Want(self.drawingTerrain!.MeshOf(chunk));
}
