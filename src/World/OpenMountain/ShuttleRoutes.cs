using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Animation;
using Singletrack.World.Mountain;

namespace Singletrack.World.OpenMountain;

/// <summary>
/// Where each shuttle truck drives: the lot's truck along the valley road to the gate stop, the gate's up
/// the fire road that winds to the middle station, the middle station's up the fire road to the summit.
/// The fire roads are laid over the ground once per run of the game; their keys follow the ground.
/// </summary>
public static class ShuttleRoutes
{
    /// <summary>A shuttle's speed on its route, m/s (about 22 mph).</summary>
    public const float Speed = 10f;

    /// <summary>Spacing of a fire road's keys along the ground, metres.</summary>
    public const float KeySpacing = 6f;

    /// <summary>The steepest the truck is drawn pitched, degrees.</summary>
    public const float MaxPitch = 18f;

    // Where each route ends, clear of the next stop's boarding zone; the lot's truck starts along the road here.
    private static readonly Vector2 LotRoadJoin = new(951f, 858f);

    private static readonly Dictionary<string, Vector2> Ends = new(StringComparer.Ordinal)
    {
        ["Lot1"] = new(852f, 660f),
        ["Gate"] = new(476f, 596f),
        ["Mid1"] = new(132f, -184f),
    };

    // Where the climbing trucks wait, where their fire roads start.
    private static readonly Dictionary<string, Vector2> FireRoadStarts = new(StringComparer.Ordinal)
    {
        ["Gate"] = new(857f, 643f),
        ["Mid1"] = new(457f, 568f),
    };

    /// <summary>The level point where a stop's route ends.</summary>
    public static Vector3 EndOf(string stop) => new(Ends[stop].X, 0f, Ends[stop].Y);

    /// <summary>The fire road a stop's truck climbs, as level points; empty for the lot's truck, which takes the valley road.</summary>
    public static IReadOnlyList<Vector2> FireRoadOf(string stop) =>
        MountainData.Shared.FireRoads.TryGetValue(stop, out var road) ? road : [];

    /// <summary>Lays the climbing trucks' fire roads over the finished ground (a stop without a drivable way gets none).</summary>
    public static Dictionary<string, IReadOnlyList<Vector2>> LayFireRoads(Engine.Terrain.TerrainData ground, WaterBodies water)
    {
        // Each road is a search of its own over the same ground: they are planned side by side.
        var starts = FireRoadStarts.ToArray();
        var laid = new List<Vector2>?[starts.Length];
        Parallel.For(0, starts.Length, i => laid[i] = Lay(FireRoadPlanner.Plan(ground, water, starts[i].Value, Ends[starts[i].Key]), ground));
        var roads = new Dictionary<string, IReadOnlyList<Vector2>>(StringComparer.Ordinal);
        for (var i = 0; i < starts.Length; i++)
        {
            if (laid[i] is { } road)
                roads[starts[i].Key] = road;
        }

        return roads;
    }

    /// <summary>The truck's keys from where it waits to the route's end, the last key firing "End".</summary>
    public static List<PathKey> KeysFor(string stop, Vector3 start, MountainData mountain)
    {
        ArgumentNullException.ThrowIfNull(mountain);
        var points = new List<Vector3> { start };
        if (stop == "Lot1")
        {
            var road = MountainWorld.RoadLine(mountain).Select(p => p.Point).ToList();
            int Nearest(Vector2 q) => road.IndexOf(road.MinBy(p => Vector2.Distance(new Vector2(p.X, p.Z), q)));
            points.AddRange(road.Skip(Nearest(LotRoadJoin)).Take(Nearest(Ends["Lot1"]) - Nearest(LotRoadJoin) + 1));
        }
        else
        {
            var way = mountain.FireRoads.TryGetValue(stop, out var laid) ? laid : [];
            IEnumerable<Vector2> level = way.Count > 0 ? way : [Ends[stop]];
            points.AddRange(level.Skip(way.Count > 0 ? 1 : 0).Select(p => new Vector3(p.X, mountain.Terrain.GetHeight(p.X, p.Y), p.Y)));
        }

        return Keys(points);
    }

    private static List<PathKey> Keys(List<Vector3> points)
    {
        var keys = new List<PathKey>(points.Count);
        var t = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            if (i > 0)
                t += MathF.Max(0.05f, Vector3.Distance(points[i - 1], points[i]) / Speed);
            var ahead = i + 1 < points.Count ? points[i + 1] - points[i] : points[i] - points[i - 1];
            var yaw = MathF.Atan2(ahead.X, ahead.Z) * EngineMath.Rad2Deg;
            var pitch = -MathF.Atan2(ahead.Y, new Vector2(ahead.X, ahead.Z).Length()) * EngineMath.Rad2Deg;
            var rotation = EngineMath.FromEuler(Math.Clamp(pitch, -MaxPitch, MaxPitch), yaw, 0f);
            keys.Add(new PathKey(t, points[i], rotation, i == points.Count - 1 ? "End" : null));
        }

        return keys;
    }

    // The planner's grid steps, rounded off where that keeps the road no steeper, and spaced evenly so the
    // truck turns smoothly.
    private static List<Vector2>? Lay(List<Vector2>? grid, Engine.Terrain.TerrainData ground)
    {
        if (grid == null)
            return null;
        float Grade(Vector2 a, Vector2 b) => MathF.Abs(ground.GetHeight(b.X, b.Y) - ground.GetHeight(a.X, a.Y)) / MathF.Max(0.5f, Vector2.Distance(a, b));
        var smooth = new List<Vector2>(grid.Count) { grid[0] };
        for (var i = 1; i < grid.Count - 1; i++)
        {
            var sum = Vector2.Zero;
            var n = 0;
            for (var k = Math.Max(0, i - 3); k <= Math.Min(grid.Count - 1, i + 3); k++, n++)
                sum += grid[k];
            var round = sum / n;
            var steep = Grade(smooth[^1], round) > FireRoadPlanner.MaxGrade || Grade(round, grid[i + 1]) > FireRoadPlanner.MaxGrade;
            smooth.Add(steep ? grid[i] : round);
        }

        smooth.Add(grid[^1]);
        var even = new List<Vector2> { smooth[0] };
        var carried = 0f;
        for (var i = 1; i < smooth.Count; i++)
        {
            carried += Vector2.Distance(smooth[i - 1], smooth[i]);
            if (carried < KeySpacing && i < smooth.Count - 1)
                continue;
            even.Add(smooth[i]);
            carried = 0f;
        }

        return even;
    }
}
