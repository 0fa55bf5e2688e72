using Singletrack.Engine;
using Singletrack.Engine.Storage;
using Singletrack.Game.Ride;
using Singletrack.Game.Timing;
using Singletrack.World.Mountain;
using Singletrack.World.Scenes;

namespace Singletrack.World.Tests.Menus;

/// <summary>A best-run file the game cannot play: the run goes on without a ghost, and the log says why once.</summary>
public sealed class RaceGhostFileTests
{
    private const string Race = "01 Little Ridge";

    public enum Kept
    {
        /// <summary>A ghost from an earlier build of the game, before the rider was recorded.</summary>
        OldVersion,
        Truncated,
        Garbage,
    }

    private static byte[] FileOf(Kept kept) => kept switch
    {
        // "STRP", version 1, then what an old file held after it.
        Kept.OldVersion => [0x53, 0x54, 0x52, 0x50, 1, 0, 0, 0, 0x0A, 0xD7, 0xA3, 0x3C, 100, 0, 0, 0, 1, 0, 9, 0x70, 0x6C, 0x61, 0x79, 0x65, 0x72, 0x43, 0x61, 0x72],
        Kept.Truncated => [0x53, 0x54, 0x52, 0x50, 2, 0, 0, 0, 0x0A, 0xD7],
        _ => "not a ghost at all"u8.ToArray(),
    };

    [Theory]
    [InlineData(Kept.OldVersion)]
    [InlineData(Kept.Truncated)]
    [InlineData(Kept.Garbage)]
    public void Run_starts_without_a_ghost_and_one_log_line(Kept kept)
    {
        var folder = Directory.CreateTempSubdirectory("race-ghost-").FullName;
        try
        {
            var best = Path.Combine(folder, "Little Ridge.replay");
            File.WriteAllBytes(best, FileOf(kept));
            using var runtime = new Runtime(PrefStore.Open(folder));
            runtime.DataFolder = new DataFolder(folder);
            SceneRegistry.RegisterAll(runtime);
            runtime.Scenes.LoadNow(Race);
            Assert.NotNull(Autopilot.Attach(runtime.ActiveScene!, MountainData.Shared.TrailLineOf(Race)!));
            var timer = timerCode.Of(runtime.ActiveScene!)!;
            Assert.True(new HeadlessRunner(runtime).RunUntil(() => timer.goTime && timer.Timer > 1f, 60), "the run never started");

            Assert.True(RunReport.From(runtime.ActiveScene!).Started);
            Assert.False(RunReport.From(runtime.ActiveScene!).Ghost);
            Assert.False(timer.ghostCar!.SceneObject.ActiveSelf);
            Assert.Single(runtime.Log.Lines, l => l.Contains("Little Ridge.replay", StringComparison.Ordinal));
            Assert.Contains("not played", runtime.Log.Lines.Single(l => l.Contains("Little Ridge.replay", StringComparison.Ordinal)), StringComparison.Ordinal);
            // The file is left for the next best run to replace.
            Assert.Equal(FileOf(kept), File.ReadAllBytes(best));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
