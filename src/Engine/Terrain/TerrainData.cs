using System.Numerics;

namespace Singletrack.Engine.Terrain;

/// <summary>
/// A height map over a rectangle of the world: samples on a regular grid, heights in world metres,
/// and a blend map of texture-layer weights per texel.
/// </summary>
/// <remarks>Immutable once built and safe to share between scene loads.</remarks>
public sealed partial class TerrainData
{
    private readonly float[] heights;

    /// <param name="samplesX">Grid points along X (at least 2).</param>
    /// <param name="samplesZ">Grid points along Z (at least 2).</param>
    /// <param name="heights">World heights, row by row: index = z * samplesX + x.</param>
    /// <param name="origin">World position of grid point (0, 0): the minimum-X, minimum-Z corner.</param>
    /// <param name="sizeX">Extent along X in metres.</param>
    /// <param name="sizeZ">Extent along Z in metres.</param>
    /// <param name="blend">Texture-layer weights, or null for a single-layer terrain.</param>
    public TerrainData(int samplesX, int samplesZ, float[] heights, Vector3 origin, float sizeX, float sizeZ, TerrainBlendMap? blend = null)
    {
        ArgumentNullException.ThrowIfNull(heights);
        if (samplesX < 2 || samplesZ < 2 || heights.Length != samplesX * samplesZ)
            throw new ArgumentException("The height grid needs at least 2 x 2 samples and one height per sample.", nameof(heights));
        SamplesX = samplesX;
        SamplesZ = samplesZ;
        this.heights = heights;
        Origin = origin;
        SizeX = sizeX;
        SizeZ = sizeZ;
        CellX = sizeX / (samplesX - 1);
        CellZ = sizeZ / (samplesZ - 1);
        Blend = blend;
        var min = float.MaxValue;
        var max = float.MinValue;
        foreach (var h in heights)
        {
            min = MathF.Min(min, h);
            max = MathF.Max(max, h);
        }

        MinHeight = min;
        MaxHeight = max;
    }

    public int SamplesX { get; }

    public int SamplesZ { get; }

    public Vector3 Origin { get; }

    public float SizeX { get; }

    public float SizeZ { get; }

    public float CellX { get; }

    public float CellZ { get; }

    public float MinHeight { get; }

    public float MaxHeight { get; }

    public TerrainBlendMap? Blend { get; }

    public ReadOnlySpan<float> Heights => heights;

    /// <summary>Height of one grid sample; indices are clamped to the grid.</summary>
    public float SampleHeight(int x, int z) =>
        heights[(Math.Clamp(z, 0, SamplesZ - 1) * SamplesX) + Math.Clamp(x, 0, SamplesX - 1)];

    public bool Contains(float worldX, float worldZ) =>
        worldX >= Origin.X && worldZ >= Origin.Z && worldX <= Origin.X + SizeX && worldZ <= Origin.Z + SizeZ;

    /// <summary>
    /// World height of the surface at a world point, on the same two triangles per cell that the
    /// collision uses (split along the diagonal from (x, z) to (x + 1, z + 1)). Clamped at the edges.
    /// </summary>
    public float GetHeight(float worldX, float worldZ)
    {
        var gx = Math.Clamp((worldX - Origin.X) / CellX, 0f, SamplesX - 1.0001f);
        var gz = Math.Clamp((worldZ - Origin.Z) / CellZ, 0f, SamplesZ - 1.0001f);
        var ix = (int)gx;
        var iz = (int)gz;
        var fx = gx - ix;
        var fz = gz - iz;
        var h00 = SampleHeight(ix, iz);
        var h11 = SampleHeight(ix + 1, iz + 1);
        if (fx >= fz)
        {
            var h10 = SampleHeight(ix + 1, iz);
            return h00 + ((h10 - h00) * fx) + ((h11 - h10) * fz);
        }

        var h01 = SampleHeight(ix, iz + 1);
        return h00 + ((h11 - h01) * fx) + ((h01 - h00) * fz);
    }

    /// <summary>Upward unit normal of the surface at a world point.</summary>
    public Vector3 GetNormal(float worldX, float worldZ)
    {
        var gx = Math.Clamp((worldX - Origin.X) / CellX, 0f, SamplesX - 1.0001f);
        var gz = Math.Clamp((worldZ - Origin.Z) / CellZ, 0f, SamplesZ - 1.0001f);
        var ix = (int)gx;
        var iz = (int)gz;
        var h00 = SampleHeight(ix, iz);
        var h11 = SampleHeight(ix + 1, iz + 1);
        float dx, dz;
        if (gx - ix >= gz - iz)
        {
            var h10 = SampleHeight(ix + 1, iz);
            dx = (h10 - h00) / CellX;
            dz = (h11 - h10) / CellZ;
        }
        else
        {
            var h01 = SampleHeight(ix, iz + 1);
            dx = (h11 - h01) / CellX;
            dz = (h01 - h00) / CellZ;
        }

        return Vector3.Normalize(new Vector3(-dx, 1f, -dz));
    }
}
