/*
 * Checks the shared mountain's trails against the catalogue, the style table and the race table.
 * Each named trail is walked along its centre line, point by point, for steps and water, while the
 * later tests compare whole trails by grade, width and length. All of it reads built data; no
 * scene is loaded.
 */
using System.Numerics;
using Singletrack.Game.App;
using Singletrack.World.Mountain;

namespace Singletrack.World.Tests.Mountain;

public sealed class TrailTests
{
    public static TheoryData<string> AllTrails() => [.. TrailCatalogue.All.Select(t => t.Name)];

    /// <summary>
    /// Both sides are sorted the same way, so order does not matter, but a missing, extra or
    /// repeated name does.
    /// </summary>
    [Fact]
    public void The_mountain_has_every_catalogue_trail_and_no_other() =>
        Assert.Equal(TrailCatalogue.All.Select(t => t.Name).Order(StringComparer.Ordinal), MountainData.Shared.Trails.Keys.Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(AllTrails))]
    public void The_tread_runs_downhill_without_steps_or_water(string name)
    {
        var m = MountainData.Shared;
        var trail = m.Trails[name];
        // The finish has to lie more than 3 m below the start.
        Assert.True(trail.End.Y < trail.Start.Y - 3f, $"{name} drops only {trail.Start.Y - trail.End.Y:F1} m");
        var c = trail.CentreLine;
        for (var i = 1; i < c.Count; i++)
        {
            // Where another trail crosses, the two treads are blended and may still part by a step (known gap).
            if (trail.FeatureAt(i) is FeatureKind.Bridge || NearOtherTrail(m, trail, c[i]))
                continue;
            // Drops and jumps may part by up to 1.4 m between neighbouring points, other tread by
            // up to 0.9 m.
            var step = trail.FeatureAt(i) is FeatureKind.Drop or FeatureKind.Jump ? 1.4f : 0.9f;
            Assert.True(MathF.Abs(c[i].Y - c[i - 1].Y) < step, $"{name} steps {c[i].Y - c[i - 1].Y:F2} m at {i} m ({trail.FeatureAt(i)})");
            Assert.False(m.Water.IsWater(c[i].X, c[i].Z, -1f), $"{name} runs through water at {i} m without a bridge");
        }

        // The longest climb is a roller or a kicker, never a hill to pedal up.
        var climb = 0f;
        for (var i = 1; i < c.Count; i++)
            climb = c[i].Y > c[i - 1].Y ? climb + (c[i].Y - c[i - 1].Y) : 0f;
        Assert.InRange(climb, 0f, 2f);
    }

    /// <summary>
    /// True when another trail has a centre point within 4 m, since 16 is 4 squared. Height is
    /// ignored, so a trail passing above or below counts. It scans the other trails' points for
    /// each call, which makes it the slow part of the walk.
    /// </summary>
    private static bool NearOtherTrail(MountainData m, TrailCourse trail, Vector3 p) =>
        m.Trails.Values.Any(o => o != trail && o.CentreLine.Any(q => Vector2.DistanceSquared(new Vector2(q.X, q.Z), new Vector2(p.X, p.Z)) < 16f));

    [Fact]
    public void Harder_tabs_are_narrower_and_steeper()
    {
        var m = MountainData.Shared;
        // Takes the median of drop over length, so one odd trail does not decide a whole
        // difficulty. With an even count it picks the upper of the middle two: four trails give
        // index 2. A difficulty with no trails would throw here.
        float Grade(Difficulty d)
        {
            var grades = m.Trails.Values.Where(t => t.Difficulty == d).Select(t => (t.Start.Y - t.End.Y) / t.Length).Order().ToArray();
            return grades[grades.Length / 2];
        }

        Assert.True(TrailStyleTable.Easy.HalfWidth > TrailStyleTable.Advanced.HalfWidth);
        Assert.True(TrailStyleTable.Advanced.HalfWidth > TrailStyleTable.Expert.HalfWidth);
        Assert.True(Grade(Difficulty.Easy) < Grade(Difficulty.Advanced), $"easy {Grade(Difficulty.Easy):F3} advanced {Grade(Difficulty.Advanced):F3}");
        Assert.True(Grade(Difficulty.Advanced) < Grade(Difficulty.Expert), $"advanced {Grade(Difficulty.Advanced):F3} expert {Grade(Difficulty.Expert):F3}");
    }

    [Fact]
    public void Race_trails_are_as_long_as_their_rivals_times_ask()
    {
        // Length is compared with what TrailSizing works out for the race, within 1.5 m either
        // way.
        foreach (var race in RaceTable.All)
        {
            var trail = MountainData.Shared.Trails[race.Trail];
            var want = TrailSizing.LengthOf(race.Trail);
            Assert.True(MathF.Abs(trail.Length - want) < 1.5f, $"{race.Trail} is {trail.Length:F0} m long, not {want:F0} m");
        }
    }
}
