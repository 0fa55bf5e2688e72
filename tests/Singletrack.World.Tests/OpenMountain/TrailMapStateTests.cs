/*
 * Exercises the trail map: opening it stops time and audio and swaps the world for the map, and
 * closing it brings the world back. Calling TrailMapCLOSE directly leaves time stopped, while
 * closing through the input path sets it running again. Pin clicks and timed-run restarts also go
 * through the map; where they lead to a destination they end in a scene reload, so those tests
 * wait for it before reading the bike's position.
 */
using Singletrack.Engine.Audio;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Camera;
using Singletrack.Game.Mountain;

namespace Singletrack.World.Tests.OpenMountain;

[Collection(SavedPoseCollection.Name)]
public sealed class TrailMapStateTests
{
    [Fact]
    public void Opening_pauses_hides_the_world_and_closing_brings_it_back_still_paused()
    {
        using var f = new MountainFixture();
        f.Map.TrailMapOPEN();
        // The world is already inactive at this point, so the search must include inactive objects
        // to find its lighting. The reference then serves both the open and the closed checks.
        var fog = f.Map.theEARTH!.GetComponentInChildren<SceneLighting>(includeInactive: true)!;

        Assert.True(f.Map.TrailMapACTIVE);
        Assert.True(f.Map.TrailMapFULL!.ActiveSelf);
        Assert.False(f.Map.theEARTH!.ActiveSelf);
        Assert.False(fog.FogOn);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        Assert.True(GameAudio.IsPaused(f.Runtime));
        Assert.True(f.Map.mobileControlsLINK!.HiddenUI);
        Assert.Equal(1, MountainStats.Of(f.Runtime).MapOpens);
        Assert.False(f.Map.bike_FXLINK!.tireGRAVEL!.IsPlaying);
        var lessons = f.Runtime.ActiveScene!.FindObject("TutorialHUD")!.GetComponent<Engine.UI.Canvas>()!;
        Assert.False(lessons.Enabled, "the first-ride lessons stay over the map");

        f.Map.TrailMapCLOSE();
        Assert.True(lessons.Enabled);
        Assert.False(f.Map.TrailMapACTIVE);
        Assert.False(f.Map.TrailMapFULL.ActiveSelf);
        Assert.True(f.Map.theEARTH.ActiveSelf);
        Assert.True(fog.FogOn);
        Assert.False(f.Map.mobileControlsLINK.HiddenUI);
        Assert.True(f.Map.bike_FXLINK.tireGRAVEL.IsPlaying);
        // Closing by this call alone keeps the scale at 0, so whoever calls it must not count on
        // time running afterwards.
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
    }

    [Fact]
    public void The_map_key_opens_the_map_and_closes_it_again_with_time_running()
    {
        using var f = new MountainFixture();
        f.Tap(Engine.Input.InputNames.TrailMap);
        Assert.True(f.Map.TrailMapACTIVE);
        // The map is closed with the cancel input here. The pause screen must stay hidden, so the
        // same press may not also open the pause menu.
        f.Tap(Engine.Input.InputNames.Cancel);

        Assert.False(f.Map.TrailMapACTIVE);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.False(f.Pause.PauseSCREEN!.ActiveSelf);
    }

