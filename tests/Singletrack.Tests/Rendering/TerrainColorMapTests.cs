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
}
