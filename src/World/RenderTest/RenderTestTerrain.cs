/*
 * Computes terrain heights and ground-layer weights from formulas over one shared noise field.
 * Build fills a height grid from Height, wraps it in a TerrainData without layers so that normals
 * can be read, then has Paint write the layer weights of each sample. Height and Paint both ask
 * TrailDistance, which keeps the dip in the ground and the dirt on it lined up. The world-point
 * methods also answer between grid samples, which prop placement relies on.
 */
using System.Numerics;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.Terrain;
using Singletrack.World.Mountain;

namespace Singletrack.World.RenderTest;

/// <summary>
/// A made-up mountain for looking at the renderer: a peak with ridges and gullies, a winding dirt
/// trail from the summit to the valley, and ground colours by height and slope.
/// </summary>
internal static class RenderTestTerrain
{
    public const int Samples = 1024;
    public const float Cell = 2f;

    /// <summary>
    /// The order is a contract: Paint writes weights by these positions, 0 to 4, and LayerColors
    /// follows the same order.
    /// </summary>
    public static readonly string[] Layers = ["Grass", "Forest", "Rock", "Dirt", "Snow"];

    public static readonly Color[] LayerColors =
    [
        new(0.47f, 0.63f, 0.29f),
        new(0.29f, 0.43f, 0.21f),
        new(0.53f, 0.51f, 0.48f),
        new(0.58f, 0.43f, 0.28f),
        new(0.93f, 0.95f, 0.97f),
    ];

    private static readonly GradientNoise Gradient = new(1917);

    /// <summary>
    /// 1024 samples bound 1023 cells, so a side is 2046 m, not 2048.
    /// </summary>
    public static float Size => (Samples - 1) * Cell;

    /// <summary>The mountain's gradient noise summed over octaves, moved into 0..1.</summary>
    public static float Fbm(float x, float z, int octaves) =>
        Math.Clamp((Gradient.Fractal(x, z, octaves) * 0.5f) + 0.5f, 0f, 1f);

    public static TerrainData Build()
    {
        var heights = new float[Samples * Samples];
        for (var z = 0; z < Samples; z++)
        {
            for (var x = 0; x < Samples; x++)
                heights[(z * Samples) + x] = Height(x * Cell, z * Cell);
        }

        // Paint needs normals from the finished height grid, so the weights can only be computed
        // in a second pass.
        var probe = new TerrainData(Samples, Samples, heights, Vector3.Zero, Size, Size);
        var weights = new float[Samples * Samples * Layers.Length];
        for (var z = 0; z < Samples; z++)
        {
            for (var x = 0; x < Samples; x++)
                Paint(probe, x, z, weights.AsSpan(((z * Samples) + x) * Layers.Length, Layers.Length));
        }

        var blend = new TerrainBlendMap(Samples, Samples, Layers, weights);
        return new TerrainData(Samples, Samples, heights, Vector3.Zero, Size, Size, blend);
    }

    /// <summary>Metres above the valley at a world point.</summary>
    public static float Height(float wx, float wz)
    {
        var peak = new Vector2(Size * 0.62f, Size * 0.7f);
        var d = Vector2.Distance(new Vector2(wx, wz), peak) / Size;
        var mountain = 420f * MathF.Exp(-d * d * 5.5f);
        // Folding the noise about 0.5 gives a crest: 0.5 yields the full 60 m, while 0 and 1 yield
        // nothing. The last factor fades ridges away from the peak.
        var ridges = 60f * (1f - MathF.Abs(Fbm(wx * 0.0022f, wz * 0.0022f, 3) * 2f - 1f)) * MathF.Exp(-d * 2f);
        var hills = 45f * Fbm(wx * 0.004f, wz * 0.004f, 4);
        var bumps = 3f * Fbm(wx * 0.03f, wz * 0.03f, 2);
        var h = mountain + ridges + hills + bumps;
        var trail = TrailDistance(wx, wz);
        // The trail is a shallow groove: 0.4 m deep on the centre line, 0.2 m at 1.5 m out, level
        // at 3 m.
        if (trail < 3f)
            h -= 0.4f * (1f - (trail / 3f));
        return h;
    }

    /// <summary>Horizontal distance to the trail, a wandering line down the mountain's south face.</summary>
    public static float TrailDistance(float wx, float wz)
    {
        // t runs from 0 at the summit end to 1 at the z = 0 edge.
        var t = 1f - Math.Clamp(wz / (Size * 0.7f), 0f, 1f);
        var centre = (Size * 0.6f) + (110f * MathF.Sin(t * 9f)) + (40f * MathF.Sin(t * 23f));
        var slope = (110f * 9f * MathF.Cos(t * 9f)) + (40f * 23f * MathF.Cos(t * 23f));
        // Dividing the sideways offset by this approximates the distance square to the line where
        // it runs diagonally. At t = 0 the slope is 1910, the stretch about 1.67, so 5 m sideways
        // counts as 3 m.
        var stretch = MathF.Sqrt(1f + MathF.Pow(slope / (Size * 0.7f), 2f));
        // Beyond either end the huge distance switches off both groove and dirt.
        return wz > Size * 0.7f || wz < 40f ? float.MaxValue : MathF.Abs(wx - centre) / stretch;
    }

    /// <summary>
    /// Repeats the centre formula of TrailDistance, so change both together. The height includes
    /// the groove.
    /// </summary>
    public static Vector3 TrailPoint(float t)
    {
        var wz = (Size * 0.7f) * (1f - t);
        var wx = (Size * 0.6f) + (110f * MathF.Sin(t * 9f)) + (40f * MathF.Sin(t * 23f));
        return new Vector3(wx, Height(wx, wz), wz);
    }

    private static void Paint(TerrainData probe, int x, int z, Span<float> w)
    {
        var wx = x * Cell;
        var wz = z * Cell;
        var h = probe.SampleHeight(x, z);
        var slope = 1f - probe.GetNormal(wx, wz).Y;
        var patch = Fbm(wx * 0.01f, wz * 0.01f, 3);
        var forest = ForestDensity(h, slope, patch);
        var rock = Math.Clamp((slope - 0.22f) * 6f, 0f, 1f);
        var snow = Math.Clamp((h - 480f + (patch * 40f)) / 25f, 0f, 1f);
        // Full dirt within 0.6 m of the centre line, none from 2.1 m.
        var dirt = Math.Clamp(1.4f - (TrailDistance(wx, wz) / 1.5f), 0f, 1f);
        // Grass is a constant base, so the sum below is at least 1 and the division is sound. Full
        // dirt over bare grass ends as 8/9 dirt.
        w[0] = 1f;
        w[1] = forest * 1.6f;
        w[2] = rock * 3f;
        w[4] = snow * 4f;
        w[3] = dirt * 8f;
        var sum = 0f;
        foreach (var v in w)
            sum += v;
        for (var i = 0; i < w.Length; i++)
            w[i] /= sum;
    }

    /// <summary>How wooded the ground is: below the tree line, on gentle slopes, in patches.</summary>
    public static float ForestDensity(float height, float slope, float patch) =>
        Math.Clamp((patch - 0.38f) * 4f, 0f, 1f) * Math.Clamp((440f - height) / 40f, 0f, 1f) * Math.Clamp((0.3f - slope) * 8f, 0f, 1f);
}
