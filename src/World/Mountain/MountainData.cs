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

    private readonly List<TrailCourse> order;
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<TrailDressing>> dressings = new(StringComparer.Ordinal);

    private MountainData(TerrainData terrain, Dictionary<string, TrailCourse> trails, WaterBodies water, VegetationSet vegetation, double buildMilliseconds)
    {
        Terrain = terrain;
        Trails = trails;
        order = [.. TrailheadTable.All.Select(h => trails[h.Name])];
        Water = water;
        Vegetation = vegetation;
        BuildMilliseconds = buildMilliseconds;
    }

    /// <summary>The one mountain of this process.</summary>
    public static MountainData Shared => SharedInstance.Value;

    public static bool IsBuilt => SharedInstance.IsValueCreated;

    /// <summary>
    /// Starts building the mountain on a worker thread, so the first ride scene finds it ready; a scene load
    /// that comes first simply waits for the same build.
    /// </summary>
    public static void Prewarm() => ThreadPool.QueueUserWorkItem(static _ =>
    {
        try
        {
            _ = SharedInstance.Value;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The lazy value keeps the failure: the scene load that needs the mountain reports it on the game thread.
        }
    });

    public TerrainData Terrain { get; }

    /// <summary>Every trail by its name.</summary>
    public IReadOnlyDictionary<string, TrailCourse> Trails { get; }

    public WaterBodies Water { get; }

    public VegetationSet Vegetation { get; }

    /// <summary>The shuttles' fire roads by stop, as level points.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<System.Numerics.Vector2>> FireRoads { get; private init; } = new Dictionary<string, IReadOnlyList<System.Numerics.Vector2>>();

    /// <summary>The trail's place in the build order, the number plants keep as their nearest trail.</summary>
    public int IndexOf(TrailCourse trail) => order.IndexOf(trail);

    /// <summary>The centre line of a race scene's trail ("NN Trail"), or null for any other scene.</summary>
    public IReadOnlyList<System.Numerics.Vector3>? TrailLineOf(string sceneName)
    {
        var race = RaceTable.All.FirstOrDefault(r => RaceTable.SceneName(r) == sceneName);
        return race == null ? null : Trails[race.Trail].CentreLine;
    }

    /// <summary>Each trail's sign, bridges, slabs and rock-garden rocks, built on first use.</summary>
    public TrailDressing DressingOf(string trail) =>
        dressings.GetOrAdd(trail, name => new Lazy<TrailDressing>(() => TrailDressing.Build(Trails[name], Terrain, TerrainLayout.Seed + name.Length))).Value;

    /// <summary>How long each phase of the build took, milliseconds.</summary>
    public IReadOnlyList<(string Phase, double Milliseconds)> BuildPhases { get; private init; } = [];

    /// <summary>How long building the mountain took.</summary>
    public double BuildMilliseconds { get; }

    // The centre line follows the ground as carved, so a rider on it is on the tread; decks keep their own line.
    private static void SettleOnGround(TrailCourse trail, TerrainData terrain)
    {
        var c = trail.Centre;
        for (var i = 0; i < c.Length; i++)
        {
            if (trail.FeatureAt(i) is not (FeatureKind.Bridge or FeatureKind.RockSlab))
                c[i].Y = terrain.GetHeight(c[i].X, c[i].Z);
        }
    }

    private static MountainData Build()
    {
        var start = Stopwatch.GetTimestamp();
        var phases = new List<(string, double)>();
        var mark = start;
        void Phase(string name)
        {
            var now = Stopwatch.GetTimestamp();
            phases.Add((name, Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds));
            mark = now;
        }

        var grid = BaseTerrain.Build(TrailheadTable.All, Landmarks.OpenGround);
        Phase("ground");
        PosePads.LevelValleyFloor(grid);
        PosePads.Level(grid, Landmarks.OpenGround, null);
        var water = WaterCarver.Carve(grid);
        Phase("pads and water");
        var trails = new TrailCourse[TrailheadTable.All.Count];
        // One after another, each course keeping clear of those laid before it: the race trails first, in
        // race order, then the free-ride trails, which give way where they meet a race trail.
        var laid = new CourseCloud();
        var planOrder = Enumerable.Range(0, trails.Length).OrderBy(i => RaceTable.Find(TrailheadTable.All[i].Name)?.Number ?? 100).ThenBy(i => i).ToArray();
        foreach (var i in planOrder)
        {
            var head = TrailheadTable.All[i];
            var style = TrailStyleTable.For(TrailSizing.DifficultyOf(head.Name));
            var seed = TerrainLayout.Seed + (i * 7919);
            var path = TrailPlanner.Plan(grid, head, style, TrailSizing.LengthOf(head.Name), seed, laid);
            laid.Add(path);
            trails[i] = TrailProfiler.Build(grid, head.Name, head, style, path, seed);
        }

        Phase("trail courses");
        TrailCrossings.Reconcile([.. planOrder.Select(i => trails[i])]);
        Phase("crossings");
        var mask = TrailCarver.Carve(grid, trails, TerrainLayout.Seed + 3);
        Phase("trail carving");
        PosePads.Level(grid, Landmarks.OpenGround, mask);
        // The ground's heights are final here, and the fire roads read nothing else of it: they are laid
        // while the surfaces are painted and the vegetation planted.
        var bare = new TerrainData(grid.Samples, grid.Samples, grid.Heights, TerrainLayout.Origin, TerrainLayout.Size, TerrainLayout.Size);
        var roads = Task.Run(() => OpenMountain.ShuttleRoutes.LayFireRoads(bare, water));
        var blend = SurfacePainter.Paint(grid, mask, water, TerrainLayout.Seed);
        Phase("blend map");
        var terrain = new TerrainData(grid.Samples, grid.Samples, grid.Heights, TerrainLayout.Origin, TerrainLayout.Size, TerrainLayout.Size, blend);
        foreach (var trail in trails)
            SettleOnGround(trail, terrain);
        var planted = VegetationPlanter.Plant(grid, mask, water, TerrainLayout.Seed + 11);
        var fireRoads = roads.GetAwaiter().GetResult();
        var vegetation = OpenMountain.FireRoadClearing.Clear(planted, fireRoads.Values);
        Phase("fire roads and vegetation");
        var byName = trails.ToDictionary(t => t.Name, StringComparer.Ordinal);
        return new MountainData(terrain, byName, water, vegetation, Stopwatch.GetElapsedTime(start).TotalMilliseconds) { BuildPhases = phases, FireRoads = fireRoads };
    }
}
