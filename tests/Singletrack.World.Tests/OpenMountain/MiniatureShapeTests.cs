using System.Numerics;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Mountain;
using Singletrack.World.Mountain;
using Singletrack.World.OpenMountain.Map;

namespace Singletrack.World.Tests.OpenMountain;

public sealed class MiniatureShapeTests
{
    // The map's light is worked into its colours: a slope turned to the sun must come out brighter than flat
    // ground, and one turned away darker, whichever way round its corners were given.
    [Fact]
    public void Facets_turned_to_the_sun_are_brighter_than_flat_ground_and_those_turned_away_darker()
    {
        var grass = new Color(0.4f, 0.6f, 0.3f);
        var toSun = -SceneLighting.Default.SunDirection;
        var flat = Brightness(MiniatureShading.Shade(grass, Vector3.UnitY));
        var sunny = Brightness(MiniatureShading.Shade(grass, Vector3.UnitY + (new Vector3(toSun.X, 0f, toSun.Z) * 0.8f)));
        var shaded = Brightness(MiniatureShading.Shade(grass, Vector3.UnitY - (new Vector3(toSun.X, 0f, toSun.Z) * 0.8f)));
        Assert.True(sunny > flat && flat > shaded, $"sunny {sunny}, flat {flat}, shaded {shaded}");
        Assert.Equal(flat, Brightness(MiniatureShading.Shade(grass, -Vector3.UnitY)), 5);
    }

    [Fact]
    public void A_straightened_line_keeps_its_ends_and_corners_and_drops_points_on_straight_runs()
    {
        Vector3[] line = [new(0, 0, 0), new(5, 0.1f, 0), new(10, 0, 0), new(10, 0, 5), new(10.2f, 0, 10), new(10, 3, 15)];
        var kept = MiniatureMeshes.Straightened(line, 0.75f);
        Assert.Equal([line[0], line[2], line[4], line[5]], kept);
    }

    // The ground shares its corners between facets and each facet is drawn in its last corner's colour: two
    // facets ending at one corner would both take the colour meant for one of them.
    [Fact]
    public void Every_ground_facet_ends_at_a_corner_of_its_own_and_faces_up()
    {
        foreach (var ground in MiniatureMeshes.Ground)
        {
            var v = ground.Vertices;
            var idx = ground.Indices;
            var last = new HashSet<int>();
            for (var t = 0; t < idx.Length; t += 3)
            {
                Assert.True(last.Add(idx[t + 2]), $"{ground.Name}: facet {t / 3} ends at a corner another facet ends at");
                var n = Vector3.Cross(v[idx[t + 1]] - v[idx[t]], v[idx[t + 2]] - v[idx[t]]);
                Assert.True(n.Y > 0f, $"{ground.Name}: facet {t / 3} is turned down");
            }

            Assert.True(v.Length < idx.Length / 2, $"{ground.Name}: {v.Length} corners for {idx.Length / 3} facets");
        }
    }

    // Pieces that missed a row or column of cells between them would leave a slit across the map.
    [Fact]
    public void The_ground_pieces_cover_the_whole_mountain_without_gaps_or_overlaps()
    {
        var terrain = MountainData.Shared.Terrain;
        var cells = new HashSet<(int, int)>();
        var facets = 0;
        foreach (var ground in MiniatureMeshes.Ground)
        {
            var v = ground.Vertices;
            var idx = ground.Indices;
            for (var t = 0; t < idx.Length; t += 6)
            {
                // Each cell's first facet starts at its corner nearest the origin.
                var a = v[idx[t]] * trailMap.MapScaleXZ;
                Assert.True(cells.Add(((int)MathF.Round(a.X - terrain.Origin.X), (int)MathF.Round(a.Z - terrain.Origin.Z))), $"{ground.Name}: a cell drawn twice");
            }

            facets += idx.Length / 3;
        }

        var area = 0f;
        foreach (var ground in MiniatureMeshes.Ground)
            area += (ground.Bounds.Size.X * ground.Bounds.Size.Z) * trailMap.MapScaleXZ * trailMap.MapScaleXZ;
        Assert.Equal(facets, cells.Count * 2);
        Assert.Equal(terrain.SizeX * terrain.SizeZ, area, terrain.SizeX * terrain.SizeZ * 1e-3f);
    }

    private static float Brightness(Color c) => c.R + c.G + c.B;
}
