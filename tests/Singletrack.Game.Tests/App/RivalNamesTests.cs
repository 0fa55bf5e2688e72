/*
 * Checks the rival name table RivalNames.ByTrail: one row of ten names per race trail, in the
 * order of TrailCatalogue.RaceTrails. Names may repeat between rows but not within one, and three
 * trails deliberately carry an identical row, which the totals and the repeat count have to allow
 * for.
 */
using System.Text.RegularExpressions;
using Singletrack.Game.App;

namespace Singletrack.Game.Tests.App;

public sealed partial class RivalNamesTests
{
    /// <summary>
    /// These trails share one row, so the tests leave them out when they look for riders who recur
    /// elsewhere.
    /// </summary>
    private static readonly string[] SnackTrails = ["Coffee Canyon", "Rocky Road", "Crunchy Nuggets"];

    [Fact]
    public void Every_race_trail_has_ten_different_riders_in_race_order()
    {
        Assert.Equal(TrailCatalogue.RaceTrails.Select(t => t.Name), RivalNames.ByTrail.Select(r => r.Trail));
        foreach (var row in RivalNames.ByTrail)
        {
            Assert.Equal(10, row.Values.Length);
            Assert.Equal(10, row.Values.Distinct(StringComparer.Ordinal).Count());
        }
    }

    [Fact]
    public void Each_name_is_a_first_name_one_blank_and_a_surname()
    {
        foreach (var name in RivalNames.ByTrail.SelectMany(r => r.Values))
            Assert.Matches(NameForm(), name);
    }

    [Fact]
    public void There_are_180_entries_and_147_riders_with_regulars_on_several_trails()
    {
        var entries = RivalNames.ByTrail.SelectMany(r => r.Values).ToList();
        Assert.Equal(180, entries.Count);
        // 18 rows of 10 make 180 entries. The shared row appears three times and accounts for 20
        // of the 33 repeats; the other 13 come from riders entered on further trails.
        Assert.Equal(147, entries.Distinct(StringComparer.Ordinal).Count());

        // Beyond the crew of the snack trails, several riders race more than one trail.
        var regulars = RivalNames.ByTrail
            .Where(r => !SnackTrails.Contains(r.Trail))
            .SelectMany(r => r.Values)
            .GroupBy(n => n, StringComparer.Ordinal)
            .Count(g => g.Count() > 1);
        Assert.True(regulars >= 3, $"only {regulars} riders recur");
    }

    [Fact]
    public void The_snack_trails_share_the_same_ten_names_in_the_same_order()
    {
        var rows = SnackTrails.Select(t => RivalNames.ByTrail.Single(r => r.Trail == t).Values.ToArray()).ToArray();
        // Array equality compares position by position, so a reordered row fails even with the
        // same names.
        Assert.Equal(rows[0], rows[1]);
        Assert.Equal(rows[0], rows[2]);
        Assert.Equal(RivalNames.SnackTrails.ToArray(), rows[0]);
        var elsewhere = RivalNames.ByTrail.Where(r => !SnackTrails.Contains(r.Trail)).SelectMany(r => r.Values);
                Assert.NotEmpty(elsewhere.Intersect(rows[0]));
    }

    /// <summary>
    /// A surname may have capitals inside it, but hyphens, apostrophes and third words do not
    /// match.
    /// </summary>
    [GeneratedRegex(@"^\p{Lu}\p{Ll}+ \p{Lu}\p{L}+$")]
    private static partial Regex NameForm();
}
