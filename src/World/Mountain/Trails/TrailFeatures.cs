/*
 * Chooses where a trail's features go and turns them into height offsets. Lay walks the planned
 * path, placing the trail's kinds in rotation, then adds bridges over water and returns the list
 * ordered by start. Shape adds the offsets to a height profile in place, using the same point
 * indices, which count as metres. Bridges and rock gardens leave the profile alone; TrailCarver
 * gives them their dip and roughness.
 */
using System.Numerics;

namespace Singletrack.World.Mountain;

/// <summary>Where a trail's features go (on straight stretches, in the trail's own order) and how they shape the tread.</summary>
internal static class TrailFeatures
{
    public static TrailFeature[] Lay(string name, TrailStyle style, List<Vector2> path, HeightGrid grid, int seed)
    {
        var kinds = TrailCharacterTable.Get(name).Features;
        var rng = new Random(seed ^ 0x5eed);
        var list = new List<TrailFeature>();
        var n = path.Count;
        var s = 30 + rng.Next(10);
        var k = 0;
        while (s < n - 30)
        {
            // The kind moves on only after a placement, so one that doesn't fit here is tried
            // again 3 m further on and the order holds.
            var kind = kinds[k % kinds.Length];
            var length = LengthOf(kind);
            if (Straight(path, s, length + 6) && !OverWater(grid, path, s, length))
            {
                list.Add(new TrailFeature(kind, s, length, HeightOf(kind, style)));
                k++;
                // The gap is 0.7 to 1.3 times the style's spacing: 40 gives about 28 to 52 m.
                s += length + (int)(style.FeatureSpacing * (0.7f + (0.6f * (float)rng.NextDouble())));
            }
            else
            {
                s += 3;
            }
        }

        AddWaterBridges(grid, path, list);
        list.Sort((a, b) => a.Start.CompareTo(b.Start));
        return [.. list];
    }

    /// <summary>Adds each feature's height offsets to the tread profile.</summary>
    public static void Shape(float[] profile, TrailFeature[] features, TrailStyle style)
    {
        _ = style;
        foreach (var f in features)
        {
            for (var i = f.Start; i < f.End && i < profile.Length; i++)
            {
                var t = i - f.Start;
                // Rollers peak every 9 m, so 27 m hold three humps. A 12 m drop is at full height
                // from 7 to 9 m and back at trail level by 11 m.
                profile[i] += f.Kind switch
                {
                    FeatureKind.Rollers => f.Height * MathF.Pow(MathF.Sin(MathF.PI * t / 9f), 2f),
                    FeatureKind.Jump => JumpOffset(t, f.Height),
                    FeatureKind.Drop => DropOffset(t, f.Length, f.Height),
                    FeatureKind.Roots => 0.12f * MathF.Sin(t * 2.1f) * MathF.Sin(t * 0.7f),
                    _ => 0f,
                };
            }
        }
    }

    private static int LengthOf(FeatureKind kind) => kind switch
    {
        FeatureKind.Rollers => 27,
        FeatureKind.Jump => 17,
        FeatureKind.Drop => 12,
        FeatureKind.RockGarden => 22,
        FeatureKind.Roots => 16,
        FeatureKind.Bridge => 14,
        _ => 8,
    };

    private static float HeightOf(FeatureKind kind, TrailStyle style)
    {
        var scale = style == TrailStyleTable.Easy ? 0.7f : style == TrailStyleTable.Expert ? 1.25f : 1f;
        // A dry bridge's 1.4 is the depth of the gully carved under it; being above zero, it also
        // tells these bridges from those over water.
        return kind switch
        {
            FeatureKind.Rollers => 0.45f * scale,
            FeatureKind.Jump => 0.9f * scale,
            FeatureKind.Drop => 0.8f * scale,
            FeatureKind.Bridge => 1.4f,
            _ => 0.3f,
        };
    }

    // Kicker up over 4 m, a table of 5 m, a landing back down over 8 m.
    private static float JumpOffset(int t, float h) => t switch
    {
        < 4 => h * HeightGrid.SmoothStep(0f, 4f, t),
        < 9 => h,
        _ => h * (1f - HeightGrid.SmoothStep(9f, 17f, t)),
    };

    // A ramp up to a ledge, then a short steep step back to the trail.
    private static float DropOffset(int t, int length, float h) =>
        t < length - 3 ? h * HeightGrid.SmoothStep(0f, length - 5f, t) : h * (1f - HeightGrid.SmoothStep(length - 3f, length - 1f, t));

    /// <summary>
    /// Compares just the headings at both ends, within about 20 degrees, so a bend that straightens
    /// out again passes. The end stops at the second last point because its heading needs one more.
    /// </summary>
    private static bool Straight(List<Vector2> path, int start, int length)
    {
        var end = Math.Min(path.Count - 2, start + length);
        if (end <= start + 1)
            return false;
        var a = path[start + 1] - path[start];
        var b = path[end + 1] - path[end];
        return MathF.Abs(TrailPlanner.SignedAngle(a, b)) < 0.35f;
    }

    /// <summary>
    /// The margin of 8 exceeds the 6 a water bridge adds at each end, so a laid feature stays clear
    /// of a single crossing's bridge.
    /// </summary>
    private static bool OverWater(HeightGrid grid, List<Vector2> path, int start, int length)
    {
        for (var i = Math.Max(0, start - 8); i < Math.Min(path.Count, start + length + 8); i++)
        {
            if (IsWater(grid, path[i]))
                return true;
        }

        return false;
    }

    private static bool IsWater(HeightGrid grid, Vector2 p)
    {
        // Takes the nearest sample, with the vector's Y as world Z; points off the map read its
        // edge.
        var ix = Math.Clamp((int)MathF.Round((p.X - grid.OriginX) / grid.Cell), 0, grid.Samples - 1);
        var iz = Math.Clamp((int)MathF.Round((p.Y - grid.OriginZ) / grid.Cell), 0, grid.Samples - 1);
        return grid.Water[(iz * grid.Samples) + ix];
    }

    // A wooden bridge over every stretch of the course that crosses water.
    private static void AddWaterBridges(HeightGrid grid, List<Vector2> path, List<TrailFeature> list)
    {
        var i = 0;
        while (i < path.Count)
        {
            if (!IsWater(grid, path[i]))
            {
                i++;
                continue;
            }

            var first = i;
            while (i < path.Count && IsWater(grid, path[i]))
                i++;
            // Water at points 100 to 104 leaves i at 105, so the bridge runs from 94 up to 111.
            var start = Math.Max(1, first - 6);
            var end = Math.Min(path.Count - 1, i + 6);
            // A course that follows the bank between two crossings stays on one long bridge.
            var previous = list.FindLastIndex(f => f.Kind == FeatureKind.Bridge && f.Height == 0f);
            if (previous >= 0 && start - list[previous].End < 20)
            {
                start = list[previous].Start;
                list.RemoveAt(previous);
            }

            // A merged bridge can span features laid on the dry gap, so they give way to it.
            list.RemoveAll(f => f.Start < end && f.End > start);
            list.Add(new TrailFeature(FeatureKind.Bridge, start, end - start, 0f));
        }
    }
}
