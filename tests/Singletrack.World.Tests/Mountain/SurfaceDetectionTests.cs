/*
 * Tests how getTerrainTexture names the surface under the bike, on a tiny terrain whose four
 * texels have known weights. At samples one position directly, with no scene or runner, so the
 * rules for picking a name stand alone. The last test puts the sampler in a running scene to show
 * that it finds the terrain by itself and waits while the bike is in the air.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.Terrain;
using Singletrack.Game.Ride;

namespace Singletrack.World.Tests.Mountain;

public sealed class SurfaceDetectionTests
{
    // A 20 m square terrain at (100, 0, 200) with a 2 x 2 blend map:
    // texel (0, 0) all Dirt, (1, 0) all Grass, (0, 1) half Dirt half Grass, (1, 1) all Gravel Rough.
    private static TerrainData Fixture()
    {
        // Weights lie row by row, six to a texel: index = (z * 2 + x) * 6 + layer. Texel (1, 1)
        // with layer 5 is 3 * 6 + 5 = 23.
        var w = new float[2 * 2 * 6];
        w[((0 * 2) + 0) * 6 + 0] = 1f;
        w[((0 * 2) + 1) * 6 + 1] = 1f;
        w[((1 * 2) + 0) * 6 + 0] = 0.5f;
        w[((1 * 2) + 0) * 6 + 1] = 0.5f;
        w[((1 * 2) + 1) * 6 + 5] = 1f;
        var blend = new TerrainBlendMap(2, 2, ["Dirt", "Grass", "Dirt Rough", "Gravel", "Dirt Smooth", "Gravel Rough"], w);
        // The four heights are zero, so the ground is flat, and each texel covers 10 m by 10 m.
        return new TerrainData(2, 2, new float[4], new Vector3(100f, 0f, 200f), 20f, 20f, blend);
    }

    /// <summary>
    /// The previous name is set before sampling, so a test can tell a name that was kept from one
    /// that was written.
    /// </summary>
    private static getTerrainTexture At(TerrainData terrain, float x, float z, string? previous = null)
    {
        var sampler = new SceneObject("bike").AddComponent<getTerrainTexture>();
        sampler.surface = terrain;
        sampler.textureNAME = previous;
        sampler.Transform.Position = new Vector3(x, 0f, z);
        sampler.GetTerrainTexture();
        return sampler;
    }

    /// <summary>
    /// Position becomes texel by (x - 100) / 20 * 2, rounded down: 115 gives 1.5 and texel 1, while
    /// 109.99 gives 0.999 and still texel 0.
    /// </summary>
    [Theory]
    [InlineData(100f, 200f, "Dirt")]
    [InlineData(115f, 205f, "Grass")]
    [InlineData(119.9f, 219.9f, "Gravel Rough")]
    [InlineData(109.99f, 209.99f, "Dirt")]
    public void The_layer_above_half_names_the_surface(float x, float z, string expected) =>
        Assert.Equal(expected, At(Fixture(), x, z, "Grass").textureNAME);

    [Fact]
    public void The_origin_corner_samples_texel_zero()
    {
        var s = At(Fixture(), 100f, 200f);
        Assert.Equal((0, 0), (s.posX, s.posZ));
        Assert.Equal(1f, s.textureValues[0]);
    }

    [Fact]
    public void An_even_blend_keeps_the_previous_name()
    {
        // This point falls in texel (0, 1), where Dirt and Grass weigh 0.5 each. Neither is above
        // a half, so the old name stays, even when it is null.
        Assert.Equal("Gravel", At(Fixture(), 105f, 215f, "Gravel").textureNAME);
        Assert.Null(At(Fixture(), 105f, 215f).textureNAME);
    }

    /// <summary>
    /// One case for each side. The far edge itself is off the terrain: 120 gives (120 - 100) / 20 =
    /// 1, and only values below 1 count as on it.
    /// </summary>
    [Theory]
    [InlineData(99.9f, 205f)]
    [InlineData(105f, 199.9f)]
    [InlineData(120f, 205f)]
    [InlineData(105f, 260f)]
    public void Off_the_terrain_the_name_keeps_its_last_value(float x, float z)
    {
        var s = At(Fixture(), x, z, "Dirt Smooth");
        Assert.Equal("Dirt Smooth", s.textureNAME);
        // The texel fields still hold their starting zeros.
        Assert.Equal((0, 0), (s.posX, s.posZ));
    }

    [Fact]
    public void In_the_air_the_name_holds_and_the_first_grounded_step_updates_it()
    {
        using var runtime = new Runtime();
        // The bike's flag alone, on an object outside the scene so the bike's own step never runs.
        var bike = new SceneObject("bike physics").AddComponent<bicycle_code>();
        // This must be set before the first frame, or the sampler would take the name at once.
        bike.inAIR = true;
        getTerrainTexture? sampler = null;
        runtime.Scenes.Register("fixture", 0, scene =>
        {
            scene.CreateObject("Terrain").AddComponent(new TerrainRenderer { Data = Fixture() });
            sampler = scene.CreateObject("bike", new Vector3(115f, 0f, 205f), Quaternion.Identity).AddComponent<getTerrainTexture>();
            sampler.bicycle_codeLINK = bike;
            sampler.textureNAME = "Dirt";
        });
        runtime.Scenes.LoadNow("fixture");
        var runner = new HeadlessRunner(runtime);
        // The sampler stands over the Grass texel all this time, so a kept "Dirt" shows that the
        // air flag held it back.
        runner.RunFrames(5);
        Assert.Equal("Dirt", sampler!.textureNAME);

        bike.inAIR = false;
        runner.RunFrames(1);
        Assert.Equal("Grass", sampler.textureNAME);
    }
}
