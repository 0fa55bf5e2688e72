/*
 * Covers what passing courses leads to: the parking lot opening, the next course marker, and what
 * survives a reload, a gate exit or a cancel. PassAll drives a SkillsFixture through the courses
 * in list order, and the tests then read stored prefs, object visibility and the zone's own state.
 * Progress that must exist at scene start goes in through the fixture's constructor, which applies
 * it before loading. The class shares a collection with the other skills tests because SkillsSHOW
 * is static.
 */
using Singletrack.Game.Skills;

namespace Singletrack.Game.Tests.Skills;

[Collection(SkillsModeCollection.Name)]
public sealed class SkillZoneCompletionTests
{
    private static void PassAll(SkillsFixture f, int count)
    {
        foreach (var course in SkillCourses.All.Take(count))
        {
            f.Zone.StartCourse(course);
            // Reaching the end volume is not enough for the brakes course, as the bike must also
            // stand still. The speed stays zero for the courses that follow, which pass on entry
            // alone.
            if (course == SkillCourses.Brakes)
            {
                f.Bike.bikeSpeed = 0f;
                f.Enter("BrakesEND");
            }
            else
            {
                f.Enter(course.EndVolume);
            }

            // Gives the zone a few frames to act on the entry before the next course starts.
            f.Runner.RunFrames(3);
        }
    }

    [Fact]
    public void Passing_all_four_courses_opens_the_parking_lot_and_stores_it()
    {
        using var f = new SkillsFixture(skillsMode: true);
        PassAll(f, 4);
        f.Runner.RunSeconds(5);

        Assert.Equal(1, f.Pref("[SKILLS] DONE"));
        Assert.True(f.Lot.skillZoneDONE);
        Assert.True(f.Lot.ParkingGateOPEN!.ActiveSelf);
        Assert.False(f.Lot.ParkingGateSHUT!.ActiveSelf);
        Assert.False(f.Lot.ParkingLotFENCE!.ActiveSelf);
        Assert.True(f.Zone.trailMapICON!.ActiveSelf);
        Assert.False(skillZone.SkillsSHOW);
    }

    [Fact]
    public void Three_courses_passed_leave_the_area_unfinished_and_show_the_fourths_marker()
    {
        using var f = new SkillsFixture(skillsMode: true);
        // Hidden first, so that finding it active at the end proves the zone switched it on.
        f.Zone.BermsGO!.SetActive(false);
        PassAll(f, 3);
        f.Runner.RunSeconds(2);

        Assert.Equal(0, f.Pref("[SKILLS] DONE"));
        Assert.True(f.Lot.ParkingLotFENCE!.ActiveSelf);
        Assert.True(f.Zone.BermsGO.ActiveSelf);
    }

    [Fact]
    public void A_visits_passes_do_not_outlive_the_scene()
    {
        using var f = new SkillsFixture(skillsMode: true);
        PassAll(f, 2);
        Assert.Equal(2, f.Zone.CoursesPassed);
        // Reloading builds a new zone while prefs and the static mode flag carry over, so the
        // count has to start again from zero.
        f.Runtime.Scenes.LoadNow("Skills");
        f.Runner.RunFrames(1);

        var zone = f.Scene.FindComponent<skillZone>()!;
        Assert.Equal(0, zone.CoursesPassed);
        Assert.All(SkillCourses.All, c => Assert.False(zone.DoneOf(c)));
    }

    [Fact]
    public void A_finished_area_is_put_back_finished_at_scene_start()
    {
        using var f = new SkillsFixture(p => p.SetInt("[SKILLS] DONE", 1));

        Assert.True(f.Lot.skillZoneDONE);
        Assert.True(f.Lot.ParkingGateOPEN!.ActiveSelf);
        Assert.False(f.Lot.ParkingGateSHUT!.ActiveSelf);
        Assert.False(f.Lot.SkillZone!.ActiveSelf);
        Assert.False(f.Lot.ParkingLotFENCE!.ActiveSelf);
    }

    /// <summary>
    /// The courses form a ring in which 4 is followed by 1. Passed courses must make one unbroken
    /// run on it, and the result is the course after that run: 4 and 1 lead to 2, while 1 and 3
    /// leave two gaps and give null, written here as 0.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("1234", 0)]
    [InlineData("13", 0)]
    [InlineData("24", 0)]
    [InlineData("1", 2)]
    [InlineData("4", 1)]
    [InlineData("23", 4)]
    [InlineData("41", 2)]
    [InlineData("123", 4)]
    [InlineData("341", 2)]
    public void The_next_marker_follows_an_unbroken_run_of_passed_courses(string passed, int next)
    {
        var result = skillZone.NextCourse(passed.Select(c => c - '0'));
        Assert.Equal(next, result?.Number ?? 0);
    }

    [Fact]
    public void A_gate_in_skills_mode_is_a_way_out()
    {
        // The stored flag and the static flag are both set, so the assertions can show that
        // leaving clears both.
        using var f = new SkillsFixture(p => p.SetInt("[SKILLS] ON", 1), skillsMode: true);
        f.Enter("Gate WEST");
        f.Runner.RunSeconds(0.4);

        Assert.Equal(0, f.Pref("[SKILLS] ON"));
        Assert.False(skillZone.SkillsSHOW);
        Assert.InRange(System.Numerics.Vector3.Distance(SkillGate.West.ExitPosition, f.Rider.Position), 0f, 0.01f);
        Assert.False(f.Zone.SkillsINSTRUCTIONS!.ActiveSelf);
    }

    [Fact]
    public void Cancelling_starts_the_visit_over_with_nothing_passed()
    {
        using var f = new SkillsFixture(skillsMode: true);
        PassAll(f, 2);
        f.Zone.CancelSkills();

        Assert.All(SkillCourses.All, c => Assert.Equal(0, f.Pref(c.PassKey.Key)));
        // Starting a course hides its marker, so the two courses played must have theirs brought
        // back.
        Assert.All(SkillCourses.All, c => Assert.True(f.Zone.GoOf(c)!.ActiveSelf));
        Assert.Equal(1, f.Pref("[SKILLS] ON"));
        Assert.True(f.Zone.FailSPLASH!.ActiveSelf);
    }
}
