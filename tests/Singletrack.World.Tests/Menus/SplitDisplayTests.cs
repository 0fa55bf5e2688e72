/*
 * Plays the split timer by hand instead of riding a bike: Ride sets the clock, fires the start
 * tag, each split and the stop tag, then lets two frames pass before labels are read. A comparison
 * needs two rides in one fixture, because the first sets the best and RideAgain reloads the scene
 * for the second. Row gathers one line of the result panel, so that time, delta and colour are
 * checked together.
 */
using Singletrack.Engine.UI;
using Singletrack.Game.Timing;

namespace Singletrack.World.Tests.Menus;

/// <summary>The splits as the player sees them on "01 Little Ridge": beside the ride clock and on the result panel.</summary>
public sealed class SplitDisplayTests
{
    private static readonly float[] FirstRun = [2f, 4f, 6f, 8f, 10f, 12f];

    /// <summary>
    /// The splits must match the scene's own split count, and must rise, since each is the clock
    /// reading at that gate and not the time since the one before.
    /// </summary>
    private static void Ride(MenuFixture f, float[] splits, float finish)
    {
        var timer = timerCode.Of(f.Scene)!;
        Assert.Equal(splits.Length, timer.SplitCount);
        timer.GateEntered(timerCode.StartTag);
        for (var i = 0; i < splits.Length; i++)
        {
            timer.Timer = splits[i];
            timer.SplitEntered(i);
        }

        timer.Timer = finish;
        timer.GateEntered(timerCode.StopTag);
        f.Runner.RunFrames(2);
    }

    private static void RideAgain(MenuFixture f)
    {
        // The time scale is set to 1 before the reload, so the second ride runs at normal speed
        // whatever the first finish left behind.
        f.Runtime.Time.TimeScale = 1f;
        f.Load("01 Little Ridge");
    }

    [Fact]
    public void The_result_panel_lists_each_split_against_the_best_and_the_best_possible()
    {
        using var f = new MenuFixture("01 Little Ridge");
        Ride(f, FirstRun, 14f);
        Assert.Equal("", f.Find<Label>("SplitDELTA1").Text);
        Assert.Equal("BEST POSSIBLE  14.00", f.Find<Label>("BestPOSSIBLE").Text);
        RideAgain(f);

        // The first run took 2 s for each of its seven sections. This one takes 1.5, 3, 1.5, 2, 2,
        // 2 and 1, so the best sections add up to 1.5 + 2 + 1.5 + 2 + 2 + 2 + 1 = 12.
        Ride(f, [1.5f, 4.5f, 6f, 8f, 10f, 12f], 13f);

        Assert.Equal(("1.50", "-0.50", UiTheme.Positive), Row(f, 1));
        Assert.Equal(("4.50", "+0.50", UiTheme.Negative), Row(f, 2));
        Assert.Equal(("6.00", "+0.00", UiTheme.Text), Row(f, 3));
        // Row 7 is the finish, after the six splits: 13 - 14 = -1.
        Assert.Equal(("13.00", "-1.00", UiTheme.Positive), Row(f, 7));
        Assert.Equal("FINISH", f.Find<Label>("SplitNAME7").Text);
        Assert.Equal("BEST POSSIBLE  12.00", f.Find<Label>("BestPOSSIBLE").Text);
    }

    [Fact]
    public void The_hud_shows_a_split_behind_in_red_for_two_seconds_and_keeps_the_clock_red()
    {
        using var f = new MenuFixture("01 Little Ridge");
        Ride(f, FirstRun, 14f);
        RideAgain(f);
        var timer = timerCode.Of(f.Scene)!;
        var pill = f.Scene.FindObjectIncludingInactive("SplitDELTA")!;
        timer.GateEntered(timerCode.StartTag);
        f.Runner.RunFrames(2);
        Assert.False(pill.ActiveSelf);

        // The best run passed this split at 2.00, so 2.25 is a quarter of a second behind.
        timer.Timer = 2.25f;
        timer.SplitEntered(0);
        f.Runner.RunFrames(2);
        Assert.True(pill.ActiveSelf);
        Assert.Equal("+0.25", f.Find<Label>("SplitDELTA_TEXT").Text);
        Assert.Equal(UiTheme.Negative, f.Find<Label>("SplitDELTA_TEXT").Color);
        Assert.Equal(UiTheme.Negative, f.Find<Label>("CurrentTime").Color);

        // The pill must be gone by now, while the clock keeps its colour until something else
        // changes it.
        f.Runner.RunFrames(100);
        Assert.False(pill.ActiveSelf);
        Assert.Equal(UiTheme.Negative, f.Find<Label>("CurrentTime").Color);
    }

    private static (string Time, string Delta, Engine.Rendering.Color Color) Row(MenuFixture f, int row)
    {
        var delta = f.Find<Label>($"SplitDELTA{row}");
        return (f.Find<Label>($"SplitTIME{row}").Text, delta.Text, delta.Color);
    }
}
