using System.Numerics;

namespace Singletrack.World.Mountain;

/// <summary>The plants of one kind in one chunk, as world matrices ready for instanced drawing.</summary>
public sealed record PlantChunk(int X, int Z, PlantKind Kind, Matrix4x4[] Instances)
{
    public Vector2 Centre => new(
        TerrainLayout.Origin.X + ((X + 0.5f) * VegetationSet.ChunkSize),
        TerrainLayout.Origin.Z + ((Z + 0.5f) * VegetationSet.ChunkSize));
}
