using Singletrack.Engine.Rendering;
using Singletrack.Engine.Terrain;
using Singletrack.Rendering;

namespace Singletrack.Tests.Rendering;

public sealed class TerrainColorMapTests
{
    [Fact]
    public void Each_texel_mixes_the_layer_colours_by_its_weights_row_by_row_from_the_origin()
    {
        // Two texels along X, two along Z; layers grass and dirt.
        float[] weights =
        [
            1f, 0f, 0f, 1f,
            0.5f, 0.5f, 0f, 0f,
        ];
        var blend = new TerrainBlendMap(2, 2, ["Grass", "Dirt"], weights);
        var (pixels, w, h) = TerrainColorMap.Bake(blend, [new Color(0f, 1f, 0f), new Color(1f, 0f, 0f)]);
        Assert.Equal((2, 2), (w, h));
        Assert.Equal(new byte[] { 0, 255, 0, 255 }, pixels[0..4]);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, pixels[4..8]);
        Assert.Equal(new byte[] { 128, 128, 0, 255 }, pixels[8..12]);

        // A texel without weight falls back to plain ground rather than black.
        Assert.True(pixels[13] > 100);
    }

    [Fact]
    public void A_terrain_without_a_blend_map_is_its_first_layer_colour()
    {
        var (pixels, w, h) = TerrainColorMap.Bake(null, [new Color(0.2f, 0.4f, 0.6f)]);
        Assert.Equal((1, 1), (w, h));
        Assert.Equal(new byte[] { 51, 102, 153, 255 }, pixels);
    }

    [Theory]
    // A rectangle in map fractions and the red it must average to over a map whose left half is red.
    [InlineData(0f, 0f, 0.5f, 1f, 1f)]
    [InlineData(0.5f, 0f, 1f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f)]
    [InlineData(0.25f, 0.25f, 0.75f, 0.75f, 0.5f)]
    [InlineData(-1f, -1f, 0.1f, 0.1f, 1f)]
    public void Ground_colours_average_the_texels_a_vertex_covers(float x0, float z0, float x1, float z1, float red)
    {
        var pixels = new byte[4 * 4 * 4];
        for (var z = 0; z < 4; z++)
        {
            for (var x = 0; x < 4; x++)
            {
                var p = ((z * 4) + x) * 4;
                pixels[p] = x < 2 ? (byte)255 : (byte)0;
                pixels[p + 3] = 255;
            }
        }

        var sums = new TerrainColorSums(pixels, 4, 4);
        Assert.Equal(red, sums.Average(x0, z0, x1, z1).R, 3);
    }
}
