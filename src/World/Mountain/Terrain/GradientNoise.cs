/*
 * Produces repeatable noise from a seed. The constructor shuffles a table, Sample hashes the four
 * corners of a unit cell through it and blends their gradients, and Fractal and Ridged sum several
 * Samples. Nothing is written after construction, so parallel loops can share one instance.
 */
using System.Runtime.CompilerServices;

namespace Singletrack.World.Mountain;

/// <summary>Seeded two-dimensional gradient noise, roughly in -1..1, and the fractal sums built from it.</summary>
internal sealed class GradientNoise
{
    /// <summary>
    /// The 256 shuffled values are stored twice so sums of indices need no wrapping: the largest is
    /// 255 + 255 + 1 = 511.
    /// </summary>
    private readonly int[] perm = new int[512];

    public GradientNoise(int seed)
    {
        var p = new int[256];
        for (var i = 0; i < 256; i++)
            p[i] = i;
        var rng = new Random(seed);
        for (var i = 255; i > 0; i--)
        {
            var j = rng.Next(i + 1);
            (p[i], p[j]) = (p[j], p[i]);
        }

        for (var i = 0; i < 512; i++)
            perm[i] = p[i & 255];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Sample(float x, float z)
    {
        var fx = MathF.Floor(x);
        var fz = MathF.Floor(z);
        // The mask also wraps negative cells, -1 becoming 255, so the pattern repeats every 256
        // units.
        var ix = (int)fx & 255;
        var iz = (int)fz & 255;
        var dx = x - fx;
        var dz = z - fz;
        var u = Fade(dx);
        var v = Fade(dz);
        var a = perm[ix] + iz;
        var b = perm[ix + 1] + iz;
        var n00 = Grad(perm[a], dx, dz);
        var n10 = Grad(perm[b], dx - 1f, dz);
        var n01 = Grad(perm[a + 1], dx, dz - 1f);
        var n11 = Grad(perm[b + 1], dx - 1f, dz - 1f);
        var nx0 = n00 + (u * (n10 - n00));
        var nx1 = n01 + (u * (n11 - n01));
        return (nx0 + (v * (nx1 - nx0))) * 1.4f;
    }

    /// <summary>Fractal sum of octaves, each twice the frequency and half the amplitude.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Fractal(float x, float z, int octaves)
    {
        float sum = 0f, amp = 1f, norm = 0f;
        for (var o = 0; o < octaves; o++)
        {
            sum += amp * Sample(x, z);
            norm += amp;
            amp *= 0.5f;
            // The shift and the factor just off 2 keep the octaves' cell corners, where Sample is
            // zero, from lining up.
            x = (x * 2.03f) + 17.1f;
            z = (z * 2.03f) - 9.7f;
        }

        // Dividing by the summed amplitudes, 1.75 for three octaves, keeps the range independent
        // of the octave count.
        return sum / norm;
    }

    /// <summary>Ridged fractal in 0..1: sharp crests where the noise crosses zero.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Ridged(float x, float z, int octaves)
    {
        float sum = 0f, amp = 1f, norm = 0f;
        for (var o = 0; o < octaves; o++)
        {
            // Squaring narrows the crests: a sample of 0 gives 1, but 0.5 gives only 0.25.
            var r = 1f - MathF.Abs(Sample(x, z));
            sum += amp * r * r;
            norm += amp;
            amp *= 0.5f;
            x = (x * 2.1f) + 5.3f;
            z = (z * 2.1f) + 11.9f;
        }

        return sum / norm;
    }

    /// <summary>
    /// Slope and curvature are zero at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * ((t * ((t * 6f) - 15f)) + 10f);

    private static float Grad(int hash, float x, float z) => (hash & 7) switch
    {
        0 => x + z,
        1 => x - z,
        2 => -x + z,
        3 => -x - z,
        4 => x,
        5 => -x,
        6 => z,
        _ => -z,
    };
}
