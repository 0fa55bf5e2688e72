/*
 * Rides the race twice in one Runtime on one data folder, so that the second run meets what the
 * first one saved. RideOnce loads the scene, attaches the autopilot, runs frames until the finish
 * and returns a RunReport. The first report is checked against the stored times, the board and the
 * replay file, the second against the first one's splits and, through GhostWatch, the ghost's
 * position and pose. At the end the folder is opened again without the game, to see that the times
 * reached the disk.
 */
using Singletrack.Engine;
using Singletrack.Engine.Storage;
using Singletrack.Game.Ride;
using Singletrack.Game.Timing;
using Singletrack.World.Mountain;
using Singletrack.World.Scenes;

namespace Singletrack.World.Tests.Menus;

/// <summary>The built-in rider rides "01 Little Ridge" from a fresh data folder, twice.</summary>
public sealed class RaceEndToEndTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// The scene name has a number in front; the stored times and the replay files go by "Little
    /// Ridge" alone.
    /// </summary>
    private const string Race = "01 Little Ridge";

    /// <summary>A split at every 15 % of the timed length: 15 % to 90 %.</summary>
    private const int SplitPointsOfLittleRidge = 6;

    private static RunReport RideOnce(Runtime runtime, Action<timerCode>? everyFrame = null)
    {
        // A finished run can leave the game frozen at time scale 0, and the next run would then
        // never advance.
        runtime.Time.TimeScale = 1f;
        runtime.Scenes.LoadNow(Race);
        Assert.NotNull(Autopilot.Attach(runtime.ActiveScene!, MountainData.Shared.TrailLineOf(Race)!));
        var timer = timerCode.Of(runtime.ActiveScene!)!;
        var finished = new HeadlessRunner(runtime).RunUntil(
            () =>
            {
                // Called before the finish is tested, so the callback also sees the frame on which
                // the run ends.
                everyFrame?.Invoke(timer);
                return RunReport.HasFinished(runtime.ActiveScene!);
            },
            400);
        Assert.True(finished, "the autopilot did not reach the finish gate");
        return RunReport.From(runtime.ActiveScene!);
    }

    [Fact]
    public void Autopilot_finishes_little_ridge_keeps_the_ghost_and_rides_with_it_next_time()
    {
        var folder = Directory.CreateTempSubdirectory("race-e2e-").FullName;
        try
        {
            using (var runtime = new Runtime(PrefStore.Open(folder)))
            {
                runtime.DataFolder = new DataFolder(folder);
                SceneRegistry.RegisterAll(runtime);
                var first = RideOnce(runtime);
                Assert.True(first.Started);
                Assert.False(first.Ghost);
                var prefs = runtime.Prefs;
                var t = prefs.GetFloat("lastTIME");
                Assert.Equal(first.Time, t);
                Assert.InRange(t, 5f, 300f);
                Assert.Equal(t, prefs.GetFloat("Little Ridge PB"));
                Assert.Equal(t, prefs.GetFloat("Little Ridge"));
                var board = Enumerable.Range(1, 10).Select(p => prefs.GetFloat(TrailKeys.Time("Little Ridge", p))).ToArray();
                // FindIndex gives -1 for a time that is not on the board, which makes the place 0.
                var place = Array.FindIndex(board, b => b == t) + 1;
                // Slower runs skip these checks: with place 0 the slice below would have a
                // negative end and throw.
                if (t <= 51.18f)
                {
                    Assert.Equal("Player 1", prefs.GetString(TrailKeys.Name("Little Ridge", place)));
                    Assert.All(board[..(place - 1)], b => Assert.True(b < t));
                }

                Assert.True(File.Exists(Path.Combine(folder, "Little Ridge.replay")));
                // Once the run is over only the best run's file remains, not the one named as
                // current.
                Assert.False(File.Exists(Path.Combine(folder, "Little Ridge-current.replay")));

                var ghostBytes = new FileInfo(Path.Combine(folder, "Little Ridge.replay")).Length;
                var watch = new GhostWatch();
                var second = RideOnce(runtime, watch.Look);
                Assert.True(second.Ghost);
                Assert.Equal(SplitPointsOfLittleRidge, first.Splits.Count);
                Assert.Empty(first.BestSplits);
                // The first run is the only one before the second, so its splits must come back
                // unchanged as the best ones.
                Assert.Equal(first.Splits, second.BestSplits);
                Assert.Equal(SplitPointsOfLittleRidge, second.Splits.Count);
                // The best possible time can't be slower than the faster run; the 0.001 allows for
                // rounding when floats are added.
                Assert.True(second.BestPossible <= Math.Min(first.Time, second.Time) + 0.001f);
                output.WriteLine($"first run {t:F2} s, place {place}; ghost file {ghostBytes} bytes ({ghostBytes / 1024.0 / (t / 60.0):F1} KB per minute); second run {second.Time:F2} s");
                output.WriteLine($"ghost beside the rider for {watch.Frames} frames: body within {watch.WorstBody:F3} m, bones within {watch.WorstBone:F2} degrees");
                // The worst distances start at 0 and would pass if no frame had been compared, so
                // a minimum number of frames is required first.
                Assert.True(watch.Frames > 100);
                Assert.True(watch.RiderSeen, "the ghost has no rider to see");
                Assert.InRange(watch.WorstBody, 0f, 0.01f);
                Assert.InRange(watch.WorstBone, 0f, 3f);
            }

            // The runtime is disposed by now, so the value can only come from the folder.
            using var saved = PrefStore.OpenReadOnly(folder);
            Assert.True(saved.HasKey("lastTIME"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
