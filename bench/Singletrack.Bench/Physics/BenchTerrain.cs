/*
 * Computes a height map from formulas alone, with no random input, so every build gives the same
 * ground. Build makes a new map on each call, for timing; Mountain builds one on first use and
 * shares it.
 */
using System.Numerics;
using Singletrack.Engine.Terrain;

namespace Singletrack.Bench.Physics;

/// <summary>The open mountain's size: 2048 m square at 2 m spacing, a peak with ridges and bumps.</summary>
internal static class BenchTerrain
{
    public const int Samples = 1025;
    public const float Size = 2048f;

    private static readonly Lazy<TerrainData> Shared = new(Build);

    public static TerrainData Mountain => Shared.Value;

    public static TerrainData Build()
    {
        var heights = new float[Samples * Samples];
        // 1025 samples span 1024 cells, so the spacing is 2048 / 1024 = 2.
        var cell = Size / (Samples - 1);
        for (var z = 0; z < Samples; z++)
        {
            for (var x = 0; x < Samples; x++)
            {
                var px = (x * cell) - (Size / 2);
                var pz = (z * cell) - (Size / 2);
                var r = MathF.Sqrt((px * px) + (pz * pz));
                // A cone centred on the map: 450 at the middle, 225 at a radius of 650, and 0 from
                // 1300 outwards.
                var peak = 450f * MathF.Max(0f, 1f - (r / 1300f));
                var ridges = 25f * MathF.Sin(px * 0.011f) * MathF.Cos(pz * 0.013f);
                var bumps = 0.15f * MathF.Sin(px * 0.9f) * MathF.Sin(pz * 0.7f);
                // Row by row, with X running fastest.
                heights[(z * Samples) + x] = peak + ridges + bumps;
            }
        }

        return new TerrainData(Samples, Samples, heights, Vector3.Zero, Size, Size);
    }
}
