/*
 * Builds a finished trail from a planned path and the ground under it. The ground heights are
 * smoothed, limited in grade point by point, then smoothed again before features are laid and
 * shaped in. Banking comes from the path's turns alone, so the height steps don't affect it.
 */
using System.Numerics;

namespace Singletrack.World.Mountain;

/// <summary>
/// Turns a planned course into the tread: a height line that keeps falling at no more than the class's
/// steepest grade, the trailhead's own tilt for the first metres, features shaped into it, and banking from the turns.
/// </summary>
internal static class TrailProfiler
{
    public static TrailCourse Build(HeightGrid grid, string name, Pose trailhead, TrailStyle style, List<Vector2> path, int seed)
    {
        var n = path.Count;
        var natural = new float[n];
        for (var i = 0; i < n; i++)
            natural[i] = grid.Sample(path[i].X, path[i].Y);
        var profile = Smooth(natural, 6);
        var maxDrop = style.TargetGrade * 2.4f;
        profile[0] = trailhead.GroundHeight;
        var pitchSlope = -MathF.Tan(trailhead.Euler.X * (MathF.PI / 180f));
        for (var i = 1; i < n; i++)
        {
            var want = i <= 5 ? trailhead.GroundHeight + (pitchSlope * i) : profile[i];
            // Each limit is measured from the point before, already clamped, so this must run from
            // the trailhead down. A target grade of 0.1 allows a fall of 0.24 m per metre.
            profile[i] = Math.Clamp(want, profile[i - 1] - maxDrop, profile[i - 1] + (i <= 5 ? 0.2f : 0.02f));
        }

        profile = Smooth(profile, 3, keepFirst: 4);
        var bank = Banking(path, style);
        var features = TrailFeatures.Lay(name, style, path, grid, seed);
        // Runs once before shaping, so features sit on a falling line, and again after it to level
        // any rise they leave behind.
        KeepFalling(profile, []);
        TrailFeatures.Shape(profile, features, style);
        KeepFalling(profile, features);
        var centre = new Vector3[n];
        for (var i = 0; i < n; i++)
            centre[i] = new Vector3(path[i].X, profile[i], path[i].Y);
        return new TrailCourse(name, trailhead, style, centre, bank, features);
    }

    // Outside the features no stretch climbs: a drop never lands in a hollow the bike must pedal out of.
    private static void KeepFalling(float[] profile, TrailFeature[] features)
    {
        // Rises are capped at 2 cm a metre. Rollers and jumps are exempt, but a drop's ramp is
        // not.
        for (var i = 6; i < profile.Length; i++)
        {
            var shaped = false;
            foreach (var f in features)
                shaped |= f.Covers(i) && f.Kind is FeatureKind.Rollers or FeatureKind.Jump;
            if (!shaped)
                profile[i] = MathF.Min(profile[i], profile[i - 1] + 0.02f);
        }
    }

    private static float[] Banking(List<Vector2> path, TrailStyle style)
    {
        var n = path.Count;
        var turn = new float[n];
        for (var i = 1; i < n - 1; i++)
            turn[i] = TrailPlanner.SignedAngle(path[i] - path[i - 1], path[i + 1] - path[i]);
        var curvature = Smooth(turn, 4);
        var bank = new float[n];
        // Turn per metre times the minimum radius is 1 in the tightest turn, so full banking comes
        // at about 77% of that.
        for (var i = 0; i < n; i++)
            bank[i] = i < 8 ? 0f : style.MaxBank * Math.Clamp(curvature[i] * style.MinTurnRadius * 1.3f, -1f, 1f);
        return bank;
    }

    /// <summary>
    /// A moving average from running sums, returned in a new array. Near the ends the window
    /// shrinks: radius 6 at index 0 averages 7 values.
    /// </summary>
    internal static float[] Smooth(float[] values, int radius, int keepFirst = 0)
    {
        var n = values.Length;
        var result = new float[n];
        var prefix = new double[n + 1];
        for (var i = 0; i < n; i++)
            prefix[i + 1] = prefix[i] + values[i];
        for (var i = 0; i < n; i++)
        {
            if (i < keepFirst)
            {
                result[i] = values[i];
                continue;
            }

            var a = Math.Max(0, i - radius);
            var b = Math.Min(n - 1, i + radius);
            result[i] = (float)((prefix[b + 1] - prefix[a]) / (b - a + 1));
        }

        return result;
    }
}
