/*
 * Tests the finish panel and the ghost bike on a small stand-alone race, without the real trail.
 * RaceOnSlope registers that race under the real scene's name and loads it. The tests then play
 * the gates themselves: GateEntered with the start tag, some frames, a clock value set by hand
 * where the exact time matters, and GateEntered with the stop tag. Frames must run after the stop
 * before the labels are read.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.Timing;
using Singletrack.World.Menus;
using Singletrack.World.Race;

namespace Singletrack.World.Tests.Menus;

public sealed class ResultPanelTests
{
    /// <summary>"01 Little Ridge" replaced by a bare slope: a bike with a wheel, wired with the race loop.</summary>
    private static MenuFixture RaceOnSlope(Action<Engine.Storage.PrefStore>? progress = null)
    {
        // The fixture opens the main menu first, so that the race can be registered anew before it
        // is ever built. The progress callback has run by then, and its settings are in place for
        // the race.
        var f = new MenuFixture("00 Main Menu", progress);
        f.Runtime.Scenes.Register("01 Little Ridge", 4, scene =>
        {
            scene.CreateObject("prefsHUB").AddComponent<Game.App.prefsHUB>();
            scene.CreateObject("sceneSwitchHUB").AddComponent<Game.App.sceneSwitchHUB>();
            var bike = scene.CreateObject("Bike", new Vector3(0, 10, 0), Quaternion.Identity);
            // This renderer and the wheel's are the two that the ghost test expects to find
            // copied.
            bike.AddComponent<MeshRenderer>();
            var wheel = bike.CreateChild("Wheel");
            wheel.AddComponent<MeshRenderer>();
            RaceLoop.Wire(scene, bike, "Little Ridge", [wheel.Transform]);
        });
        f.Load("01 Little Ridge");
        return f;
    }

    [Fact]
    public void Finish_shows_the_time_position_and_board_with_the_player_literally()
    {
        // The name is itself valid markup, so a label that parsed it would show a red M instead of
        // the typed text.
        using var f = RaceOnSlope(p => p.SetString("_PlayerNAME", "<color=red>M</color>"));
        var timer = f.Scene.FindComponent<timerCode>()!;
        Assert.False(f.Scene.FindObjectIncludingInactive("ResultBOX")!.ActiveSelf);
        timer.GateEntered(timerCode.StartTag);
        f.Runner.RunFrames(50);
        // Set between the two gates, while the run is on, so the result is 25.00 whatever the 50
        // frames added up to.
        timer.Timer = 25f;
        timer.GateEntered(timerCode.StopTag);
        f.Runner.RunFrames(3);

        Assert.True(f.Scene.FindObjectIncludingInactive("ResultBOX")!.ActiveSelf);
        Assert.Equal("3<size=350>rd</size>", f.Find<Label>("PositionFINISH").Text);
        // With no earlier run stored, last, best and record all show 25.00 and differ only in the
        // size of the decimals.
        Assert.Equal("25<size=200>.00</size>", f.Find<Label>("lastTimeRESULT").Text);
        Assert.Equal("25<size=50>.00</size>", f.Find<Label>("bestTimeTEXT").Text);
        Assert.Equal("25<size=60>.00</size>", f.Find<Label>("recordTimeTEXT").Text);
        var row = f.Find<Label>("UserNAME03");
        Assert.Equal("<color=red>M</color>", row.Text);
        // Literal goes with the raw text above: the tags stay in the string and are not to be read
        // as markup.
        Assert.True(row.Literal);
        Assert.Equal(UiTheme.Accent, row.Color);
        Assert.True(f.Scene.FindObjectIncludingInactive("CurrentPLACE03")!.ActiveSelf);
        // The board row puts the dot before the size tag, unlike the three times above.
        Assert.Equal("25.<size=60>00</size>", f.Find<Label>("UserTIME03").Text);
        Assert.Equal("RestartButton", f.Selected?.Name);
    }

    // A finish in 26.58 on the first-run board: fourth, just behind bronze.
    private static void FinishFourth(MenuFixture f)
    {
        var timer = f.Scene.FindComponent<timerCode>()!;
        timer.GateEntered(timerCode.StartTag);
        f.Runner.RunFrames(5);
        timer.Timer = 26.58f;
        timer.GateEntered(timerCode.StopTag);
        f.Runner.RunFrames(3);
    }

    [Fact]
    public void A_full_length_wide_name_stays_inside_its_column_clear_of_the_time()
    {
        using var f = RaceOnSlope(p => p.SetString("_PlayerNAME", new string('W', PlayerName.MaxLength)));
        FinishFourth(f);

        var row = f.Find<Label>("UserNAME04");
        Assert.Equal(new string('W', PlayerName.MaxLength), row.Text);
        // A width of 0 would pass the next check without the name having been measured.
        Assert.True(row.PreferredSize.X > 0f);
        Assert.True(row.PreferredSize.X <= row.Rect().SizeDelta.X + 0.5f, $"the name needs {row.PreferredSize.X} of its {row.Rect().SizeDelta.X}");
    }

    [Fact]
    public void A_fourth_place_shows_the_leader_time_and_what_bronze_needs()
    {
        using var f = RaceOnSlope();
        FinishFourth(f);

        Assert.Equal("4<size=350>th</size>", f.Find<Label>("PositionFINISH").Text);
        // 26.58 less the gap of 0.53 puts third place at about 26.05 on the first-run board, which
        // is also why 25.00 comes third in the test above.
        Assert.Equal("0.53 s to bronze", f.Find<Label>("medalGapTEXT").Text);
        // Inactive labels are read too, so a hidden caption can't keep the unwanted word.
        var captions = f.Scene.FindObjectIncludingInactive("RunPanel")!.GetComponentsInChildren<Label>(includeInactive: true).Select(l => l.Text).ToList();
        Assert.Contains("LEADER TIME", captions);
        Assert.DoesNotContain(captions, c => c.Contains("RECORD", StringComparison.Ordinal));
    }

    [Fact]
    public void Restart_and_trails_buttons_unfreeze_and_leave()
    {
        using var f = RaceOnSlope();
        var timer = f.Scene.FindComponent<timerCode>()!;
        timer.GateEntered(timerCode.StartTag);
        f.Runner.RunFrames(20);
        timer.GateEntered(timerCode.StopTag);
        f.Runner.RunFrames(30);
        // The finish has frozen the game by now, so the restart has to work while game time stands
        // still.
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        f.Submit();
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.False(f.Scene.FindObjectIncludingInactive("ResultBOX")!.ActiveSelf);
        Assert.Equal("01 Little Ridge", f.Scene.Name);
        // The restart builds the scene again, and the earlier timer belongs to the scene that is
        // gone.
        timer = f.Scene.FindComponent<timerCode>()!;
        timer.GateEntered(timerCode.StartTag);
        f.Runner.RunFrames(20);
        timer.GateEntered(timerCode.StopTag);
        f.Runner.RunFrames(30);
        f.Find<Button>("MenuButton").Press();
        f.Runner.RunFrames(2);
        Assert.Equal("00 Downhill Menu", f.Scene.Name);
    }

    [Fact]
    public void Ghost_bike_is_a_see_through_copy_of_the_bike_without_physics()
    {
        using var f = RaceOnSlope();
        var ghost = f.Scene.FindObjectIncludingInactive("Ghost Bike")!;
        Assert.False(ghost.ActiveSelf);
        var renderers = ghost.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.Equal(2, renderers.Count);
        Assert.All(renderers, r => Assert.True(r.Material!.Transparent));
        Assert.NotNull(ghost.Find("Wheel"));
        // The copy takes over the looks and the child parts but not the race clock.
        Assert.Null(ghost.GetComponent<timerCode>());
    }
}
