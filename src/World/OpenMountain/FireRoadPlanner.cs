using System.Numerics;
using Singletrack.World.Mountain;

namespace Singletrack.World.OpenMountain;

/// <summary>
/// Lays a fire road between two points of the mountain: the cheapest way over a grid of the ground, where
/// every metre costs more the steeper it climbs and no step is steeper than a truck can drive; streams are forded only where there is no way round.
/// The road winds along the contours and turns back on itself where the hill is steep, as a built road does.
/// </summary>
public static class FireRoadPlanner
{
    /// <summary>Grid spacing, metres.</summary>
    public const float Cell = 4f;

    /// <summary>Grades up to this cost only their length; beyond it each metre costs more.</summary>
    public const float EasyGrade = 0.1f;

    /// <summary>No step of the road is steeper than this.</summary>
    public const float MaxGrade = 0.3f;

    /// <summary>Extra cost a metre through water (a ford), so the road keeps out of streams where it can.</summary>
    public const float WetCost = 8f;

    private const float Margin = 160f;

    private static readonly (int X, int Z)[] Moves =
    [
        (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1),
        (2, 1), (2, -1), (-2, 1), (-2, -1), (1, 2), (1, -2), (-1, 2), (-1, -2),
    ];

    /// <summary>Level points of the road from <paramref name="from"/> to <paramref name="to"/>, or null when none is drivable.</summary>
    public static List<Vector2>? Plan(Engine.Terrain.TerrainData ground, WaterBodies water, Vector2 from, Vector2 to)
    {
        ArgumentNullException.ThrowIfNull(ground);
        ArgumentNullException.ThrowIfNull(water);
        var min = Vector2.Max(Vector2.Min(from, to) - new Vector2(Margin), new Vector2(ground.Origin.X, ground.Origin.Z) + new Vector2(Cell));
        var max = Vector2.Min(Vector2.Max(from, to) + new Vector2(Margin), new Vector2(ground.Origin.X + ground.SizeX, ground.Origin.Z + ground.SizeZ) - new Vector2(Cell));
        var nx = (int)((max.X - min.X) / Cell) + 1;
        var nz = (int)((max.Y - min.Y) / Cell) + 1;
        var height = new float[nx * nz];
        var wet = new bool[nx * nz];
        // Asking the water about every cell costs more than the search itself: the rows are asked side by side.
        Parallel.For(0, nz, z =>
        {
            for (var x = 0; x < nx; x++)
            {
                var p = min + new Vector2(x * Cell, z * Cell);
                height[(z * nx) + x] = ground.GetHeight(p.X, p.Y);
                wet[(z * nx) + x] = water.IsWater(p.X, p.Y, 2f);
            }
        });

        int Index(Vector2 p) => (Math.Clamp((int)MathF.Round((p.Y - min.Y) / Cell), 0, nz - 1) * nx) + Math.Clamp((int)MathF.Round((p.X - min.X) / Cell), 0, nx - 1);
        Vector2 At(int i) => min + new Vector2(i % nx * Cell, i / nx * Cell);

        var start = Index(from);
        var goal = Index(to);
        var cost = new float[nx * nz];
        Array.Fill(cost, float.MaxValue);
        var came = new int[nx * nz];
        var open = new PriorityQueue<int, float>();
        cost[start] = 0f;
        open.Enqueue(start, Vector2.Distance(At(start), At(goal)));
        while (open.TryDequeue(out var i, out var queued))
        {
            if (i == goal)
                return Walk(came, start, goal, At, from, to);
            // A cell queued again at a lower cost was spread from then: this older, dearer entry can improve nothing.
            if (queued > cost[i] + Vector2.Distance(At(i), At(goal)))
                continue;
            var (cx, cz) = (i % nx, i / nx);
            foreach (var (dx, dz) in Moves)
            {
                var (x, z) = (cx + dx, cz + dz);
                if (x < 0 || z < 0 || x >= nx || z >= nz)
                    continue;
                var j = (z * nx) + x;
                var length = Cell * MathF.Sqrt((dx * dx) + (dz * dz));
                // Cheap refusals before the ground is sampled halfway: a step no cheaper than the way the
                // cell was reached at its flattest, or climbing more than the steepest grade end to end.
                var wetStep = wet[j] ? WetCost : 0f;
                if (cost[i] + (length * (1f + wetStep)) >= cost[j] || MathF.Abs(height[j] - height[i]) > MaxGrade * length * 1.001f)
                    continue;
                // The ground halfway counts too, so a step cannot hop over a bank or a carved trail.
                var mid = (At(i) + At(j)) * 0.5f;
                var middle = ground.GetHeight(mid.X, mid.Y);
                var grade = MathF.Max(MathF.Abs(middle - height[i]), MathF.Abs(height[j] - middle)) * 2f / length;
                if (grade > MaxGrade)
                    continue;
                var step = cost[i] + (length * (1f + (40f * MathF.Max(0f, grade - EasyGrade)) + wetStep));
                if (step >= cost[j])
                    continue;
                cost[j] = step;
                came[j] = i;
                open.Enqueue(j, step + Vector2.Distance(At(j), At(goal)));
            }
        }

        return null;
    }

    private static List<Vector2> Walk(int[] came, int start, int goal, Func<int, Vector2> at, Vector2 from, Vector2 to)
    {
        var cells = new List<int> { goal };
        while (cells[^1] != start)
            cells.Add(came[cells[^1]]);
        cells.Reverse();
        var road = new List<Vector2> { from };
        for (var k = 1; k + 1 < cells.Count; k++)
            road.Add(at(cells[k]));
        road.Add(to);
        return road;
    }
}
