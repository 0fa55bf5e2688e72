using System.Diagnostics;
using Singletrack.Engine.Terrain;

namespace Singletrack.World.Mountain;

/// <summary>
/// The whole mountain: terrain with its blend map, the 23 trails, the water and the vegetation.
/// Built once per process on first use and shared by every scene load.
/// </summary>
/// <remarks>Immutable; safe to read from tests running in parallel.</remarks>
public sealed partial class MountainData
{
    private static readonly Lazy<MountainData> SharedInstance = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<TrailDressing>> dressings = new(StringComparer.Ordinal);

    private MountainData(TerrainData terrain, Dictionary<string, TrailCourse> trails, WaterBodies water, VegetationSet vegetation, double buildMilliseconds)
    {
        Terrain = terrain;
        Trails = trails;
        Water = water;
        Vegetation = vegetation;
        BuildMilliseconds = buildMilliseconds;
    }

    /// <summary>The one mountain of this process.</summary>
    public static MountainData Shared => SharedInstance.Value;

    public static bool IsBuilt => SharedInstance.IsValueCreated;

    public TerrainData Terrain { get; }

    /// <summary>Every trail by its name.</summary>
    public IReadOnlyDictionary<string, TrailCourse> Trails { get; }

    public WaterBodies Water { get; }

    public VegetationSet Vegetation { get; }

    /// <summary>Each trail's sign, bridges, slabs and rock-garden rocks, built on first use.</summary>
    public TrailDressing DressingOf(string trail) =>
        dressings.GetOrAdd(trail, name => new Lazy<TrailDressing>(() => TrailDressing.Build(Trails[name], TerrainLayout.Seed + name.Length))).Value;

    /// <summary>How long building the mountain took.</summary>
    public double BuildMilliseconds { get; }

    private static MountainData Build()
    {
        var start = Stopwatch.GetTimestamp();
        var grid = BaseTerrain.Build(TrailheadTable.All, Landmarks.OpenGround);
        PosePads.LevelValleyFloor(grid);
        PosePads.Level(grid, Landmarks.OpenGround, null);
        var water = WaterCarver.Carve(grid);
        var trails = new TrailCourse[TrailheadTable.All.Count];
        Parallel.For(0, trails.Length, i =>
        {
            var head = TrailheadTable.All[i];
            var style = TrailStyleTable.For(TrailSizing.DifficultyOf(head.Name));
            var seed = TerrainLayout.Seed + (i * 7919);
            var path = TrailPlanner.Plan(grid, head, style, TrailSizing.LengthOf(head.Name), seed);
            trails[i] = TrailProfiler.Build(grid, head.Name, head, style, path, seed);
        });
        var mask = TrailCarver.Carve(grid, trails, TerrainLayout.Seed + 3);
        PosePads.Level(grid, Landmarks.OpenGround, mask);
        var blend = SurfacePainter.Paint(grid, mask, water, TerrainLayout.Seed);
        var terrain = new TerrainData(grid.Samples, grid.Samples, grid.Heights, TerrainLayout.Origin, TerrainLayout.Size, TerrainLayout.Size, blend);
        var vegetation = VegetationPlanter.Plant(grid, mask, water, TerrainLayout.Seed + 11);
        var byName = trails.ToDictionary(t => t.Name, StringComparer.Ordinal);
        return new MountainData(terrain, byName, water, vegetation, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
