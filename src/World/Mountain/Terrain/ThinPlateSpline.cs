/*
 * Fits a surface to scattered points and evaluates it anywhere. The constructor sets up one linear
 * system for a weight per point plus a tilted plane, and Solve works it out; Evaluate then adds
 * the plane and each point's weighted Kernel. The fields do not change afterwards, so Evaluate can
 * run from several threads.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Singletrack.World.Mountain;

/// <summary>
/// A smooth surface through scattered heights: the thin-plate spline of the points (x, h, z), with a little
/// smoothing so close points with different heights do not make the surface swing.
/// </summary>
internal sealed class ThinPlateSpline
{
    private readonly double[] px;
    private readonly double[] pz;
    private readonly double[] weights;
    private readonly double a0;
    private readonly double ax;
    private readonly double az;

    public ThinPlateSpline(IReadOnlyList<Vector3> points, double smoothing)
    {
        var n = points.Count;
        px = new double[n];
        pz = new double[n];
        for (var i = 0; i < n; i++)
        {
            px[i] = points[i].X;
            pz[i] = points[i].Z;
        }

        // The three extra unknowns are the plane's terms, and the three extra rows make the
        // weights and their x and z moments sum to zero. The points must include three that are
        // not on one line, or the plane is undetermined.
        var m = n + 3;
        var a = new double[m, m];
        var b = new double[m];
        for (var i = 0; i < n; i++)
        {
            for (var j = 0; j < n; j++)
                a[i, j] = Kernel(px[i] - px[j], pz[i] - pz[j]);
            // Lets the surface miss point i by smoothing times its weight, and keeps two points at
            // the same place from giving identical rows.
            a[i, i] += smoothing;
            a[i, n] = 1;
            a[i, n + 1] = px[i];
            a[i, n + 2] = pz[i];
            a[n, i] = 1;
            a[n + 1, i] = px[i];
            a[n + 2, i] = pz[i];
            b[i] = points[i].Y;
        }

        var x = Solve(a, b);
        weights = x[..n];
        a0 = x[n];
        ax = x[n + 1];
        az = x[n + 2];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Evaluate(double x, double z)
    {
        var sum = a0 + (ax * x) + (az * z);
        for (var i = 0; i < weights.Length; i++)
            sum += weights[i] * Kernel(x - px[i], z - pz[i]);
        return (float)sum;
    }

    // r^2 log r, written in r^2 to spare the square root; lengths in kilometres keep the matrix well scaled.
    private static double Kernel(double dx, double dz)
    {
        var r2 = ((dx * dx) + (dz * dz)) * 1e-6;
        // The logarithm fails at zero, where the product's limit is 0, so points under 1 mm apart
        // return 0.
        return r2 < 1e-12 ? 0 : 0.5 * r2 * Math.Log(r2);
    }

    /// <summary>
    /// Gaussian elimination, which overwrites both a and b.
    /// </summary>
    private static double[] Solve(double[,] a, double[] b)
    {
        var n = b.Length;
        for (var col = 0; col < n; col++)
        {
            // Taking the largest entry as pivot is necessary here: the diagonal holds only the
            // smoothing, or zero in the last three rows.
            var pivot = col;
            for (var r = col + 1; r < n; r++)
            {
                if (Math.Abs(a[r, col]) > Math.Abs(a[pivot, col]))
                    pivot = r;
            }

            if (pivot != col)
            {
                for (var c = 0; c < n; c++)
                    (a[col, c], a[pivot, c]) = (a[pivot, c], a[col, c]);
                (b[col], b[pivot]) = (b[pivot], b[col]);
            }

            for (var r = col + 1; r < n; r++)
            {
                var f = a[r, col] / a[col, col];
                if (f == 0)
                    continue;
                for (var c = col; c < n; c++)
                    a[r, c] -= f * a[col, c];
                b[r] -= f * b[col];
            }
        }

        var x = new double[n];
        // Runs upwards because each unknown needs those after it.
        for (var r = n - 1; r >= 0; r--)
        {
            var s = b[r];
            for (var c = r + 1; c < n; c++)
                s -= a[r, c] * x[c];
            x[r] = s / a[r, r];
        }

        return x;
    }
}
