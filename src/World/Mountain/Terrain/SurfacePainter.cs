/*
 * Fills a blend map with layer weights that sum to one at each texel. For each texel Ground sets
 * the weights from slope, height, water, road and parking lot, Tread then mixes the nearest trail
 * over them, and Paint normalises the result.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Singletrack.Engine.Terrain;

namespace Singletrack.World.Mountain;

/// <summary>
/// Paints the blend map: grass on open ground, dirt and loose rock where the slope is steep or the ground high,
/// gravel on the parking lot, and each trail's own tread with soft edges into the grass.
/// </summary>
internal static class SurfacePainter
{
    /// <summary>
    /// LayerNames must have this many entries, in the order of the SurfaceLayer values used as
    /// indices.
    /// </summary>
    public const int Layers = 6;

    public static readonly string[] LayerNames = ["Dirt", "Grass", "Dirt Rough", "Gravel", "Dirt Smooth", "Gravel Rough"];

    public static TerrainBlendMap Paint(HeightGrid grid, TrailMask mask, WaterBodies water, int seed)
    {
        const int W = TerrainLayout.BlendTexels;
        // This equals the height cell, 2 m, so texel tx lies between samples tx and tx + 1; Tread
        // relies on that.
        var texel = TerrainLayout.Size / W;
        var weights = new float[W * W * Layers];
        var noise = new GradientNoise(seed + 17);
        Parallel.For(0, W, tz =>
        {
            // Each row has its own scratch span, reused from texel to texel because Ground clears
            // it first.
            Span<float> w = stackalloc float[Layers];
            for (var tx = 0; tx < W; tx++)
            {
                var x = grid.OriginX + ((tx + 0.5f) * texel);
                var z = grid.OriginZ + ((tz + 0.5f) * texel);
                Ground(grid, water, noise, x, z, w);
                // Tread must follow Ground, since it scales the weights already there.
                Tread(grid, mask, tx, tz, w);
                var sum = 0f;
                for (var l = 0; l < Layers; l++)
                    sum += w[l];
                // The sum stays above zero: grass starts at 1, a full lot leaves 3 of gravel and a
                // full tread leaves 1.
                var o = ((tz * W) + tx) * Layers;
                for (var l = 0; l < Layers; l++)
                    weights[o + l] = w[l] / sum;
            }
        });
        return new TerrainBlendMap(W, W, LayerNames, weights);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Ground(HeightGrid grid, WaterBodies water, GradientNoise noise, float x, float z, Span<float> w)
    {
        w.Clear();
        var (gx, gz) = grid.Gradient(x, z, 2f);
        var slope = MathF.Sqrt((gx * gx) + (gz * gz));
        var h = grid.Sample(x, z);
        var patch = noise.Fractal(x / 40f, z / 40f, 3);
        var steep = HeightGrid.SmoothStep(0.5f, 0.8f, slope);
        var cliff = HeightGrid.SmoothStep(0.85f, 1.2f, slope);
        // The noise moves the height limit up or down by as much as about 20, so the high gravel
        // has a ragged lower edge.
        var high = HeightGrid.SmoothStep(380f, 425f, h + (patch * 20f));
        w[(int)SurfaceLayer.Grass] = 1f;
        w[(int)SurfaceLayer.Dirt] = (steep * 1.2f) + (HeightGrid.SmoothStep(0.3f, 0.55f, patch) * 0.7f);
        w[(int)SurfaceLayer.DirtRough] = cliff * 1.5f;
        w[(int)SurfaceLayer.GravelRough] = (high * 1.5f) + (cliff * HeightGrid.SmoothStep(0f, 0.3f, patch) * 2f);
        if (grid.NearWater(x, z))
            w[(int)SurfaceLayer.Dirt] += 2f;
        var road = 1f - HeightGrid.SmoothStep(RoadTable.HalfWidth - 0.5f, RoadTable.HalfWidth + 1.5f, RoadTable.DistanceTo(x, z));
        var lot = MathF.Max(ParkingLot(x, z), road);
        // Other layers fade as gravel comes in: at 0.5 they are halved and gravel gains 1.5.
        if (lot > 0f)
        {
            for (var l = 0; l < Layers; l++)
                w[l] *= 1f - lot;
            w[(int)SurfaceLayer.Gravel] += 3f * lot;
        }
    }

    /// <summary>How much a point lies on the gravel of the parking lot, with a soft rim.</summary>
    public static float ParkingLot(float x, float z)
    {
        var c = ParkingLotArea.Centre;
        var dx = MathF.Abs(x - c.X) - ParkingLotArea.HalfSize.X;
        var dz = MathF.Abs(z - c.Y) - ParkingLotArea.HalfSize.Y;
        // Inside the lot both distances are negative. Gravel is full from 1 m inside the edge and
        // gone 3 m outside.
        return 1f - HeightGrid.SmoothStep(-1f, 3f, MathF.Max(dx, dz));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Tread(HeightGrid grid, TrailMask mask, int tx, int tz, Span<float> w)
    {
        // The texel lies between four height samples; take the closest tread among them.
        var best = float.MaxValue;
        var at = -1;
        for (var j = 0; j < 4; j++)
        {
            // The bits of j pick the texel's four corners; the highest index is 1023 + 1, still
            // within the 1025 samples.
            var k = ((tz + (j >> 1)) * grid.Samples) + tx + (j & 1);
            if (mask.Distance[k] < best)
            {
                best = mask.Distance[k];
                at = k;
            }
        }

        if (at < 0 || best > 12f)
            return;
        var hw = mask.HalfWidth[at];
        var tread = 1f - HeightGrid.SmoothStep(hw - 0.3f, hw + 1.6f, best);
        // A ring that peaks 0.6 outside the tread's edge, where some dirt replaces the ground
        // cover.
        var rim = HeightGrid.SmoothStep(hw - 0.5f, hw + 0.6f, best) * (1f - HeightGrid.SmoothStep(hw + 0.6f, hw + 3.5f, best));
        var sum = 0f;
        foreach (var v in w)
            sum += v;
        // Ground weights can sum to more than one, so they are normalised first; otherwise heavy
        // ground would drown the tread.
        for (var l = 0; l < Layers; l++)
            w[l] = w[l] / sum * (1f - tread) * (1f - (0.5f * rim));
        w[mask.Layer[at]] += tread;
        w[(int)SurfaceLayer.Dirt] += 0.5f * rim * (1f - tread);
    }
}
