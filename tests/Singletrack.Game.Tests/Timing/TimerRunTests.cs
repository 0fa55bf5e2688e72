/*
 * Covers the life of a run: started by the start gate, counted up in fixed steps of 0.02 s, and
 * ended by the finish gate, by the time limit or by being stopped. A finish alone stores a result;
 * the other endings must leave the store and the best ghost as they were. The tests count steps to
 * land just before and just after a limit. The last two attach a control panel, which the shared
 * scene does not have.
 */
using Singletrack.Game.Timing;

namespace Singletrack.Game.Tests.Timing;

public sealed class TimerRunTests
{
    [Fact]
    public void Clock_counts_game_time_per_step_and_shows_both_parts()
    {
        using var f = new RaceFixture();
        f.Timer.GateEntered(timerCode.StartTag);
        // 2950 steps of 0.02 s are 59 s. The 123 further steps below add 2.46 s, which takes the
        // clock past the minute and changes its form.
        f.Runner.RunFrames(2950);
        Assert.True(f.Timer.goTime);
        Assert.Equal(59.0f, f.Timer.Timer, 0.01f);
        Assert.Equal("59", f.Timer.CurrentTime_TEXT[..2]);
        f.Runner.RunFrames(123);
        Assert.Equal(61.46f, f.Timer.Timer, 0.01f);
        Assert.Equal("1:01", f.Timer.CurrentTime_TEXT);
        Assert.Equal(".46", f.Timer.CurrentMilli_TEXT);
    }

    [Fact]
    public void Start_gate_during_a_run_and_finish_gate_outside_one_change_nothing()
    {
        using var f = new RaceFixture();
        // No run is going, so the finish gate must not store a last time.
        f.Timer.GateEntered(timerCode.StopTag);
        Assert.False(f.Prefs.HasKey("lastTIME"));
        f.Timer.GateEntered(timerCode.StartTag);
        f.Runner.RunFrames(100);
        // The clock stands at 2.00 s here. One more step gives 2.02 s; had the gate started the
        // run again, it would read 0.02 s.
        f.Timer.GateEntered(timerCode.StartTag);
        f.Runner.RunFrames(1);
        Assert.Equal(2.02f, f.Timer.Timer, 0.001f);
    }

    [Fact]
    public void Game_freezes_a_quarter_second_after_the_finish_not_at_once()
    {
        using var f = new RaceFixture();
        f.Finish(30f);
        Assert.True(f.Timer.ResultBOX!.ActiveSelf);
        Assert.False(f.Timer.goTime);
        Assert.False(f.Ghost.ActiveSelf);
        // 12 steps are 0.24 s, still short of the quarter second; two more make 0.28 s.
        f.Runner.RunFrames(12);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.False(f.Runtime.Audio.Paused);
        f.Runner.RunFrames(2);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        Assert.True(f.Runtime.Audio.Paused);
    }

    [Fact]
    public void Run_past_599_seconds_is_abandoned_without_a_result()
    {
        using var f = new RaceFixture();
        f.Timer.GateEntered(timerCode.StartTag);
        // Two steps bring the clock to 598.99 s, still running, and the next two would take it to
        // 599.03 s, past the limit.
        f.Timer.Timer = 598.95f;
        f.Runner.RunFrames(2);
        Assert.True(f.Timer.goTime);
        f.Runner.RunFrames(2);
        Assert.False(f.Timer.goTime);
        Assert.Equal(0f, f.Timer.Timer);
        Assert.False(f.Prefs.HasKey("lastTIME"));
        // The seeded best is untouched, so giving up the run did not count as a finish with time
        // 0.
        Assert.Equal(1000f, f.Prefs.GetFloat("Little Ridge PB"));
        Assert.False(f.Timer.Run.Finished);
        Assert.False(File.Exists(f.Files.BestRun));
    }

