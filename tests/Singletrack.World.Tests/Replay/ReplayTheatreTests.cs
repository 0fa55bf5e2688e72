/*
 * Records a best run by hand, then has the replay theatre ride it and compares the result with the
 * known path. RecordRun moves the bike between the start and stop gates, which leaves the run as
 * the trail's best. Watch then leaves a ReplayRequest on the runtime and loads the race scene,
 * where the request turns the race into a theatre. The order matters: without a recorded run the
 * scene refuses the theatre and races as usual.
 */
using System.Numerics;
using Singletrack.Engine.Cameras;
using Singletrack.Engine.Input;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Replay;
using Singletrack.Game.Replay;
using Singletrack.Game.Ride;
using Singletrack.Game.Timing;
using Singletrack.World.Replay;
using Singletrack.World.Tests.Menus;

namespace Singletrack.World.Tests.Replay;

/// <summary>The replay theatre on "01 Little Ridge": the best run ridden again by the scene's own bike.</summary>
public sealed class ReplayTheatreTests
{
    private const string Trail = "Little Ridge";

    // A best run down a straight at 2 m/s: the bike slid along by hand, so where it was is known.
    private static List<Vector3> RecordRun(MenuFixture f, int frames)
    {
        var timer = timerCode.Of(f.Scene)!;
        var bike = f.Scene.FindComponent<bicycle_code>()!;
        // Kinematic bodies are not moved by forces or gravity, so the bike stays exactly where the
        // loop puts it.
        foreach (var body in bike.SceneObject.GetComponentsInChildren<RigidBody>())
            body.IsKinematic = true;
        var from = bike.Transform.Position;
        var path = new List<Vector3>();
        timer.GateEntered(timerCode.StartTag);
        for (var i = 0; i < frames; i++)
        {
            // A frame lasts 0.02 s, so 0.04 m a frame gives 2 m/s, and path[i] is the place at i ×
            // 0.02 s.
            var at = from + (bike.Transform.Forward * 0.04f * i);
            bike.Transform.Position = at;
            path.Add(at);
            f.Runner.RunFrames(1);
            // Passes the split halfway: for 150 frames that is at i = 75, or 1.5 s.
            if (i == frames / 2)
                timer.SplitEntered(0);
        }

        timer.GateEntered(timerCode.StopTag);
        f.Runner.RunFrames(2);
        // Sets normal speed again after the finish, so the frames a test runs next last their full
        // time.
        f.Runtime.Time.TimeScale = 1f;
        return path;
    }

    private static replayTheatre Watch(MenuFixture f, TheatreView view)
    {
        // The request must be left before the load, because the scene looks for it while starting.
        ReplayRequest.Leave(f.Runtime, new ReplayRequest(Trail, view, "00 Downhill Menu"));
        f.Load("01 Little Ridge");
        // If the theatre did not appear, the log lines go into the exception, since a refusal is
        // reported there.
        return f.Scene.FindComponent<replayTheatre>() ?? throw new InvalidOperationException(string.Join(" | ", f.Runtime.Log.Lines));
    }

    [Fact]
    public void The_bike_rides_where_the_ghost_says_scrubs_back_and_forth_to_the_same_pose_and_keeps_the_clock_it_is_given()
    {
        using var f = new MenuFixture("01 Little Ridge");
        var path = RecordRun(f, 150);
        var theatre = Watch(f, TheatreView.Trackside);
        var bike = theatre.bike!;
        var ghost = f.Scene.FindObjectIncludingInactive("Ghost Bike")!.GetComponent<ReplayObject>()!;
        ghost.ReplayIdentity = "playerCar";
        var files = new GhostFiles(f.Folder, Trail);
        // A second reel opened on the same file and posing the ghost object gives a reference that
        // does not pass through the theatre.
        var truth = ReplayReel.Open(files.BestRun, Trail, new ReplayScene(ghost), out _)!;

        // Pauses first, so the five frames after the seek cannot move the clock on from 1.5 s.
        theatre.PlayPause();
        theatre.Seek(1.5);
        f.Runner.RunFrames(5);
        truth.Pose(1.5);
        Assert.True(Vector3.Distance(ghost.Transform.Position, bike.Position) < 0.001f);
        // 1.5 s ÷ 0.02 s is frame 75. The 0.05 m allowed is little more than the 0.04 m the bike
        // moves in one frame.
        Assert.True(Vector3.Distance(path[75], bike.Position) < 0.05f, $"at 1.5 s the bike is at {bike.Position}, the run was at {path[75]}");
        var pose = (bike.Position, bike.Rotation);
        // Goes past the time, back before it and to it again. The pose must then be exactly equal,
        // so it may depend on the time alone and not on the way there.
        theatre.Seek(2.5);
        theatre.Seek(0.3);
        theatre.Seek(1.5);
        Assert.Equal(pose, (bike.Position, bike.Rotation));
        Assert.True(theatre.TracksideIndex >= 0);
        Assert.Equal(theatre.trackside[theatre.TracksideIndex], f.Scene.FindComponent<CameraBrain>()!.LiveCamera);

        var clock = theatre.Clock!;
        theatre.Seek(0.5);
        theatre.PlayPause();
        clock.Faster();
        // 25 frames are 0.5 s. From 0.5 s the clock must reach 1.5 s, so one call of Faster
        // doubles the speed.
        f.Runner.RunFrames(25);
        Assert.Equal(1.5, clock.Time, 3);
        theatre.PlayPause();
        f.Runner.RunFrames(10);
        Assert.Equal(1.5, clock.Time, 3);
        Assert.Equal(pose, (bike.Position, bike.Rotation));
    }

