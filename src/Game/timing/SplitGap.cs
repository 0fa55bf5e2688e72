namespace Singletrack.Game.Timing;

/// <summary>The difference between a run and the best run at a split, to the hundredth the clock shows.</summary>
public static class SplitGap
{
    /// <summary>The run's time at split <paramref name="index"/> less the best run's there; null when the best has none.</summary>
    public static float? Delta(float time, IReadOnlyList<float> best, int index)
    {
        ArgumentNullException.ThrowIfNull(best);
        return index >= 0 && index < best.Count ? time - best[index] : null;
    }

    /// <summary>Ahead below the best by a hundredth or more, behind above it, level within it.</summary>
    public static SplitStanding Of(float? delta)
    {
        if (delta is not { } d)
            return SplitStanding.None;
        var hundredths = MathF.Round(d * 100f);
        return hundredths < 0f ? SplitStanding.Ahead : hundredths > 0f ? SplitStanding.Behind : SplitStanding.Level;
    }

    /// <summary>A split's time in a table: "3.68" under a minute, "1:03.68" from a minute on.</summary>
    public static string Time(float t)
    {
        var (m, sec, _) = TimeText.Split(t);
        var whole = m == 0 ? sec.ToString(System.Globalization.CultureInfo.InvariantCulture) : TimeText.Whole(t);
        return whole + TimeText.Fraction(t);
    }

    /// <summary>The delta as the HUD shows it: "-1.23" ahead, "+0.40" behind, "+0.00" level.</summary>
    public static string Text(float delta)
    {
        var hundredths = MathF.Round(delta * 100f);
        var sign = hundredths < 0f ? "-" : "+";
        return sign + (MathF.Abs(hundredths) / 100f).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
    }
}