    [Fact]
    public void StopTimer_stores_nothing_and_leaves_the_best_ghost_alone()
    {
        using var f = new RaceFixture();
        // Leaves a best run of 4 s on disk, so there is a ghost file that the stopped run could
        // damage.
        f.Ride(200);
        f.Restart();
        var best = File.ReadAllBytes(f.Files.BestRun);
        // The type of each value is not known here, so all three readings are joined into one
        // text, and a change to a number or a string shows up when the texts are compared.
        var keys = f.Prefs.Keys.ToDictionary(k => k, k => f.Prefs.GetFloat(k) + f.Prefs.GetString(k) + f.Prefs.GetInt(k));

        f.Timer.GateEntered(timerCode.StartTag);
        // Gives the run 1 s of recording before it is stopped.
        f.Runner.RunFrames(50);
        f.Timer.StopTimer();

        Assert.False(f.Timer.goTime);
        Assert.Equal("", f.Timer.CurrentTime_TEXT);
        Assert.Equal(best, File.ReadAllBytes(f.Files.BestRun));
        Assert.Equal(keys, f.Prefs.Keys.ToDictionary(k => k, k => f.Prefs.GetFloat(k) + f.Prefs.GetString(k) + f.Prefs.GetInt(k)));
        Assert.False(f.Timer.Run.Finished);
    }

    [Fact]
    public void TimerSystemOFF_ends_trick_mode_and_a_running_run()
    {
        using var f = new RaceFixture();
        f.Timer.goTricks = true;
        f.Timer.GateEntered(timerCode.StartTag);
        f.Runner.RunFrames(10);
        f.Timer.TimerSystemOFF();
        Assert.False(f.Timer.goTime);
        Assert.False(f.Timer.goTricks);
        // One more step shows that the clock stays at zero and does not start counting again.
        f.Runner.RunFrames(1);
        Assert.Equal(0f, f.Timer.Timer);
    }

    [Fact]
    public void Panel_shows_the_clock_during_a_run_and_the_trick_score_in_trick_mode()
    {
        using var f = new RaceFixture();
        var panelObject = f.Runtime.ActiveScene!.CreateObject("Panel");
        var panel = panelObject.AddComponent<Game.Controls.mobileControls>();
        panel.UI_InfoCenter = panelObject.CreateChild("UI_InfoCenter");
        panel.UI_ScoreTIME = panelObject.CreateChild("UI_ScoreTIME");
        panel.UI_ScoreTRICKS = panelObject.CreateChild("UI_ScoreTRICKS");
        // Linked by hand, and before the timer system is turned on, since that call sets the
        // panel's flag.
        f.Timer.mobileControlsLINK = panel;
        f.Timer.TimerSystemON();
        Assert.True(panel.TimerON);

        f.Timer.GateEntered(timerCode.StartTag);
        f.Runner.RunFrames(2);
        Assert.True(panel.UI_ScoreTIME.ActiveSelf);
        Assert.False(panel.UI_ScoreTRICKS.ActiveSelf);
        f.Timer.StopTimer();
        // Stopping hides the info box at once, with no step in between.
        Assert.False(panel.UI_InfoCenter.ActiveSelf);

        f.Timer.goTricks = true;
        // Trick mode is a plain flag, so the panel changes over when the next step runs.
        f.Runner.RunFrames(1);
        Assert.True(panel.UI_InfoCenter.ActiveSelf);
        Assert.True(panel.UI_ScoreTRICKS.ActiveSelf);
        Assert.False(panel.UI_ScoreTIME.ActiveSelf);
        f.Timer.TimerSystemOFF();
        Assert.False(panel.TimerON);
    }

    // Outside a run and outside trick-score mode the trick points are cleared; in either they add up.
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 250)]
    [InlineData(false, true, 250)]
    public void Trick_points_keep_only_during_a_run_or_in_trick_mode(bool run, bool trickMode, int kept)
    {
        using var f = new RaceFixture();
        var panel = f.Runtime.ActiveScene!.CreateObject("Panel").AddComponent<Game.Controls.mobileControls>();
        f.Timer.mobileControlsLINK = panel;
        f.Timer.goTricks = trickMode;
        if (run)
            f.Timer.GateEntered(timerCode.StartTag);
        // Set after the start gate, so what the steps below do to the points is the thing
        // measured.
        panel.TricksPOINTS_COUNTER = 250;
        panel.TricksPOINTS_TOTAL = 250;
        // With neither a run nor trick mode these steps clear both counters; otherwise the 250
        // must survive them.
        f.Runner.RunFrames(2);
        Assert.Equal(kept, panel.TricksPOINTS_COUNTER);
        Assert.Equal(kept, panel.TricksPOINTS_TOTAL);
    }
}
