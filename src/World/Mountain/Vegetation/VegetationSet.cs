using System.Numerics;

namespace Singletrack.World.Mountain;

/// <summary>
/// Everything planted on the mountain, grouped by kind and by square chunk so a scene takes only the
/// chunks it needs and the renderer can skip far ones.
/// </summary>
public sealed class VegetationSet
{
    public const float ChunkSize = 256f;

    internal VegetationSet(List<Plant> plants)
    {
        Plants = plants;
        var chunks = new Dictionary<(int X, int Z, PlantKind Kind), List<Matrix4x4>>();
        foreach (var p in plants)
        {
            var key = (ChunkOf(p.Position.X, TerrainLayout.Origin.X), ChunkOf(p.Position.Z, TerrainLayout.Origin.Z), p.Kind);
            if (!chunks.TryGetValue(key, out var list))
                chunks[key] = list = [];
            list.Add(p.World);
        }

        Chunks = chunks.Select(kv => new PlantChunk(kv.Key.X, kv.Key.Z, kv.Key.Kind, kv.Value.ToArray()))
            .OrderBy(c => c.Z).ThenBy(c => c.X).ThenBy(c => c.Kind).ToArray();
    }

    public IReadOnlyList<Plant> Plants { get; }

    public IReadOnlyList<PlantChunk> Chunks { get; }

    public static int ChunkOf(float coordinate, float origin) => (int)MathF.Floor((coordinate - origin) / ChunkSize);
}
