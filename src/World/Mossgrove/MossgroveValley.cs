using System.Numerics;
using Singletrack.Engine.Terrain;
using Singletrack.World.Mountain;

namespace Singletrack.World.Mossgrove;

/// <summary>
/// The quiet valley at the end of the King of the Mountain challenge: a mossy bowl with a pond at its floor,
/// a rolling loop trail round the pond, and a forest on the slopes. Built once per process, like the mountain.
/// </summary>
/// <remarks>Immutable once built; safe to read from tests running in parallel.</remarks>
public sealed class MossgroveValley
{
    public const float Size = 320f;
    public const int Samples = 161;
    public const float PondRadius = 16f;
    public const float TreadHalfWidth = 1.6f;

    private const int Seed = 5151;
    private const int LoopPoints = 180;

    private static readonly Lazy<MossgroveValley> SharedInstance = new(() => new MossgroveValley(), LazyThreadSafetyMode.ExecutionAndPublication);

    private MossgroveValley()
    {
        var noise = new GradientNoise(Seed);
        Loop = PlanLoop(noise);
        var heights = new float[Samples * Samples];
        var cell = Size / (Samples - 1);
        for (var z = 0; z < Samples; z++)
        {
            for (var x = 0; x < Samples; x++)
            {
                var wx = Origin.X + (x * cell);
                var wz = Origin.Z + (z * cell);
                heights[(z * Samples) + x] = Carved(noise, wx, wz);
            }
        }

        var ground = new TerrainData(Samples, Samples, heights, Origin, Size, Size);
        Loop = [.. Loop.Select(p => p with { Y = ground.GetHeight(p.X, p.Z) })];
        Terrain = new TerrainData(Samples, Samples, heights, Origin, Size, Size, Paint(noise, ground));
        Plants = Plant(noise, Terrain);
    }

    public static MossgroveValley Shared => SharedInstance.Value;

    /// <summary>The valley's minimum-X, minimum-Z corner; the pond sits at the world origin.</summary>
    public static Vector3 Origin => new(-Size * 0.5f, 0f, -Size * 0.5f);

    public TerrainData Terrain { get; }

    /// <summary>The loop trail's centre line on the ground, closed: the last point leads back to the first.</summary>
    public IReadOnlyList<Vector3> Loop { get; }

    public IReadOnlyList<Plant> Plants { get; }

    /// <summary>How far a point is from the loop's centre line, across the ground.</summary>
    public float DistanceToLoop(float x, float z) => NearestOnLoop(x, z).Distance;

    // The bowl: gentle near the pond, steeper towards the rim, with soft hummocks; the pond is a shallow dish.
    private static float Bowl(GradientNoise noise, float x, float z)
    {
        var r = MathF.Sqrt((x * x) + (z * z));
        var rim = MathF.Pow(MathF.Min(1f, r / (Size * 0.5f)), 2.2f) * 42f;
        var hummocks = noise.Fractal(x * 0.018f, z * 0.018f, 4) * 3.5f;
        var dish = r < PondRadius + 6f ? -2.4f * (1f - Smooth(PondRadius - 4f, PondRadius + 6f, r)) : 0f;
        return 6f + rim + (hummocks * Smooth(PondRadius, PondRadius + 20f, r)) + dish;
    }

    // The loop's tread is cut level across and follows its own smoothed grade along, with its edges blended
    // into the slope, so the hummocks of the bowl never make a climb too steep to pedal.
    private float Carved(GradientNoise noise, float x, float z)
    {
        var natural = Bowl(noise, x, z);
        var (d, tread) = NearestOnLoop(x, z);
        if (d > TreadHalfWidth + 4f)
            return natural;
        return tread + ((natural - tread) * Smooth(TreadHalfWidth, TreadHalfWidth + 4f, d));
    }

