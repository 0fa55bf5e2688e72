using System.Globalization;

namespace Singletrack.Game.Timing;

/// <summary>
/// How every display of the game writes a time in seconds: minutes, seconds and hundredths, with the
/// hundredths set off by a size tag that depends on where the time is shown.
/// </summary>
public static class TimeText
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    // Past this a time is a placeholder (900, 1000, the largest float of a missing record), not a run.
    private const double LongestThousandths = 1e9;

    // "00" to "99" and ".00" to ".99", made once: the ride clock writes a time every step.
    private static readonly string[] TwoDigits = [.. Enumerable.Range(0, 100).Select(i => i.ToString("00", Inv))];
    private static readonly string[] Fractions = [.. TwoDigits.Select(d => "." + d)];

    /// <summary>
    /// Minutes, seconds and hundredths of a time. The time is first taken to the nearest thousandth, so a
    /// stored 38.92 (a float a hair under it) reads 38.92, and only then are the hundredths floored, so a
    /// running 59.999 still reads 59.99 and never a minute it has not reached.
    /// </summary>
    public static (int Minutes, int Seconds, int Hundredths) Split(float t)
    {
        var thousandths = (long)Math.Round(Math.Clamp((double)t, 0d, LongestThousandths / 1000d) * 1000d);
        var hundredths = thousandths / 10;
        return ((int)(hundredths / 6000), (int)(hundredths / 100 % 60), (int)(hundredths % 100));
    }

    /// <summary>The whole part: "07" under a minute, "1:07" from a minute on.</summary>
    public static string Whole(float t)
    {
        var (m, s, _) = Split(t);
        return m == 0 ? TwoDigits[s] : m.ToString("0", Inv) + ":" + TwoDigits[s];
    }

    /// <summary>The fraction part of the two-label clocks: "." and the hundredths.</summary>
    public static string Fraction(float t) => Fractions[Split(t).Hundredths];

    /// <summary>What every screen shows in place of a time for a trail never finished.</summary>
    public const string Unfinished = "--:--.--";

    /// <summary>Whole part, then the point and hundredths inside one size tag: "1:23&lt;size=80&gt;.45&lt;/size&gt;".</summary>
    public static string Sized(float t, int size) =>
        Whole(t) + "<size=" + size.ToString(Inv) + ">" + Fraction(t) + "</size>";

    /// <summary>A personal best on a trail card or the result panel.</summary>
    public static string PersonalBest(float t) => Sized(t, 80);

    /// <summary>The trail record or King of the Mountain record beside a personal best.</summary>
    public static string Record(float t) => Sized(t, 60);

    /// <summary>The personal best of the King of the Mountain screens.</summary>
    public static string KotmBest(float t) => Sized(t, 50);

    /// <summary>The last run, large, on the result panel.</summary>
    public static string LastRun(float t) => Sized(t, 200);

    /// <summary>A leaderboard row: "07.&lt;size=60&gt;25&lt;/size&gt;" under a minute, plain "1:07.25" after.</summary>
    public static string LeaderboardRow(float t)
    {
        var (m, _, h) = Split(t);
        var hh = h.ToString("00", Inv);
        return m == 0 ? Whole(t) + ".<size=60>" + hh + "</size>" : Whole(t) + "." + hh;
    }
}
