/*
 * Computes repeatable noise without stored state: Fbm layers octaves of Value, which blends the
 * Hash of the four grid points around a position.
 */
namespace Singletrack.World.RenderTest;

/// <summary>Smooth value noise in 0..1 from an integer hash, summed over octaves for natural shapes.</summary>
internal static class Noise
{
    public static float Fbm(float x, float y, int octaves)
    {
        float sum = 0f, amplitude = 0.5f, norm = 0f;
        for (var i = 0; i < octaves; i++)
        {
            sum += Value(x, y, i) * amplitude;
            norm += amplitude;
            amplitude *= 0.5f;
            x *= 2.03f;
            y *= 2.03f;
        }

        // Dividing by the summed weights keeps the range: two octaves weigh 0.5 + 0.25 = 0.75.
        // Octaves must be at least 1, since 0 gives 0 / 0, NaN.
        return sum / norm;
    }

    public static float Hash(int x, int y, int seed)
    {
        var h = (uint)((x * 374761393) + (y * 668265263) + (seed * 1442695041));
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        // 24 bits fit a float exactly; both 0 and 1 can occur.
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    private static float Value(float x, float y, int seed)
    {
        // Floor keeps fractions positive: -0.3 gives cell -1, fraction 0.7.
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var fx = x - ix;
        var fy = y - iy;
        // Flattens the slope at cell borders, hiding creases.
        fx = fx * fx * (3f - (2f * fx));
        fy = fy * fy * (3f - (2f * fy));
        var a = Hash(ix, iy, seed);
        var b = Hash(ix + 1, iy, seed);
        var c = Hash(ix, iy + 1, seed);
        var d = Hash(ix + 1, iy + 1, seed);
        return a + ((b - a) * fx) + ((c - a) * fy) + ((a - b - c + d) * fx * fy);
    }
}
