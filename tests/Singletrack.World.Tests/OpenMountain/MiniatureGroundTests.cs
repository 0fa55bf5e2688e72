using System.Numerics;
using Singletrack.Game.Mountain;
using Singletrack.World.Mountain;
using Singletrack.World.OpenMountain.Map;

namespace Singletrack.World.Tests.OpenMountain;

public sealed class MiniatureGroundTests
{
    // The trails are laid on the ground as drawn: a height that split the cells along the other diagonal
    // would sink them out of sight on every ridge and hollow.
    [Fact]
    public void The_drawn_ground_height_is_the_ground_meshs_own_surface()
    {
        var terrain = MountainData.Shared.Terrain;
        var worst = 0f;
        foreach (var ground in MiniatureMeshes.Ground)
        {
            var v = ground.Vertices;
            var idx = ground.Indices;
            for (var t = 0; t < idx.Length; t += 3)
            {
                // A point inside the triangle, off its centre so that it is off the cell's diagonal too.
                var p = (v[idx[t]] * 0.5f) + (v[idx[t + 1]] * 0.3f) + (v[idx[t + 2]] * 0.2f);
                var drawn = MiniatureMeshes.DrawnGroundHeight(terrain, p.X * trailMap.MapScaleXZ, p.Z * trailMap.MapScaleXZ);
                worst = MathF.Max(worst, MathF.Abs((drawn / trailMap.MapScaleY) - p.Y));
            }
        }

        Assert.True(worst < 0.01f, $"drawn height off the mesh by {worst} map units");
    }

    [Fact]
    public void Every_trail_runs_above_the_drawn_ground_along_its_ribbon()
    {
        var terrain = MountainData.Shared.Terrain;
        var v = MiniatureMeshes.Trails.Vertices;
        var idx = MiniatureMeshes.Trails.Indices;
        for (var t = 0; t < idx.Length; t += 6)
        {
            // The middle of each ribbon piece: halfway across both of its ends.
            var mid = (v[idx[t]] + v[idx[t + 1]] + v[idx[t + 2]] + v[idx[t + 5]]) * 0.25f;
            var ground = MiniatureMeshes.DrawnGroundHeight(terrain, mid.X * trailMap.MapScaleXZ, mid.Z * trailMap.MapScaleXZ) / trailMap.MapScaleY;
            Assert.True(mid.Y >= ground, $"ribbon at {mid} is {ground - mid.Y} map units under the ground");
        }
    }
}
