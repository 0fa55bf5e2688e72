/*
 * Pulls height samples towards a target level, with a weight of 1 in the middle that eases to 0 at
 * the rim. Both methods change the grid in place, so where pads overlap the later pose works on
 * what the earlier one left.
 */
using System.Numerics;

namespace Singletrack.World.Mountain;

/// <summary>Levels the ground under the fixed places so a rider put there stands on flat open ground.</summary>
internal static class PosePads
{
    private const float Flat = 5f;
    private const float Blend = 12f;

    /// <summary>The valley floor: one level stretch for the parking lot and the skills area.</summary>
    public static void LevelValleyFloor(HeightGrid grid)
    {
        var c = Landmarks.ValleyFloorCentre;
        var (x0, x1, z0, z1) = grid.CellsAround(c.X, c.Z, 170f);
        for (var iz = z0; iz <= z1; iz++)
        {
            for (var ix = x0; ix <= x1; ix++)
            {
                var d = Vector2.Distance(new Vector2(grid.WorldX(ix), grid.WorldZ(iz)), new Vector2(c.X, c.Z));
                // The fade ends at 170, the radius given to CellsAround, so no step is left at the
                // rim.
                var w = 1f - HeightGrid.SmoothStep(95f, 170f, d);
                grid[ix, iz] += (c.Y - grid[ix, iz]) * w;
            }
        }
    }

    public static void Level(HeightGrid grid, IEnumerable<Pose> poses, TrailMask? trails)
    {
        foreach (var pose in poses)
        {
            var p = pose.Position;
            var (x0, x1, z0, z1) = grid.CellsAround(p.X, p.Z, Flat + Blend);
            for (var iz = z0; iz <= z1; iz++)
            {
                for (var ix = x0; ix <= x1; ix++)
                {
                    var k = (iz * grid.Samples) + ix;
                    // Samples on a tread or within 1.5 of its edge keep their height, so a pad
                    // does not deform a trail.
                    if (trails != null && trails.Distance[k] < trails.HalfWidth[k] + 1.5f)
                        continue;
                    var d = Vector2.Distance(new Vector2(grid.WorldX(ix), grid.WorldZ(iz)), new Vector2(p.X, p.Z));
                    // At distance 11 the weight is 0.5, so ground at 40 under a pose at 44 moves
                    // to 42.
                    var w = 1f - HeightGrid.SmoothStep(Flat, Flat + Blend, d);
                    grid.Heights[k] += (pose.GroundHeight - grid.Heights[k]) * w;
                }
            }
        }
    }
}
