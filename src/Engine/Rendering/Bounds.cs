/*
 * Keeps a box as two corners and derives centre, size, containment and line clipping from them.
 * The constructor does not order the corners, and Contains is false for every point if Min exceeds
 * Max on an axis.
 */
using System.Numerics;

namespace Singletrack.Engine.Rendering;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public static Bounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.Length == 0)
            return new Bounds(Vector3.Zero, Vector3.Zero);
        // Starting from a real point, not zero, keeps the origin from stretching the box.
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return new Bounds(min, max);
    }

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.Y >= Min.Y && p.Z >= Min.Z && p.X <= Max.X && p.Y <= Max.Y && p.Z <= Max.Z;

    /// <summary>
    /// Narrows [<paramref name="tMin"/>, <paramref name="tMax"/>] to where origin + t * direction lies in the box;
    /// false when the two never meet in that span.
    /// </summary>
    public bool Clip(Vector3 origin, Vector3 direction, ref float tMin, ref float tMax)
    {
        var (o, d, lo, hi) = (origin, direction, Min, Max);
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var la = axis == 0 ? lo.X : axis == 1 ? lo.Y : lo.Z;
            var ha = axis == 0 ? hi.X : axis == 1 ? hi.Y : hi.Z;
            // Parallel to these two faces, so no t can be divided out; the origin must already lie
            // between them, faces included.
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < la || oa > ha)
                    return false;
                continue;
            }

            var t1 = (la - oa) / da;
            var t2 = (ha - oa) / da;
            // Going backwards meets the high face first: from 5 with direction -1, faces 0 and 2
            // give 5 and 3, swapped to 3 and 5.
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
                return false;
        }

        return true;
    }
}
