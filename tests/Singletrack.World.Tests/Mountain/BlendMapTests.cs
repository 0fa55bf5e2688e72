/*
 * Reads the shared mountain's blend map, which says how much of each surface layer lies on a
 * texel. One test checks the map itself, its layer order and weight sums; the other turns world
 * positions into texels and checks that trails and meadow carry the layers they should.
 */
using Singletrack.World.Mountain;

namespace Singletrack.World.Tests.Mountain;

public sealed class BlendMapTests
{
    [Fact]
    public void The_six_surface_layers_come_in_their_order_and_every_texel_weighs_one()
    {
        var blend = MountainData.Shared.Terrain.Blend!;
        Assert.Equal(["Dirt", "Grass", "Dirt Rough", "Gravel", "Dirt Smooth", "Gravel Rough"], blend.LayerNames);
        // A stride of 7 both ways samples about one texel in 49, which keeps a large map quick to
        // check.
        for (var z = 0; z < blend.Height; z += 7)
        {
            for (var x = 0; x < blend.Width; x += 7)
            {
                var sum = 0f;
                for (var l = 0; l < blend.Layers; l++)
                    sum += blend.GetWeight(x, z, l);
                Assert.InRange(sum, 0.999f, 1.001f);
            }
        }
    }

    [Fact]
    public void Trails_wear_their_tread_and_open_ground_is_grass()
    {
        var m = MountainData.Shared;
        var blend = m.Terrain.Blend!;
        (int, int) Texel(float x, float z) => blend.TexelAt((x - m.Terrain.Origin.X) / m.Terrain.SizeX, (z - m.Terrain.Origin.Z) / m.Terrain.SizeZ);
        // The enum value is used as the layer index into the map, so SurfaceLayer has to keep the
        // order of the layer names.
        var treadLayers = new[] { SurfaceLayer.Dirt, SurfaceLayer.DirtSmooth, SurfaceLayer.DirtRough, SurfaceLayer.Gravel, SurfaceLayer.GravelRough };

        var onTread = 0;
        var points = 0;
        foreach (var trail in m.Trails.Values)
        {
            // The first 12 points of each trail are skipped, then one in ten is sampled.
            for (var i = 12; i < trail.CentreLine.Count; i += 10)
            {
                var (x, z) = Texel(trail.CentreLine[i].X, trail.CentreLine[i].Z);
                points++;
                // Weights sum to one, so only one layer at most can pass a half.
                if (treadLayers.Any(l => blend.GetWeight(x, z, (int)l) > 0.5f))
                    onTread++;
            }
        }

        // Up to a tenth of the points may read as something else before this fails.
        Assert.True(onTread > points * 0.9, $"{onTread} of {points} tread points read as tread");
        var easy = m.Trails["Little Ridge"].CentreLine[100];
        var (ex, ez) = Texel(easy.X, easy.Z);
        Assert.True(blend.GetWeight(ex, ez, (int)SurfaceLayer.DirtSmooth) > 0.5f);

        // A meadow on the valley floor away from every trail.
        var (mx, mz) = Texel(1180f, 1100f);
        Assert.True(blend.GetWeight(mx, mz, (int)SurfaceLayer.Grass) > 0.5f);
    }
}