    [Fact]
    public void The_theatre_hides_the_riding_controls_and_Escape_leaves_for_where_the_replay_was_asked_for_and_the_next_race_races()
    {
        using var f = new MenuFixture("01 Little Ridge");
        RecordRun(f, 60);
        var theatre = Watch(f, TheatreView.Orbit);
        Assert.False(timerCode.Of(f.Scene)!.Enabled);
        Assert.False(f.Scene.FindComponent<bicycle_code>(includeInactive: true)!.Enabled);
        Assert.True(theatre.bike!.SceneObject.GetComponent<RigidBody>()!.IsKinematic);
        f.Runner.RunFrames(2);
        Assert.All(f.Scene.FindComponents<Singletrack.World.Hud.ControlsCard>(includeInactive: true), card => Assert.False(card.Card!.ActiveInHierarchy));

        f.Runtime.InputSource = input => input.SetKey(Key.Escape, true);
        f.Runner.RunFrames(2);
        f.Runtime.InputSource = null;
        f.Runner.RunFrames(2);
        Assert.Equal("00 Downhill Menu", f.Scene.Name);

        // Loading the same scene again must give a race, which shows that the earlier request was
        // used up and does not linger.
        f.Load("01 Little Ridge");
        Assert.Null(f.Scene.FindComponent<replayTheatre>());
        Assert.True(timerCode.Of(f.Scene)!.Enabled);
    }

    [Fact]
    public void The_transport_bar_hides_while_the_run_plays_untouched_and_a_key_or_a_pause_brings_it_back()
    {
        using var f = new MenuFixture("01 Little Ridge");
        // 400 frames make a run of 8 s, so the bar hides at about 3 s of play and not because the
        // run has ended.
        RecordRun(f, 400);
        var theatre = Watch(f, TheatreView.Drone);
        var bar = theatre.barGO!;
        f.Runner.RunSeconds(2.5);
        Assert.True(bar.ActiveSelf);
        f.Runner.RunSeconds(1);
        Assert.False(bar.ActiveSelf);

        // C has two effects here: it counts as a touch that brings the bar back, and it changes
        // the view from Drone to Orbit.
        f.Runtime.InputSource = input => input.SetKey(Key.C, true);
        f.Runner.RunFrames(1);
        f.Runtime.InputSource = null;
        f.Runner.RunFrames(1);
        Assert.True(bar.ActiveSelf);
        Assert.Equal(TheatreView.Orbit, theatre.view);

        theatre.PlayPause();
        // Five seconds is longer than it took the bar to hide during play, so the pause is what
        // keeps it up.
        f.Runner.RunSeconds(5);
        Assert.True(bar.ActiveSelf);
    }

    [Fact]
    public void A_trail_without_a_best_run_refuses_the_theatre_with_a_line_and_races_as_usual()
    {
        using var f = new MenuFixture("01 Little Ridge");
        Assert.Equal("No replay of Little Ridge yet: finish a run there first.", ReplayStage.Refusal(f.Runtime, Trail));

        // The request is left although it will be refused: the load must survive it, log the
        // reason and leave timer and bike enabled.
        ReplayRequest.Leave(f.Runtime, new ReplayRequest(Trail, TheatreView.Ride, "00 Downhill Menu"));
        f.Load("01 Little Ridge");

        Assert.Null(f.Scene.FindComponent<replayTheatre>());
        Assert.Contains(f.Runtime.Log.Lines, l => l.Contains("No replay of Little Ridge yet", StringComparison.Ordinal));
        Assert.True(timerCode.Of(f.Scene)!.Enabled);
        Assert.True(f.Scene.FindComponent<bicycle_code>()!.Enabled);
    }
}
