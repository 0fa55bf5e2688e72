using Singletrack.Engine.Storage;
using Singletrack.Game.Timing;
using Singletrack.Tests.Shared;

namespace Singletrack.Game.Tests.Timing;

/// <summary>
/// A new best is finished with a fault at each file step of the finish in turn: the game afterwards
/// holds the old records with the old ghost or the new records with the new ghost, never one of each
/// and never a cut-off ghost.
/// </summary>
public sealed class FinishFaultTests
{
    private const float OldBest = 40f;
    private const float NewBest = 20f;

    [Theory]
    [InlineData(Fault.Failure)]
    [InlineData(Fault.Crash)]
    public void A_fault_at_any_step_of_a_finish_keeps_records_and_ghost_together(Fault fault)
    {
        var crash = fault == Fault.Crash;
        using var reference = new TempDir();
        var (oldRecords, oldGhost) = RideOldBest(reference.Path);
        var newState = RideNewBest(reference.Path, files: null, out _);
        Assert.NotEqual(oldRecords, newState.Records);

        for (var failAt = 0; ; failAt++)
        {
            using var dir = new TempDir();
            RideOldBest(dir.Path);
            var files = new FaultyFiles(failAt, fault);
            var state = RideNewBest(dir.Path, files, out var log);
            var what = $"a {(crash ? "crash" : "failure")} at the {files.FaultAt} (step {failAt})";
            if (state == (oldRecords, oldGhost) || state == newState)
            {
                if (!files.Fired)
                {
                    Assert.Equal(newState, state);
                    Assert.True(failAt >= 5, "the finish has a recording, a staging rename, a save and a promotion to cut between");
                    return;
                }

                continue;
            }

            // The one mix allowed: on a disk that refuses the run's own recording (or its move to the
            // waiting place) the best it set keeps the old ghost, and says so.
            Assert.True(!crash && state == (newState.Records, oldGhost), $"{what} left records {state.Records} with {Describe(state.Ghost, oldGhost, newState.Ghost)}");
            Assert.Contains(log, line => line.Contains("recording is missing", StringComparison.Ordinal) || line.Contains("Ghost of Little Ridge not kept", StringComparison.Ordinal));
        }
    }

    private static string Describe(string ghost, string oldGhost, string newGhost) =>
        ghost == oldGhost ? "the old ghost" : ghost == newGhost ? "the new ghost" : $"a damaged ghost ({ghost.Length / 2} bytes)";

    /// <summary>The first session: a best of 40 s with its ghost, saved at quit.</summary>
    private static (string Records, string Ghost) RideOldBest(string folder)
    {
        using (var f = new RaceFixture(folder, PrefStore.Open(folder), null))
            f.Finish(OldBest, steps: 300);
        return Restarted(folder);
    }

    /// <summary>A second session on the same folder that beats it, then a third that looks.</summary>
    private static (string Records, string Ghost) RideNewBest(string folder, IStoreFiles? files, out List<string> log)
    {
        log = [];
        using (var f = new RaceFixture(folder, PrefStore.Open(folder, log.Add, files ?? DiskFiles.Instance), files))
        {
            f.Runtime.Log.Sink = log.Add;
            f.Finish(NewBest, steps: 200);
        }

        return Restarted(folder);
    }

    /// <summary>What a restarted game finds once its trail has loaded: the records and the best ghost's bytes.</summary>
    private static (string Records, string Ghost) Restarted(string folder)
    {
        using var f = new RaceFixture(folder, PrefStore.Open(folder), null);
        var prefs = f.Prefs;
        var records = string.Join(
            ";",
            prefs.Keys.Where(k => k != TrailKeys.GhostWaiting(RaceFixture.Trail)).Order(StringComparer.Ordinal)
                .Select(k => $"{k}={prefs.GetFloat(k, prefs.GetInt(k))}{prefs.GetString(k)}"));
        var ghost = File.Exists(f.Files.BestRun) ? Convert.ToHexString(File.ReadAllBytes(f.Files.BestRun)) : "none";
        return (records, ghost);
    }
}