    // Distance to the loop's centre line and the tread's height at the nearest point on it.
    private (float Distance, float Height) NearestOnLoop(float x, float z)
    {
        var p = new Vector2(x, z);
        var best = float.MaxValue;
        var height = 0f;
        for (var i = 0; i < Loop.Count; i++)
        {
            var j = (i + 1) % Loop.Count;
            var a = new Vector2(Loop[i].X, Loop[i].Z);
            var ab = new Vector2(Loop[j].X, Loop[j].Z) - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-4f, ab.LengthSquared()), 0f, 1f);
            var d = Vector2.DistanceSquared(p, a + (ab * t));
            if (d < best)
            {
                best = d;
                height = Loop[i].Y + ((Loop[j].Y - Loop[i].Y) * t);
            }
        }

        return (MathF.Sqrt(best), height);
    }

    // A wobbly ring round the pond that climbs a little way up the bowl on one side and dips on the other; its
    // heights are the bowl's, averaged along the ring so the grade stays gentle.
    private static List<Vector3> PlanLoop(GradientNoise noise)
    {
        var ring = new List<Vector3>(LoopPoints);
        for (var i = 0; i < LoopPoints; i++)
        {
            var a = i * MathF.Tau / LoopPoints;
            var r = 62f + (14f * MathF.Sin(2f * a)) + (9f * noise.Sample(MathF.Cos(a) * 1.7f, MathF.Sin(a) * 1.7f));
            var x = MathF.Cos(a) * r;
            var z = MathF.Sin(a) * r;
            ring.Add(new Vector3(x, Bowl(noise, x, z), z));
        }

        const int Reach = 9;
        var loop = new List<Vector3>(LoopPoints);
        for (var i = 0; i < LoopPoints; i++)
        {
            var sum = 0f;
            for (var k = -Reach; k <= Reach; k++)
                sum += ring[(i + k + LoopPoints) % LoopPoints].Y;
            loop.Add(ring[i] with { Y = (sum / ((2 * Reach) + 1)) - 0.15f });
        }

        return loop;
    }

    private TerrainBlendMap Paint(GradientNoise noise, TerrainData ground)
    {
        const int W = 256;
        var layers = Enum.GetValues<SurfaceLayer>().Length;
        var weights = new float[W * W * layers];
        var texel = Size / W;
        for (var tz = 0; tz < W; tz++)
        {
            for (var tx = 0; tx < W; tx++)
            {
                var x = Origin.X + ((tx + 0.5f) * texel);
                var z = Origin.Z + ((tz + 0.5f) * texel);
                var o = ((tz * W) + tx) * layers;
                var tread = 1f - Smooth(TreadHalfWidth - 0.4f, TreadHalfWidth + 1.2f, DistanceToLoop(x, z));
                var steep = Smooth(0.82f, 0.65f, ground.GetNormal(x, z).Y);
                var moss = 1f - tread;
                weights[o + (int)SurfaceLayer.DirtSmooth] = tread;
                weights[o + (int)SurfaceLayer.DirtRough] = moss * steep;
                weights[o + (int)SurfaceLayer.Grass] = moss * (1f - steep) * (0.75f + (0.25f * noise.Sample(x * 0.05f, z * 0.05f)));
                weights[o + (int)SurfaceLayer.Dirt] = moss * 0.08f;
                var sum = 0f;
                for (var l = 0; l < layers; l++)
                    sum += weights[o + l];
                for (var l = 0; l < layers; l++)
                    weights[o + l] /= sum;
            }
        }

        return new TerrainBlendMap(W, W, SurfacePainter.LayerNames, weights);
    }

    // Trees on the slopes, denser towards the rim, none on the tread or in the pond; mossy boulders between them.
    private List<Plant> Plant(GradientNoise noise, TerrainData ground)
    {
        var random = new Random(Seed);
        var plants = new List<Plant>();
        for (var i = 0; i < 2600 && plants.Count < 900; i++)
        {
            var x = Origin.X + 8f + ((float)random.NextDouble() * (Size - 16f));
            var z = Origin.Z + 8f + ((float)random.NextDouble() * (Size - 16f));
            var r = MathF.Sqrt((x * x) + (z * z));
            var fromLoop = DistanceToLoop(x, z);
            if (r < PondRadius + 5f || fromLoop < TreadHalfWidth + 2.5f)
                continue;
            var density = 0.25f + (0.6f * Smooth(40f, 150f, r)) + (0.2f * noise.Sample(x * 0.03f, z * 0.03f));
            if (random.NextDouble() > density)
                continue;
            var roll = random.NextDouble();
            var kind = roll switch
            {
                < 0.42 => PlantKind.Conifer,
                < 0.62 => PlantKind.Broadleaf,
                < 0.72 => PlantKind.ConiferSmall,
                < 0.80 => PlantKind.BroadleafSmall,
                < 0.90 => PlantKind.Bush,
                < 0.96 => PlantKind.Rock,
                _ => PlantKind.Boulder,
            };
            var scale = 0.8f + ((float)random.NextDouble() * 0.5f);
            var position = new Vector3(x, ground.GetHeight(x, z) - 0.1f, z);
            plants.Add(new Plant(kind, position, (float)random.NextDouble() * 360f, scale, MathF.Max(0f, fromLoop - TreadHalfWidth), 0));
        }

        return plants;
    }

    private static float Smooth(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
