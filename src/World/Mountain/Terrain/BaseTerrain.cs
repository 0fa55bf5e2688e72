/*
 * Makes the starting height grid in two passes. Anchors gathers fixed heights, a thin-plate spline
 * is fitted through them, and CoarseSurface evaluates it at every eighth sample. Build then
 * enlarges that surface bilinearly and adds noise from Relief, which QuietNearPoses fades out
 * around the trailheads and open ground.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Singletrack.World.Mountain;

/// <summary>
/// The mountain before its trails: a smooth surface through the fixed places and the shape anchors,
/// with ridges and gullies on the slopes and a level valley floor.
/// </summary>
internal static class BaseTerrain
{
    /// <summary>
    /// Each spline evaluation sums over all the anchors, so it is done only at every eighth sample.
    /// Samples - 1 must be a multiple of this for the coarse grid to reach the far edge: 1024 / 8 +
    /// 1 = 129 points.
    /// </summary>
    private const int Coarse = 8;

    public static HeightGrid Build(IReadOnlyList<Pose> trailheads, IReadOnlyList<Pose> openGround)
    {
        var grid = new HeightGrid(TerrainLayout.Samples, TerrainLayout.Origin.X, TerrainLayout.Origin.Z, TerrainLayout.Cell);
        var spline = new ThinPlateSpline(Anchors(trailheads, openGround), 0.002);
        var coarse = CoarseSurface(grid, spline);
        var noise = new GradientNoise(TerrainLayout.Seed);
        var poses = trailheads.Concat(openGround).Select(p => new Vector2(p.Position.X, p.Position.Z)).ToArray();
        var n = grid.Samples;
        var cn = ((n - 1) / Coarse) + 1;
        // Rows can run in parallel because each writes only its own samples and the coarse
        // heights, noise and poses are only read.
        Parallel.For(0, n, iz =>
        {
            // The last sample has no coarse cell of its own, so it uses the end of the one before:
            // iz 1024 gives cz 127 and fz 1.
            var cz = Math.Min(iz / Coarse, cn - 2);
            var fz = (iz - (cz * Coarse)) / (float)Coarse;
            for (var ix = 0; ix < n; ix++)
            {
                var cx = Math.Min(ix / Coarse, cn - 2);
                var fx = (ix - (cx * Coarse)) / (float)Coarse;
                var c = (cz * cn) + cx;
                var h0 = coarse[c] + ((coarse[c + 1] - coarse[c]) * fx);
                var h1 = coarse[c + cn] + ((coarse[c + cn + 1] - coarse[c + cn]) * fx);
                var h = h0 + ((h1 - h0) * fz);
                var x = grid.WorldX(ix);
                var z = grid.WorldZ(iz);
                grid[ix, iz] = h + Relief(noise, x, z, h, QuietNearPoses(poses, x, z));
            }
        });
        return grid;
    }

    // Ridges and gullies grow with height; near the fixed places the ground stays as the spline made it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Relief(GradientNoise noise, float x, float z, float h, float quiet)
    {
        var slope = HeightGrid.SmoothStep(46f, 120f, h);
        // Subtracting 0.42 lets the ridged noise cut as well as raise, from about -11 to +15.
        var ridges = 26f * (noise.Ridged(x / 320f, z / 320f, 3) - 0.42f);
        var detail = 6f * noise.Fractal((x / 75f) + 40f, z / 75f, 3);
        var micro = 0.6f * noise.Fractal(x / 13f, (z / 13f) + 80f, 2);
        // At a pose quiet is 0, which removes ridges and detail; on high ground half of the small
        // micro bumps remain.
        return (slope * quiet * (ridges + detail)) + (((0.25f * quiet) + (0.5f * slope)) * micro);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float QuietNearPoses(Vector2[] poses, float x, float z)
    {
        // With no poses this stays at its maximum, so the relief applies in full.
        var min = float.MaxValue;
        foreach (var p in poses)
        {
            var dx = p.X - x;
            var dz = p.Y - z;
            min = MathF.Min(min, (dx * dx) + (dz * dz));
        }

        return HeightGrid.SmoothStep(12f, 70f, MathF.Sqrt(min));
    }

    private static float[] CoarseSurface(HeightGrid grid, ThinPlateSpline spline)
    {
        var cn = ((grid.Samples - 1) / Coarse) + 1;
        var coarse = new float[cn * cn];
        Parallel.For(0, cn, cz =>
        {
            for (var cx = 0; cx < cn; cx++)
                coarse[(cz * cn) + cx] = spline.Evaluate(grid.WorldX(cx * Coarse), grid.WorldZ(cz * Coarse));
        });
        return coarse;
    }

    private static List<Vector3> Anchors(IReadOnlyList<Pose> trailheads, IReadOnlyList<Pose> openGround)
    {
        var anchors = new List<Vector3>(ShapeAnchorTable.All);
        foreach (var p in openGround)
        {
            // Open ground within 6 m of an existing anchor is skipped, so two close heights do not
            // pull the spline apart. Trailheads are added without this test.
            if (!anchors.Any(a => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(p.Position.X, p.Position.Z)) < 6f))
                anchors.Add(new Vector3(p.Position.X, p.GroundHeight, p.Position.Z));
        }

        foreach (var p in trailheads)
        {
            anchors.Add(new Vector3(p.Position.X, p.GroundHeight, p.Position.Z));
            var style = TrailStyleTable.For(TrailSizing.DifficultyOf(p.Name));
            var ahead = p.Position + (p.Forward * 45f);
            // The second anchor makes the ground fall away ahead of the trailhead. The drop is
            // capped at half the height above 38: at height 58 and grade 0.2, 11.7 becomes 10.
            var drop = MathF.Min(45f * style.TargetGrade * 1.3f, (p.GroundHeight - 38f) * 0.5f);
            anchors.Add(new Vector3(ahead.X, p.GroundHeight - drop, ahead.Z));
        }

        return anchors;
    }
}
