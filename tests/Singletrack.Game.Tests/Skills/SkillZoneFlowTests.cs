/*
 * Follows one visit to the skills area: riding in through a gate, starting a course, failing,
 * restarting, and the special rules of the brakes course. Each test builds a SkillsFixture,
 * triggers the zone through Enter, a pref or one of its control methods, and then steps the
 * runner, because most effects come after a delay or on a later frame. Results are read from
 * prefs, the rider's position, panels and light materials. Where a delay matters, the test checks
 * on both sides of it.
 */
using System.Numerics;
using Singletrack.Game.Skills;

namespace Singletrack.Game.Tests.Skills;

[Collection(SkillsModeCollection.Name)]
public sealed class SkillZoneFlowTests
{
    /// <summary>
    /// The instructions are still hidden at 0.2 s and visible by 0.5 s. Riding in only records the
    /// gate; skills mode stays off until the rider starts it.
    /// </summary>
    [Theory]
    [InlineData("Gate NORTH", 1)]
    [InlineData("Gate SOUTH", 2)]
    [InlineData("Gate EAST", 3)]
    [InlineData("Gate WEST", 4)]
    public void A_gate_ridden_into_from_outside_is_remembered_and_shows_the_instructions(string gate, int number)
    {
        using var f = new SkillsFixture();
        f.Enter(gate);
        f.Runner.RunSeconds(0.2);
        Assert.False(f.Zone.SkillsINSTRUCTIONS!.ActiveSelf);
        f.Runner.RunSeconds(0.3);

        Assert.True(f.Zone.SkillsINSTRUCTIONS.ActiveSelf);
        Assert.Equal(number, f.Pref("[SKILLS] Gate"));
        Assert.Equal(number, f.Zone.EntryGate.Number);
        Assert.Equal(0, f.Pref("[SKILLS] ON"));
    }

    [Fact]
    public void On_first_launch_the_start_control_takes_the_rider_in_through_the_north_gate()
    {
        using var f = new SkillsFixture();
        // No gate has been entered and none is stored, so the zone has to fall back to north.
        f.Zone.SkillsSTART();
        f.Runner.RunSeconds(0.4);

        Assert.Equal(1, f.Pref("[SKILLS] ON"));
        Assert.True(skillZone.SkillsSHOW);
        Assert.InRange(Vector3.Distance(SkillGate.North.EnterPosition, f.Rider.Position), 0f, 0.01f);
    }

    /// <summary>
    /// Gate and course numbers are not the same thing: gate 2 (south) leads to course 3 and gate 3
    /// (east) to course 2, while 1 and 4 match.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    [InlineData(4, 4)]
    public void A_scene_start_in_skills_mode_starts_the_entry_gates_first_course(int gate, int course)
    {
        using var f = new SkillsFixture(p =>
        {
            p.SetInt("[SKILLS] Gate", gate);
            p.SetInt("[SKILLS] ON", 1);
        }, skillsMode: true);
        var started = SkillCourses.ByNumber(course)!;

        Assert.Equal(course, f.Zone.CurrentSkill);
        Assert.True(f.Zone.PropsOf(started)!.ActiveSelf);
        Assert.False(f.Zone.GoOf(started)!.ActiveSelf);
        // Starting a course marks it as introduced, and that stored mark is what makes later
        // starts use the short panel.
        Assert.Equal(1, f.Pref(started.NewKey.Key));
    }

    [Theory]
    [InlineData(1, "Weave through the cones", "slalom")]
    [InlineData(2, "Ride between cones", "snake")]
    [InlineData(3, "Drop plank stop in box", "brakes")]
    [InlineData(4, "Ride wood banks", "berms")]
    public void A_first_start_introduces_the_course_and_lights_it_only_after_the_begin_control(int number, string text, string title)
    {
        using var f = new SkillsFixture();
        var course = SkillCourses.ByNumber(number)!;
        f.Zone.StartCourse(course);
        // Five seconds is far longer than the short panel's display time, so a light that is still
        // off shows that the zone is waiting for the control and not for a timer.
        f.Runner.RunSeconds(5);

        Assert.Equal((text, title), (f.Zone.BeginTEXT!.Text, f.Zone.TitleSKILL!.Text));
        Assert.True(f.Zone.BeginSPLASH_BUTTON!.ActiveSelf);
        Assert.Equal(SkillsFixture.Off, f.LightOf(f.Zone.LightsOf(course).A));
        f.Zone.HideSkillTITLE();
        f.Runner.RunSeconds(1.1);

        Assert.False(f.Zone.BeginSPLASH!.ActiveSelf);
        Assert.Equal(SkillsFixture.On, f.LightOf(f.Zone.LightsOf(course).A));
        Assert.Equal(SkillsFixture.On, f.LightOf(f.Zone.LightsOf(course).B));
        Assert.False(f.Zone.mobileControlsLINK!.HiddenUI);
    }

