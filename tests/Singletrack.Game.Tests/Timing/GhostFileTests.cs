/*
 * Rides short races on real files in a temporary folder and checks what becomes of the recording
 * at the finish, and when a stored best run is played back as the ghost. The store and folder
 * outlive a restart while the scene is built anew, so a test rides once to leave a best run behind
 * and restarts before the next ride. The ghost is picked up at the start gate, so settings and
 * files must be in place before that gate is entered.
 */
using Singletrack.Game.Timing;

namespace Singletrack.Game.Tests.Timing;

public sealed class GhostFileTests
{
    [Fact]
    public void New_best_moves_the_run_to_the_best_ghost_file()
    {
        using var f = new RaceFixture();
        // The seeded best is 1000 s, so this ride of 300 steps, 6 s at 0.02 s each, is a new best.
        f.Ride(300);
        Assert.True(File.Exists(Path.Combine(f.Folder, "Little Ridge.replay")));
        Assert.False(File.Exists(Path.Combine(f.Folder, "Little Ridge-current.replay")));
    }

    [Fact]
    public void Slower_run_deletes_its_recording_and_keeps_the_old_ghost()
    {
        using var f = new RaceFixture();
        f.Ride(300);
        var best = File.ReadAllBytes(f.Files.BestRun);
        f.Restart();
        // 400 steps take 8 s, slower than the 6 s just stored.
        f.Ride(400);
        Assert.False(File.Exists(f.Files.CurrentRun));
        Assert.Equal(best, File.ReadAllBytes(f.Files.BestRun));
    }

    [Fact]
    public void Equal_run_leaves_its_recording_beside_the_old_ghost()
    {
        using var f = new RaceFixture();
        f.Finish(30f, steps: 300);
        var best = File.ReadAllBytes(f.Files.BestRun);
        f.Restart();
        // The clock is set to 30 s both times, so the runs tie, but the step counts differ. The
        // two recordings therefore differ too, and the byte comparison would notice a replaced
        // ghost.
        f.Finish(30f, steps: 100);
        Assert.True(File.Exists(f.Files.CurrentRun));
        Assert.Equal(best, File.ReadAllBytes(f.Files.BestRun));
    }

    [Fact]
    public void Second_run_rides_with_the_ghost_of_the_first()
    {
        using var f = new RaceFixture();
        f.Ride(300);
        // No best run existed when the first ride started, and finishing it does not turn the flag
        // on afterwards.
        Assert.False(f.Timer.Run.Ghost);
        f.Restart();
        f.Timer.GateEntered(timerCode.StartTag);
        Assert.True(f.Timer.Run.Ghost);
        Assert.True(f.Ghost.ActiveSelf);
        var start = f.Ghost.Transform.Position;
        // 100 steps are 2 s, which at 8 m/s moves the bike and its ghost about 16 m.
        f.Runner.RunFrames(100);
        Assert.True(f.Ghost.Transform.Position.Z > start.Z + 10f);
        // The ghost rides where the bike rode the first time: level with the bike now.
        Assert.InRange(f.Ghost.Transform.Position.Z - f.Bike.Transform.Position.Z, -0.5f, 0.5f);
    }

    [Fact]
    public void With_the_ghost_switched_off_it_plays_hidden()
    {
        using var f = new RaceFixture();
        f.Ride(300);
        f.Restart();
        f.Prefs.SetInt("[GAME] Ghost", 0);
        f.Timer.GateEntered(timerCode.StartTag);
        // The run still counts as having a ghost; the setting affects just whether the object is
        // shown.
        Assert.True(f.Timer.Run.Ghost);
        Assert.False(f.Ghost.ActiveSelf);
    }

    [Fact]
    public void A_ghost_of_another_trail_renamed_to_this_one_is_no_ghost()
    {
        using var f = new RaceFixture("Flow Home");
        f.Ride(300);
        File.Copy(f.Files.BestRun, Path.Combine(f.Folder, "Little Ridge.replay"));
        // This race borrows the folder and store of the first, so it does not delete the folder.
        // It is disposed before its owner, because using declarations unwind in reverse order.
        using var other = new RaceFixture(f.Folder, f.Prefs, null);
        // Counted after the scene is built, so the single line asserted below comes from the start
        // gate.
        var before = other.Runtime.Log.Lines.Count;
        other.Timer.GateEntered(timerCode.StartTag);
        Assert.False(other.Timer.Run.Ghost);
        Assert.False(other.Ghost.ActiveSelf);
        var line = Assert.Single(other.Runtime.Log.Lines.Skip(before));
        Assert.Contains("ridden on \"Flow Home\", not on \"Little Ridge\"", line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Little Ridge", "Little Ridge")]
    [InlineData("../../etc/passwd", ".._.._etc_passwd")]
    [InlineData("..", "___")]
    [InlineData("a/b\\c", "a_b_c")]
    public void Trail_names_never_lead_out_of_the_data_folder(string trail, string stem)
    {
        // Separators of both kinds become underscores. Dots may stay inside a longer name, but a
        // name of just two dots is replaced whole, as it would mean the parent folder.
        Assert.Equal(stem, GhostFiles.SafeStem(trail));
        var files = new GhostFiles("/data", trail);
        Assert.Equal("/data", Path.GetDirectoryName(files.BestRun));
        Assert.Equal("/data", Path.GetDirectoryName(files.CurrentRun));
    }
}