    [Fact]
    public void Opening_while_crashed_does_nothing()
    {
        using var f = new MountainFixture();
        f.Bike.crashed = true;
        f.Map.TrailMapOPEN();

        Assert.False(f.Map.TrailMapACTIVE);
        Assert.False(f.Map.TrailMapFULL!.ActiveSelf);
        Assert.True(f.Map.theEARTH!.ActiveSelf);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        // The refusal must come before the opening is counted, not just before the map is shown.
        Assert.Equal(0, MountainStats.Of(f.Runtime).MapOpens);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void Temporary_time_pauses_again_only_while_the_map_is_open(bool closeMeanwhile, float scaleAfter)
    {
        using var f = new MountainFixture();
        f.Map.TrailMapOPEN();
        f.Map.TimeScale_OnTEMP();
        f.Runner.RunSeconds(1);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        if (closeMeanwhile)
            f.Map.TrailMapCLOSE();
        // The temporary spell is still on after 1 second and over by 5.5. Its end must look at the
        // map's state at that moment: with the map still open the scale drops back to 0, but after
        // a close in between it stays at 1, or the rider would be frozen with no map showing.
        f.Runner.RunSeconds(4.5);

        Assert.Equal(scaleAfter, f.Runtime.Time.TimeScale);
    }

    [Fact]
    public void A_pin_click_during_a_timed_run_stops_the_timer_before_the_teleport()
    {
        using var f = new MountainFixture(MountainFixture.MapQuestDone);
        f.Timer.GateEntered(Game.Timing.timerCode.StartTag);
        // Makes sure the timer is running first; otherwise finding it stopped later would prove
        // nothing.
        Assert.True(f.Timer.goTime);
        f.Map.TrailMapOPEN();
        f.Click(f.PinHead(f.Hub["Ten Turns"].PIN!));

        // Checked straight after the click, while the teleport is still pending, so it is not the
        // reload that stops the timer.
        Assert.False(f.Timer.goTime);
        Assert.True(f.Map.Teleporting);
        f.RunUntilReloaded();
        // The pin is found by the trail's display name with a space, while the destination is
        // recorded under the name with an underscore.
        Assert.Equal("Ten_Turns", MountainStats.Of(f.Runtime).LastTeleport);
        Assert.InRange(System.Numerics.Vector3.Distance(DestinationTable.Find("Ten_Turns")!.Position, f.BikePosition), 0f, 0.05f);
    }

    [Fact]
    public void A_blank_pin_takes_nobody_anywhere()
    {
        using var f = new MountainFixture(MountainFixture.MapQuestDone);
        f.Map.TrailMapOPEN();
        var blank = f.Hub["Mercy Rule"].PIN_BLANK!;
        // The blank pin has to be showing, or the refused tap below could be down to a hidden pin.
        Assert.True(blank.ActiveSelf);
        Assert.False(f.Map.TapAt(f.PinHead(blank), f.Runtime.Input.ScreenSize));
        // Gives a teleport thirty frames in which to start, so a delayed one would be caught too.
        f.Runner.RunFrames(30);
        Assert.False(f.Map.Teleporting);
        Assert.True(f.Map.TrailMapACTIVE);
    }

    /// <summary>
    /// The first trail has a destination and ends in a reload there. The null row stands for a
    /// trail without one: the run still stops and the map closes, but the rider stays put.
    /// </summary>
    [Theory]
    [InlineData("The Orchard", "The_Orchard")]
    [InlineData("Nowhere Trail", null)]
    public void Restarting_a_timed_run_goes_back_to_its_trailhead_with_the_map_closed(string trail, string? destination)
    {
        using var f = new MountainFixture();
        var before = f.BikePosition;
        f.Timer.trailName = trail;
        f.Timer.GateEntered(Game.Timing.timerCode.StartTag);
        f.Map.TrailMapOPEN();
        var loads = f.Loads;
        f.Map.RestartTimedRun();

        Assert.False(f.Timer.goTime);
        Assert.False(f.Map.TrailMapACTIVE);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.False(GameAudio.IsPaused(f.Runtime));
        if (destination == null)
        {
            // A second is allowed for a reload that must not come; the half unit of tolerance
            // leaves room for the bike to settle while time runs.
            f.Runner.RunSeconds(1);
            Assert.Equal(loads, f.Loads);
            Assert.InRange(System.Numerics.Vector3.Distance(before, f.BikePosition), 0f, 0.5f);
            return;
        }

        f.RunUntilReloaded();
        Assert.InRange(System.Numerics.Vector3.Distance(DestinationTable.Find(destination)!.Position, f.BikePosition), 0f, 0.05f);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.False(f.Map.TrailMapACTIVE);
    }

    // The key of trail colours sits over the miniature's corner, where pins and trails run under it: it is
    // the top thing there, and solid, so none of them shows through it as if drawn on top.
    [Fact]
    public void The_legend_box_covers_the_pins_and_trails_under_it()
    {
        using var f = new MountainFixture(MountainFixture.MapQuestDone);
        f.Map.TrailMapOPEN();
        f.Runner.RunFrames(2);
        // Single also fails when two images bear this name, so the check cannot land on the wrong
        // one.
        var legend = f.Map.TrailMapFULL!.GetComponentsInChildren<Engine.UI.Image>().Single(i => i.Name == "Legend");

        var top = f.Runtime.Ui.Raycast(legend.GetComponent<Engine.UI.RectTransform>()!.ScreenRect.Center);
        Assert.NotNull(top);
        // The raycast returns the topmost hit, which may be something inside the legend, so its
        // children count as the legend too.
        Assert.True(top.Transform == legend.Transform || top.Transform.IsChildOf(legend.Transform), top.Name);
        Assert.Equal(1f, legend.Color.A);
    }
}
