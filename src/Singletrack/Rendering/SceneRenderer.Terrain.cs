using System.Numerics;
using Raylib_cs;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.Terrain;

namespace Singletrack.Rendering;

/// <summary>Terrain: chunks picked by view and fog, each at the detail its distance calls for.</summary>
internal sealed partial class SceneRenderer
{
    private readonly Dictionary<TerrainData, TerrainGpu> terrainCache = new(ReferenceEqualityComparer.Instance);

    private void DrawTerrains(RenderSettings settings)
    {
        foreach (var t in terrains)
        {
            var gpu = TerrainFor(t);
            var data = t.Data!;
            terrainShader.SetTexture(gpu.ColorMap);
            terrainShader.SetUseTexture(true);
            terrainShader.SetTint(Engine.Rendering.Color.White);
            Raylib.SetShaderValue(terrainShader.Shader, terrainShader.TerrainRect, new Vector4(data.Origin.X, data.Origin.Z, data.SizeX, data.SizeZ), ShaderUniformDataType.Vec4);
            var lodDistance = MathF.Max(1f, t.LodDistance * settings.DetailDistance);
            gpu.Chunks.Select(eye, lodDistance, KeepChunk, DrawChunk, this);
        }
    }

    private static readonly Func<TerrainChunk, SceneRenderer, bool> KeepChunk = static (chunk, self) =>
    {
        var box = new Bounds(chunk.Bounds.Min - new Vector3(0f, chunk.SkirtDepth, 0f), chunk.Bounds.Max);
        return DistanceToBox(self.eye, box) <= self.cullDistance && self.frustum.Intersects(box);
    };

    private static readonly Action<TerrainChunk, SceneRenderer> DrawChunk = static (chunk, self) =>
    {
        var mesh = self.meshes.Get(chunk.Mesh);
        if (mesh != null)
            self.DrawGpuMesh(mesh, self.terrainShader, Matrix4x4.Identity);
    };

    internal static float DistanceToBox(Vector3 p, Bounds box) => Vector3.Distance(p, Vector3.Clamp(p, box.Min, box.Max));

    private TerrainGpu TerrainFor(TerrainRenderer t)
    {
        var data = t.Data!;
        if (!terrainCache.TryGetValue(data, out var gpu))
        {
            gpu = new TerrainGpu(TerrainChunks.Build(data));
            terrainCache[data] = gpu;
        }

        if (!gpu.HasColorMap || !ReferenceEquals(gpu.BakedColors, t.LayerColors) || gpu.BakedVersion != t.ColorVersion)
            BakeColorMap(gpu, data, t);
        return gpu;
    }

    private static unsafe void BakeColorMap(TerrainGpu gpu, TerrainData data, TerrainRenderer t)
    {
        if (gpu.HasColorMap)
            Raylib.UnloadTexture(gpu.ColorMap);
        var (pixels, w, h) = TerrainColorMap.Bake(data.Blend, t.LayerColors);
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);

            // Mipmaps keep far terrain from reading scattered texels, which the CPU renderer pays for.
            Raylib.GenTextureMipmaps(ref texture);
            gpu.ColorMap = texture;
        }

        Raylib.SetTextureFilter(gpu.ColorMap, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu.ColorMap, TextureWrap.Clamp);
        gpu.HasColorMap = true;
        gpu.BakedColors = t.LayerColors;
        gpu.BakedVersion = t.ColorVersion;
    }

    private void DisposeTerrains()
    {
        foreach (var gpu in terrainCache.Values)
        {
            if (gpu.HasColorMap)
                Raylib.UnloadTexture(gpu.ColorMap);
        }

        terrainCache.Clear();
    }
}
