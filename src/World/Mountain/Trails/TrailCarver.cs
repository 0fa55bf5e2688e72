using System.Numerics;
using System.Runtime.CompilerServices;

namespace Singletrack.World.Mountain;

/// <summary>
/// Cuts the trails into the ground: the tread at the trail's height and banking across its width, then
/// shoulders that blend back into the hillside, wider where the cut or fill is deep. Records for every
/// sample how far the nearest tread is and what surface it has, for painting and planting.
/// </summary>
internal static class TrailCarver
{
    private const float Reach = 14f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static TrailMask Carve(HeightGrid grid, IReadOnlyList<TrailCourse> trails, int seed)
    {
        var count = grid.Samples * grid.Samples;
        var mask = new TrailMask(count);
        var target = new float[count];
        var second = new float[count];
        var noise = new GradientNoise(seed);
        // Bands of rows carve side by side: each band sees every trail in the same order, so the result is the
        // same as carving the whole grid in one pass.
        const int Bands = 16;
        var rows = (grid.Samples + Bands - 1) / Bands;
        Parallel.For(0, Bands, band =>
        {
            var rowRange = (band * rows, Math.Min(grid.Samples - 1, ((band + 1) * rows) - 1));
            for (var t = 0; t < trails.Count; t++)
                Rasterise(grid, trails[t], (short)t, mask, target, second, noise, rowRange);
        });
        for (var i = 0; i < count; i++)
        {
            var d = mask.Distance[i];
            // Over the stream the tread is carried across on fill under its bridge; elsewhere water stays water.
            if (d >= Reach || (grid.Water[i] && d > mask.HalfWidth[i] + 1f))
                continue;
            if (grid.Water[i])
                grid.Water[i] = false;
            var natural = grid.Heights[i];
            if (mask.SecondDistance[i] < mask.HalfWidth[i] + 2.5f)
            {
                // Where two treads meet, each pulls in proportion to how close it is: no step between them.
                var w1 = 1f / ((d * d) + 0.5f);
                var w2 = 1f / ((mask.SecondDistance[i] * mask.SecondDistance[i]) + 0.5f);
                target[i] = ((target[i] * w1) + (second[i] * w2)) / (w1 + w2);
            }

            var core = mask.HalfWidth[i] + 0.7f;
            var shoulder = MathF.Min(Reach - core, 2.5f + (1.3f * MathF.Abs(target[i] - natural)));
            var w = 1f - HeightGrid.SmoothStep(core, core + shoulder, d);
            grid.Heights[i] = natural + ((target[i] - natural) * w);
        }

        return mask;
    }

    private static void Rasterise(HeightGrid grid, TrailCourse trail, short id, TrailMask mask, float[] target, float[] second, GradientNoise noise, (int First, int Last) rows)
    {
        var centre = trail.Centre;
        var roughness = trail.Style.Roughness;
        var back = -trail.DirectionAt(0);
        var pitchSlope = -MathF.Tan(trail.Trailhead.Euler.X * (MathF.PI / 180f));
        for (var i = -6; i < centre.Length; i++)
        {
            // Behind the trailhead the pad keeps the pose's tilt, so a bike put there stands on both wheels.
            var p = i >= 0 ? centre[i] : centre[0] + (back * -i) - new Vector3(0f, pitchSlope * -i, 0f);
            if (i < 0)
            {
                RasterisePoint(grid, mask, target, second, noise, rows, id, 0, p, trail.DirectionAt(0), 0f, 0f, trail.HalfWidthAt(0), 0f, trail.Style.Tread);
                continue;
            }

            var feature = trail.FeatureAt(i);
            if (p.Z + Reach < grid.WorldZ(rows.First) || p.Z - Reach > grid.WorldZ(rows.Last))
                continue;
            RasterisePoint(
                grid, mask, target, second, noise, rows, id, i, p, trail.DirectionAt(i), MathF.Tan(trail.Bank[i] * (MathF.PI / 180f)),
                feature is FeatureKind.RockGarden ? (roughness * 4f) + 0.12f : roughness,
                trail.HalfWidthAt(i),
                feature == FeatureKind.Bridge ? BridgeDip(trail, i) : 0f,
                SurfaceOf(trail, i, feature));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RasterisePoint(
        HeightGrid grid, TrailMask mask, float[] target, float[] second, GradientNoise noise, (int First, int Last) rows, short id, int i,
        Vector3 p, Vector3 dir, float tanBank, float rough, float halfWidth, float dip, SurfaceLayer layer)
    {
        var right = new Vector2(dir.Z, -dir.X);
        var (x0, x1, z0, z1) = grid.CellsAround(p.X, p.Z, Reach);
        z0 = Math.Max(z0, rows.First);
        z1 = Math.Min(z1, rows.Last);
        for (var iz = z0; iz <= z1; iz++)
        {
            var wz = grid.WorldZ(iz);
            for (var ix = x0; ix <= x1; ix++)
            {
                var wx = grid.WorldX(ix);
                var dx = wx - p.X;
                var dz = wz - p.Z;
                var d = MathF.Sqrt((dx * dx) + (dz * dz));
                var k = (iz * grid.Samples) + ix;

                // Another trail, or another leg of this one across a hairpin, is blended rather than overwritten.
                var otherLeg = mask.Distance[k] < float.MaxValue && (mask.Trail[k] != id || Math.Abs(mask.Point[k] - i) > 20);
                var nearest = d < mask.Distance[k];
                if (d >= Reach || (!nearest && !(otherLeg && d < mask.SecondDistance[k])))
                    continue;
                var u = (dx * right.X) + (dz * right.Y);
                var lateral = Math.Clamp(u, -halfWidth - 1f, halfWidth + 1f);
                var height = p.Y - (lateral * tanBank) + (rough * noise.Sample(wx * 0.45f, wz * 0.45f)) - dip;
                if (!nearest)
                {
                    mask.SecondDistance[k] = d;
                    mask.SecondTrail[k] = id;
                    second[k] = height;
                    continue;
                }

                if (otherLeg)
                {
                    mask.SecondDistance[k] = mask.Distance[k];
                    mask.SecondTrail[k] = mask.Trail[k];
                    second[k] = target[k];
                }

                mask.Distance[k] = d;
                mask.Point[k] = i;
                mask.Trail[k] = id;
                mask.HalfWidth[k] = halfWidth;
                mask.Layer[k] = (byte)layer;
                target[k] = height;
            }
        }
    }

    // Dry bridges span a little gully dug under them.
    private static float BridgeDip(TrailCourse trail, int index)
    {
        foreach (var f in trail.Features)
        {
            if (f.Kind == FeatureKind.Bridge && f.Covers(index))
                return f.Height * MathF.Sin(MathF.PI * (index - f.Start) / f.Length);
        }

        return 0f;
    }

    private static SurfaceLayer SurfaceOf(TrailCourse trail, int index, FeatureKind? feature)
    {
        if (feature is FeatureKind.RockGarden or FeatureKind.Roots or FeatureKind.Drop)
            return trail.Style.Rough;
        // Steep stretches of the technical trails wear down to loose rock.
        if (trail.Difficulty == Difficulty.Expert && index > 0 && index < trail.Centre.Length)
        {
            var drop = trail.Centre[Math.Max(0, index - 3)].Y - trail.Centre[Math.Min(trail.Centre.Length - 1, index + 3)].Y;
            if (drop / 6f > 0.3f)
                return SurfaceLayer.Gravel;
        }

        return trail.Style.Tread;
    }
}
