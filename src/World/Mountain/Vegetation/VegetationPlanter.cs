/*
 * Turns the height grid, trail mask and water into a repeatable list of plants. Plant walks a
 * square grid of spots with its rows in parallel, rolls a position, a choice, a turn and a size
 * for each, and passes them to Spot, which returns one plant or null. Spot first rules out
 * forbidden ground, then tests the single choice roll for trees, bushes, rocks and logs in that
 * order, so an earlier kind wins where ranges overlap. The rows are joined in order at the end,
 * whichever finished first.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Singletrack.World.Mountain;

/// <summary>
/// Plants the forest by rules: a jittered grid of spots, each kept by a density that is high in the gullies,
/// thin on the summit and on the valley meadows, and zero on trails, water and the fixed places; conifers
/// up high, broadleaf trees low down; rocks where it is steep or rough; logs here and there.
/// </summary>
internal static class VegetationPlanter
{
    private const float Spacing = 5.5f;

    public static VegetationSet Plant(HeightGrid grid, TrailMask mask, WaterBodies water, int seed)
    {
        var noise = new GradientNoise(seed);
        var rows = (int)(TerrainLayout.Size / Spacing);
        var perRow = new List<Plant>[rows];
        var poses = TrailheadTable.All.Concat(Landmarks.OpenGround).Select(p => new Vector2(p.Position.X, p.Position.Z)).ToArray();
        Parallel.For(0, rows, r =>
        {
            // A generator per row, seeded from the row number, keeps the result independent of how
            // threads are scheduled; one shared Random would not be thread-safe.
            var rng = new Random(seed + (r * 31337));
            var list = new List<Plant>();
            for (var c = 0; c < rows; c++)
            {
                // The jitter spans 0.15 to 0.85 of a cell, so neighbours in a row stay at least
                // 0.3 * 5.5 = 1.65 m apart along x. All five rolls are drawn before the spot is
                // judged, so a refusal does not shift the later spots of the row.
                var x = grid.OriginX + ((c + 0.15f + (0.7f * (float)rng.NextDouble())) * Spacing);
                var z = grid.OriginZ + ((r + 0.15f + (0.7f * (float)rng.NextDouble())) * Spacing);
                var pick = (float)rng.NextDouble();
                var yaw = (float)rng.NextDouble() * 360f;
                var size = (float)rng.NextDouble();
                if (Spot(grid, mask, water, noise, poses, x, z, pick, yaw, size) is { } plant)
                    list.Add(plant);
            }

            perRow[r] = list;
        });
        return new VegetationSet([.. perRow.SelectMany(l => l)]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Plant? Spot(HeightGrid grid, TrailMask mask, WaterBodies water, GradientNoise noise, Vector2[] poses, float x, float z, float pick, float yaw, float size)
    {
        var ix = Math.Clamp((int)MathF.Round((x - grid.OriginX) / grid.Cell), 0, grid.Samples - 1);
        var iz = Math.Clamp((int)MathF.Round((z - grid.OriginZ) / grid.Cell), 0, grid.Samples - 1);
        var k = (iz * grid.Samples) + ix;
        var trailGap = mask.Distance[k] - mask.HalfWidth[k];
        if (trailGap < 2.2f || grid.Water[k] || grid.NearWater(x, z) || NearPose(poses, x, z, 9f) || OnValleyGrounds(x, z))
            return null;
        var h = grid.Sample(x, z);
        var (gx, gz) = grid.Gradient(x, z, 3f);
        var slope = MathF.Sqrt((gx * gx) + (gz * gz));
        var gully = Gully(grid, x, z);
        var patches = noise.Fractal(x / 180f, z / 180f, 3);
        // With patches at 0, level ground gives 0.55 and a full gully 1.45, so before the cuts
        // below trees take rolls under about 0.30 and 0.80. A negative density simply leaves no
        // room for trees.
        var density = 0.55f + (0.5f * patches) + (0.9f * gully);
        density *= 1f - (0.85f * HeightGrid.SmoothStep(370f, 425f, h));
        density *= h < 48f ? 0.25f : 1f;
        density *= slope > 1.1f ? 0.3f : 1f;
        var ground = new Vector3(x, h, z);
        var distance = mask.Distance[k] < float.MaxValue ? trailGap : float.MaxValue;
        var nearest = mask.Distance[k] < float.MaxValue ? mask.Trail[k] : (short)-1;
        if (pick < density * 0.55f)
        {
            var conifer = h + (60f * noise.Sample(x / 90f, z / 90f)) > 170f;
            var small = size < 0.35f;
            var kind = conifer ? (small ? PlantKind.ConiferSmall : PlantKind.Conifer) : (small ? PlantKind.BroadleafSmall : PlantKind.Broadleaf);
            var scale = 0.75f + (0.6f * size);
            // A full-size tree this near the tread leaves the spot bare rather than falling
            // through to a bush.
            if (trailGap < 4f && !small)
                return null;
            return new Plant(kind, ground - new Vector3(0f, 0.2f, 0f), yaw, scale, distance, nearest);
        }

        if (pick < (density * 0.55f) + 0.12f + (0.2f * gully))
            return new Plant(PlantKind.Bush, ground, yaw, 0.7f + (0.7f * size), distance, nearest);
        var rocky = HeightGrid.SmoothStep(0.45f, 0.9f, slope) + (h > 380f ? 0.5f : 0f) + (trailGap < 6f ? 0.1f : 0f);
        // Rocks take the top of the roll: above 0.95 where rocky is 0, above 0.70 where it is 1.
        if (pick > 1f - (0.05f + (0.25f * rocky)))
        {
            var big = size > 0.8f && trailGap > 5f;
            return new Plant(big ? PlantKind.Boulder : PlantKind.Rock, ground - new Vector3(0f, 0.15f, 0f), yaw, 0.6f + size, distance, nearest);
        }

        // Logs appear only where rocky is below 0.2, since from there on the rock test above
        // already takes every roll over 0.9.
        if (pick > 0.9f && pick < 0.915f && h > 48f && trailGap > 4f)
            return new Plant(PlantKind.Log, ground + new Vector3(0f, 0.2f, 0f), yaw, 0.8f + (0.5f * size), distance, nearest);
        return null;
    }

    // Positive where the ground curves up on both sides: a gully.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Gully(HeightGrid grid, float x, float z)
    {
        const float R = 20f;
        var h = grid.Sample(x, z);
        var around = (grid.Sample(x + R, z) + grid.Sample(x - R, z) + grid.Sample(x, z + R) + grid.Sample(x, z - R)) * 0.25f;
        // Ground 4 m below the average of the four samples around it scores 1; ground 2 m above it
        // scores -0.5.
        return Math.Clamp((around - h) / 4f, -0.5f, 1f);
    }

    private static bool NearPose(Vector2[] poses, float x, float z, float radius)
    {
        foreach (var p in poses)
        {
            if (Vector2.DistanceSquared(p, new Vector2(x, z)) < radius * radius)
                return true;
        }

        return false;
    }

    private static bool OnValleyGrounds(float x, float z)
    {
        var skills = ParkingLotArea.SkillsCentre;
        var inSkills = MathF.Abs(x - skills.X) < ParkingLotArea.SkillsHalfSize + 8f && MathF.Abs(z - skills.Y) < ParkingLotArea.SkillsHalfSize + 8f;
        return inSkills || SurfacePainter.ParkingLot(x, z) > 0f || RoadTable.DistanceTo(x, z) < RoadTable.HalfWidth + 3f;
    }
}
