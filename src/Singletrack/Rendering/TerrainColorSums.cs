using Singletrack.Engine.Rendering;

namespace Singletrack.Rendering;

/// <summary>A summed-area table of a colour map: the average colour of any rectangle in constant time.</summary>
internal sealed class TerrainColorSums
{
    private readonly double[] sums;
    private readonly int width;
    private readonly int height;

    public TerrainColorSums(byte[] rgba, int width, int height)
    {
        this.width = width;
        this.height = height;
        sums = new double[(width + 1) * (height + 1) * 3];

        // Each colour channel is a table of its own, in a block of its own: the three are summed side by side.
        Parallel.For(0, 3, c =>
        {
            for (var z = 0; z < height; z++)
            {
                for (var x = 0; x < width; x++)
                {
                    var p = ((z * width) + x) * 4;
                    sums[Index(x + 1, z + 1, c)] = (rgba[p + c] / 255.0) + sums[Index(x, z + 1, c)] +
                        sums[Index(x + 1, z, c)] - sums[Index(x, z, c)];
                }
            }
        });
    }

    /// <summary>Average colour over a rectangle given in fractions (0..1) of the map; clamped to the map.</summary>
    public Color Average(float fx0, float fz0, float fx1, float fz1)
    {
        var x0 = Math.Clamp((int)MathF.Floor(fx0 * width), 0, width - 1);
        var z0 = Math.Clamp((int)MathF.Floor(fz0 * height), 0, height - 1);
        var x1 = Math.Clamp((int)MathF.Ceiling(fx1 * width), x0 + 1, width);
        var z1 = Math.Clamp((int)MathF.Ceiling(fz1 * height), z0 + 1, height);
        var area = (double)(x1 - x0) * (z1 - z0);
        Span<float> rgb = stackalloc float[3];
        for (var c = 0; c < 3; c++)
            rgb[c] = (float)((sums[Index(x1, z1, c)] - sums[Index(x0, z1, c)] - sums[Index(x1, z0, c)] + sums[Index(x0, z0, c)]) / area);
        return new Color(rgb[0], rgb[1], rgb[2]);
    }

    private int Index(int x, int z, int c) => (((c * (height + 1)) + z) * (width + 1)) + x;
}
