/*
 * Shapes the water's ground in a fixed order: lake, pond, then stream. Each step changes the grid
 * that the next one samples, so the order affects the heights. RiverCourse works out the falling
 * bed line before CarveRiver digs it, and Carve returns the surfaces and that bed line as
 * WaterBodies.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Singletrack.World.Mountain;

/// <summary>Digs the lake, the pond and the stream's bed into the ground, and records their water surfaces.</summary>
internal static class WaterCarver
{
    public static WaterBodies Carve(HeightGrid grid)
    {
        CarveBowl(grid, new Vector2(WaterTable.LakeCentre.X, WaterTable.LakeCentre.Z), WaterTable.LakeRadius, WaterTable.LakeCentre.Y, WaterTable.LakeDepth);
        // Sampled before the pond is dug, or the surface would follow the bottom of the bowl.
        // PondCentre is two-dimensional, so its Y is world Z.
        var pondSurface = grid.Sample(WaterTable.PondCentre.X, WaterTable.PondCentre.Y) - 0.4f;
        CarveBowl(grid, WaterTable.PondCentre, WaterTable.PondRadius, pondSurface, WaterTable.PondDepth);
        var river = RiverCourse(grid);
        CarveRiver(grid, river);
        return new WaterBodies(
            new Vector3(WaterTable.LakeCentre.X, WaterTable.LakeCentre.Y, WaterTable.LakeCentre.Z),
            WaterTable.LakeRadius,
            new Vector3(WaterTable.PondCentre.X, pondSurface, WaterTable.PondCentre.Y),
            WaterTable.PondRadius,
            river);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CarveBowl(HeightGrid grid, Vector2 centre, float radius, float surface, float depth)
    {
        var (x0, x1, z0, z1) = grid.CellsAround(centre.X, centre.Y, radius + 40f);
        for (var iz = z0; iz <= z1; iz++)
        {
            for (var ix = x0; ix <= x1; ix++)
            {
                var d = Vector2.Distance(new Vector2(grid.WorldX(ix), grid.WorldZ(iz)), centre);
                var t = MathF.Min(1f, d / radius);
                // A parabola: with depth 4 the floor lies 4.3 below the surface at the centre, 3.3
                // at half the radius and 0.3 at the rim.
                var bowl = surface - (depth * (1f - (t * t))) - 0.3f;
                var shore = surface + 0.4f + (0.04f * MathF.Max(0f, d - radius));
                var natural = grid[ix, iz];
                // Outside the rim ground is only lowered, by at most 6 and not below the gently
                // rising shore; ground already lower stays.
                var target = d < radius ? bowl : MathF.Min(natural, MathF.Max(shore, natural - 6f));
                var w = 1f - HeightGrid.SmoothStep(radius, radius + 40f, d);
                grid[ix, iz] = natural + ((target - natural) * w);
                if (d < radius + 2f)
                    grid.Water[(iz * grid.Samples) + ix] = true;
            }
        }
    }

    // The stream's points every 2 m with a bed that only ever falls.
    private static List<Vector3> RiverCourse(HeightGrid grid)
    {
        var points = new List<Vector3>();
        var course = WaterTable.River;
        var bed = float.MaxValue;
        for (var i = 0; i < course.Count - 1; i++)
        {
            var a = course[i];
            var b = course[i + 1];
            // A 7 m segment gets 3 steps. Its end point is left out because the next segment
            // starts there.
            var steps = Math.Max(1, (int)(Vector2.Distance(a, b) / 2f));
            for (var s = 0; s < steps; s++)
            {
                var p = Vector2.Lerp(a, b, s / (float)steps);
                // The bed drops at least 0.01 per point: after 50.00, ground that would put it at
                // 51 still gives 49.99, so the stream cuts through rises.
                bed = MathF.Min(bed - 0.01f, grid.Sample(p.X, p.Y) - WaterTable.RiverDepth);
                points.Add(new Vector3(p.X, bed, p.Y));
            }
        }

        var end = course[^1];
        // The final point is kept at least 1 below the lake's surface, so the stream ends under
        // water.
        points.Add(new Vector3(end.X, MathF.Min(bed, WaterTable.LakeCentre.Y - 1f), end.Y));
        return points;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CarveRiver(HeightGrid grid, List<Vector3> river)
    {
        const float Reach = 22f;
        // Finds the nearest stream point for each sample before digging, so overlapping circles do
        // not dig the same ground repeatedly.
        var best = new Dictionary<int, (float Dist, float Bed)>();
        foreach (var p in river)
        {
            var (x0, x1, z0, z1) = grid.CellsAround(p.X, p.Z, Reach);
            for (var iz = z0; iz <= z1; iz++)
            {
                for (var ix = x0; ix <= x1; ix++)
                {
                    var d = Vector2.Distance(new Vector2(grid.WorldX(ix), grid.WorldZ(iz)), new Vector2(p.X, p.Z));
                    var key = (iz * grid.Samples) + ix;
                    if (d <= Reach && (!best.TryGetValue(key, out var b) || d < b.Dist))
                        best[key] = (d, p.Y);
                }
            }
        }

        foreach (var (key, (dist, bedHeight)) in best)
        {
            var natural = grid.Heights[key];
            // The bed is 0.4 deeper in the middle, and the banks rise 0.35 per metre: 2 m past the
            // channel's edge is 0.7 above the bed.
            var channel = dist < WaterTable.RiverHalfWidth
                ? bedHeight - (0.4f * (1f - (dist / WaterTable.RiverHalfWidth)))
                : bedHeight + (0.35f * (dist - WaterTable.RiverHalfWidth));
            var w = 1f - HeightGrid.SmoothStep(WaterTable.RiverHalfWidth, Reach, dist);
            if (dist < WaterTable.RiverHalfWidth + 1.5f)
                grid.Water[key] = true;
            // The outer minimum means the stream only digs and does not fill hollows. Up to 1.5
            // past the channel's edge the full channel shape applies, and beyond that it fades to
            // natural ground at Reach.
            grid.Heights[key] = MathF.Min(natural, natural + ((channel - natural) * MathF.Max(w, dist < WaterTable.RiverHalfWidth + 1.5f ? 1f : 0f)));
        }
    }
}
