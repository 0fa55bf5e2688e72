using System.Numerics;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.Terrain;

namespace Singletrack.Rendering;

/// <summary>Terrain: chunks picked by view and fog, each at the detail its distance calls for.</summary>
internal sealed partial class SceneRenderer
{
    private readonly Dictionary<TerrainData, TerrainGpu> terrainCache = new(ReferenceEqualityComparer.Instance);
    private TerrainGpu? drawingTerrain;

    private void DrawTerrains(RenderSettings settings)
    {
        foreach (var t in terrains)
        {
            var gpu = TerrainFor(t);
            drawingTerrain = gpu;
            terrainShader.SetTint(Engine.Rendering.Color.White);
            var lodDistance = MathF.Max(1f, t.LodDistance * settings.DetailDistance);
            gpu.Chunks.Select(eye, lodDistance, KeepChunk, DrawChunk, this);
        }

        drawingTerrain = null;
    }

    private static readonly Func<TerrainChunk, SceneRenderer, bool> KeepChunk = static (chunk, self) =>
    {
        var box = new Bounds(chunk.Bounds.Min - new Vector3(0f, chunk.SkirtDepth, 0f), chunk.Bounds.Max);
        return DistanceToBox(self.eye, box) <= self.cullDistance && self.frustum.Intersects(box);
    };

    private static readonly Action<TerrainChunk, SceneRenderer> DrawChunk = static (chunk, self) =>
    {
        var mesh = self.meshes.Get(self.drawingTerrain!.MeshOf(chunk));
        if (mesh != null)
            self.DrawGpuMesh(mesh, self.terrainShader, Matrix4x4.Identity);
    };

    internal static float DistanceToBox(Vector3 p, Bounds box) => Vector3.Distance(p, Vector3.Clamp(p, box.Min, box.Max));

    private TerrainGpu TerrainFor(TerrainRenderer t)
    {
        var data = t.Data!;
        if (!terrainCache.TryGetValue(data, out var gpu))
        {
            gpu = new TerrainGpu(data, TerrainChunks.Build(data));
            terrainCache[data] = gpu;
        }

        gpu.Refresh(t.LayerColors, t.ColorVersion);
        return gpu;
    }
}
