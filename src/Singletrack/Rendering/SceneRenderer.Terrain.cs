/*
 * Draws the collected terrains chunk by chunk, using the eye, frustum and cull distance that Draw
 * sets beforehand. TerrainFor supplies each terrain's cached GPU data, then Select gets KeepChunk
 * as its filter and AddChunk to fill a shared list, which is sorted and drawn untransformed. Warm
 * goes through the same cache.
 */
using System.Numerics;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.Terrain;

namespace Singletrack.Rendering;

/// <summary>Terrain: chunks picked by view and fog, each at the detail its distance calls for.</summary>
internal sealed partial class SceneRenderer
{
    private readonly Dictionary<TerrainData, TerrainGpu> terrainCache = new(ReferenceEqualityComparer.Instance);
    private readonly List<(float Distance, TerrainChunk Chunk)> chunksToDraw = [];
    /// <summary>
    /// Set only while Warm selects chunks, so the static WarmChunk can reach their meshes.
    /// </summary>
    private TerrainGpu? drawingTerrain;

    private void DrawTerrains(RenderSettings settings)
    {
        foreach (var t in terrains)
        {
            var gpu = TerrainFor(t);
            terrainShader.SetTint(Engine.Rendering.Color.White);
            var lodDistance = MathF.Max(1f, t.LodDistance * settings.DetailDistance);
            chunksToDraw.Clear();
            gpu.Chunks.Select(eye, lodDistance, KeepChunk, AddChunk, this);

            // Nearest first: the ground in front hides the slopes behind it before they are shaded.
            chunksToDraw.Sort(NearestFirst);
            foreach (var (_, chunk) in chunksToDraw)
            {
                var mesh = meshes.Get(gpu.MeshOf(chunk));
                if (mesh != null)
                    DrawGpuMesh(mesh, terrainShader, Matrix4x4.Identity);
            }
        }
    }

    private static readonly Func<TerrainChunk, SceneRenderer, bool> KeepChunk = static (chunk, self) =>
    {
        // The skirt hangs below the bounds; without lowering the box, a chunk showing only its
        // skirt would be dropped.
        var box = new Bounds(chunk.Bounds.Min - new Vector3(0f, chunk.SkirtDepth, 0f), chunk.Bounds.Max);
        return DistanceToBox(self.eye, box) <= self.cullDistance && self.frustum.Intersects(box);
    };

    private static readonly Action<TerrainChunk, SceneRenderer> AddChunk = static (chunk, self) =>
        self.chunksToDraw.Add((DistanceToBox(self.eye, chunk.Bounds), chunk));

    private static readonly Comparison<(float Distance, TerrainChunk Chunk)> NearestFirst = static (a, b) => a.Distance.CompareTo(b.Distance);

    /// <summary>
    /// Clamping gives the box's nearest point, so inside it the distance is 0; height 10 straight
    /// above a top at 4 gives 6.
    /// </summary>
    internal static float DistanceToBox(Vector3 p, Bounds box) => Vector3.Distance(p, Vector3.Clamp(p, box.Min, box.Max));

    private TerrainGpu TerrainFor(TerrainRenderer t)
    {
        var data = t.Data!;
        if (!terrainCache.TryGetValue(data, out var gpu))
        {
            // Take can block here while the background cut finishes.
            gpu = new TerrainGpu(data, TerrainChunksAhead.Take(data));
            terrainCache[data] = gpu;
        }

        // Runs on cache hits too, so a cached terrain still receives the current layer colours.
        gpu.Refresh(t.LayerColors, t.ColorVersion);
        return gpu;
    }
}
