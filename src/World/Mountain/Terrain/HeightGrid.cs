using System.Runtime.CompilerServices;

namespace Singletrack.World.Mountain;

/// <summary>The height samples while the mountain is being shaped; it becomes the terrain's immutable data.</summary>
internal sealed class HeightGrid
{
    public HeightGrid(int samples, float originX, float originZ, float cell)
    {
        Samples = samples;
        OriginX = originX;
        OriginZ = originZ;
        Cell = cell;
        Heights = new float[samples * samples];
        Water = new bool[samples * samples];
    }

    public int Samples { get; }

    public float OriginX { get; }

    public float OriginZ { get; }

    public float Cell { get; }

    public float[] Heights { get; }

    /// <summary>Samples under open water; trails bridge them instead of filling them.</summary>
    public bool[] Water { get; }

    public float WorldX(int ix) => OriginX + (ix * Cell);

    public float WorldZ(int iz) => OriginZ + (iz * Cell);

    public float this[int ix, int iz]
    {
        get => Heights[(iz * Samples) + ix];
        set => Heights[(iz * Samples) + ix] = value;
    }

    /// <summary>Bilinear height at a world point, clamped to the grid.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Sample(float x, float z)
    {
        var gx = Math.Clamp((x - OriginX) / Cell, 0f, Samples - 1.001f);
        var gz = Math.Clamp((z - OriginZ) / Cell, 0f, Samples - 1.001f);
        var ix = (int)gx;
        var iz = (int)gz;
        var fx = gx - ix;
        var fz = gz - iz;
        var i = (iz * Samples) + ix;
        var h0 = Heights[i] + ((Heights[i + 1] - Heights[i]) * fx);
        var h1 = Heights[i + Samples] + ((Heights[i + Samples + 1] - Heights[i + Samples]) * fx);
        return h0 + ((h1 - h0) * fz);
    }

    /// <summary>Uphill gradient (dh/dx, dh/dz) at a world point, over a span of a few metres.</summary>
    public (float X, float Z) Gradient(float x, float z, float span = 3f) =>
        ((Sample(x + span, z) - Sample(x - span, z)) / (2f * span), (Sample(x, z + span) - Sample(x, z - span)) / (2f * span));

    /// <summary>True when open water lies within a sample or two of a world point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool NearWater(float x, float z)
    {
        var cx = (int)MathF.Round((x - OriginX) / Cell);
        var cz = (int)MathF.Round((z - OriginZ) / Cell);
        for (var iz = Math.Max(0, cz - 2); iz <= Math.Min(Samples - 1, cz + 2); iz++)
        {
            for (var ix = Math.Max(0, cx - 2); ix <= Math.Min(Samples - 1, cx + 2); ix++)
            {
                if (Water[(iz * Samples) + ix])
                    return true;
            }
        }

        return false;
    }

    /// <summary>Grid index range of the cells within a radius of a point, clamped to the grid.</summary>
    public (int X0, int X1, int Z0, int Z1) CellsAround(float x, float z, float radius) =>
        (Math.Max(0, (int)MathF.Floor((x - radius - OriginX) / Cell)),
         Math.Min(Samples - 1, (int)MathF.Ceiling((x + radius - OriginX) / Cell)),
         Math.Max(0, (int)MathF.Floor((z - radius - OriginZ) / Cell)),
         Math.Min(Samples - 1, (int)MathF.Ceiling((z + radius - OriginZ) / Cell)));

    public static float SmoothStep(float edge0, float edge1, float v)
    {
        var t = Math.Clamp((v - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