    [Fact]
    public void A_second_start_shows_the_short_panel_and_lights_up_without_the_begin_control()
    {
        // The mark is stored before the scene loads, so the zone treats this start as a repeat.
        // The panel is up at 0.6 s, and by 1.1 s it is gone and the lights are on.
        using var f = new SkillsFixture(p => p.SetInt("[SKILLS] Snake NEW", 1));
        f.Zone.SkillsSnake_GO();
        f.Runner.RunSeconds(0.6);

        Assert.True(f.Zone.BeginSPLASH!.ActiveSelf);
        Assert.False(f.Zone.BeginSPLASH_BUTTON!.ActiveSelf);
        Assert.Equal(string.Empty, f.Zone.BeginTEXT!.Text);
        f.Runner.RunSeconds(0.5);

        Assert.False(f.Zone.BeginSPLASH.ActiveSelf);
        Assert.Equal(SkillsFixture.On, f.LightOf(f.Zone.SnakeLIGHT));
        Assert.Equal(SkillsFixture.On, f.LightOf(f.Zone.SnakeLIGHT2));
    }

    [Fact]
    public void A_restart_request_with_no_course_started_only_shows_the_failure_panel()
    {
        using var f = new SkillsFixture();
        var at = f.Rider.Position;
        // The pref acts as a mailbox that the zone polls while frames run. It is reset to 0 once
        // handled, so one request gives one failure.
        f.Runtime.Prefs.SetInt("[SKILLS] RESTART", 1);
        f.Runner.RunSeconds(0.5);

        Assert.True(f.Zone.FailSPLASH!.ActiveSelf);
        Assert.Equal(0, f.Pref("[SKILLS] RESTART"));
        Assert.Equal(0, f.Zone.CurrentSkill);
        Assert.Equal(at, f.Rider.Position);
        Assert.All(SkillCourses.All, c => Assert.Equal(0, f.Pref(c.NewKey.Key)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_restart_puts_the_rider_back_at_the_courses_gate_with_one_fresh_cone_set(int number)
    {
        using var f = new SkillsFixture();
        var course = SkillCourses.ByNumber(number)!;
        f.Zone.StartCourse(course);
        f.Runner.RunSeconds(1);
        // The second round shows that a restart also replaces the clone made by the previous one.
        // If old sets were left behind, the tagged objects would add up and Assert.Single would
        // fail.
        for (var i = 0; i < 2; i++)
        {
            // Set by hand so that the zero read afterwards proves the restart withdrew the pass.
            f.Runtime.Prefs.SetInt(course.PassKey.Key, 1);
            f.Zone.SkillsRESTART();
            f.Runner.RunSeconds(0.5);

            Assert.Single(f.Scene.FindAllWithTag(course.ConeTag));
            Assert.NotNull(f.Scene.FindObject(course.CloneName));
            Assert.InRange(Vector3.Distance(course.RestartGate.EnterPosition, f.Rider.Position), 0f, 0.01f);
            Assert.Equal(0, f.Pref(course.PassKey.Key));
            Assert.False(f.Zone.NewOf(course));
            Assert.False(f.Zone.BeginSPLASH_BUTTON!.ActiveSelf);
        }
    }

    /// <summary>
    /// A kinematic plank stays fixed. It is released only at speed 0 with the course not yet
    /// passed; even 0.4 counts as moving.
    /// </summary>
    [Theory]
    [InlineData(3f, false, true)]
    [InlineData(0.4f, false, true)]
    [InlineData(0f, false, false)]
    [InlineData(0f, true, true)]
    public void The_plank_drops_only_under_a_bike_standing_still_on_it(float mph, bool alreadyPassed, bool staysFixed)
    {
        using var f = new SkillsFixture();
        f.Zone.SkillsBrakes_GO();
        f.Zone.BrakesDONE = alreadyPassed;
        f.Bike.bikeSpeed = mph;
        f.Enter("Teeter TRIGGER");
        f.Runner.RunFrames(3);

        Assert.Equal(staysFixed, f.Zone.BrakesTEETER!.IsKinematic);
        // The trigger is used up in all four cases, including those where the plank stays put.
        Assert.False(f.Zone.TeeterTRIGGER!.ActiveSelf);
    }

    [Fact]
    public void Stopping_in_the_box_passes_the_brakes_course_but_rolling_through_does_not()
    {
        using var f = new SkillsFixture();
        f.Zone.SkillsBrakes_GO();
        // The fixture's bike moves at 10, so entering the box does not pass the course.
        f.Enter("BrakesEND");
        f.Runner.RunFrames(5);
        Assert.False(f.Zone.BrakesDONE);

        // The volume is not entered a second time. The pass shows that the zone remembers the
        // rider is in the box and keeps checking the speed on later frames.
        f.Bike.bikeSpeed = 0f;
        f.Runner.RunFrames(2);
        Assert.True(f.Zone.BrakesDONE);
        Assert.Equal(1, f.Pref("[SKILLS] Brakes"));
        Assert.False(f.Zone.BrakesSKILL!.ActiveSelf);
        Assert.Equal(SkillsFixture.On, f.LightOf(f.Zone.BrakesLIGHT_STOP));
    }
}
