using System.Buffers.Binary;
using System.Diagnostics;
using Singletrack.Engine.Storage;
using Singletrack.Game.Timing;
using Singletrack.Tests.Shared;

namespace Singletrack.Game.Tests.Timing;

/// <summary>
/// A game process killed at any moment of a finish: the next start loads the store cleanly, and its
/// best time, its board and its ghost all belong to the same finish, the ghost whole.
/// </summary>
public sealed class FinishKillTests
{
    [Fact]
    public void A_game_killed_at_each_file_step_of_a_finish_keeps_records_and_ghost_together()
    {
        for (var killAt = 0; killAt < 100; killAt++)
        {
            using var dir = new TempDir();
            var samplesOver = RideFirstBest(dir.Path);
            using var kit = StartKit(dir.Path, 1, killAt);
            Assert.True(kit.WaitForExit(60_000), "the finish kit hung");
            var finish = Look(dir.Path, samplesOver, $"killed at step {killAt}");
            if (kit.ExitCode == 0)
            {
                Assert.Equal(1, finish);
                Assert.True(killAt >= 5, "a session has at least a recording, a staging rename, a save, a promotion and a quit to kill between");
                return;
            }

            Assert.InRange(finish, 0, 1);
        }

        Assert.Fail("the finish never ran to its end");
    }

    [Fact]
    public void A_game_killed_at_a_hundred_random_moments_around_finishes_keeps_them_whole()
    {
        Parallel.For(0, 100, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
        {
            using var dir = new TempDir();
            var samplesOver = RideFirstBest(dir.Path);
            using var kit = StartKit(dir.Path, 40, killAt: null);
            // Anywhere in the first few dozen finishes: every moment must be safe.
            Thread.Sleep(new Random(i).Next(0, 500));
            if (!kit.HasExited)
                kit.Kill();
            Assert.True(kit.WaitForExit(60_000), "the finish kit hung");
            Assert.InRange(Look(dir.Path, samplesOver, $"kill {i}"), 0, 40);
        });
    }

    /// <summary>Finish 0, in this process; how many more samples a ghost holds than its run's steps.</summary>
    private static int RideFirstBest(string folder)
    {
        FinishSequence.Ride(folder, null, 1);
        return Samples(File.ReadAllBytes(new GhostFiles(folder, RaceFixture.Trail).BestRun)) - FinishSequence.StepsOf(0);
    }

    /// <summary>Restarts the game on the folder and returns which finish its records and ghost are from.</summary>
    private static int Look(string folder, int samplesOver, string what)
    {
        var lines = new List<string>();
        using var f = new RaceFixture(folder, PrefStore.Open(folder, lines.Add), null);
        Assert.Empty(lines);
        var best = f.Prefs.GetFloat(TrailKeys.PB(RaceFixture.Trail));
        var finish = FinishSequence.FinishOf(best);
        var ghost = File.ReadAllBytes(f.Files.BestRun);
        var ghostFinish = (Samples(ghost) - samplesOver - FinishSequence.StepsOf(0)) / 5;
        Assert.True(finish == ghostFinish, $"{what}: the records are from finish {finish}, the ghost from finish {ghostFinish}");
        Assert.Contains(("Player 1", best), f.BoardRows());
        f.Timer.GateEntered(timerCode.StartTag);
        Assert.True(f.Timer.Run.Ghost, $"{what}: the ghost of finish {finish} does not play");
        return finish;
    }

    // The sample count sits after the magic, version, flags, label, split times and step.
    private static int Samples(byte[] ghost)
    {
        var splits = 9 + ghost[8];
        return (int)BinaryPrimitives.ReadUInt32LittleEndian(ghost.AsSpan(splits + 1 + (4 * ghost[splits]) + 4));
    }

    /// <summary>Starts the kit and returns once its runtime is up and the first session begins.</summary>
    private static Process StartKit(string folder, int finishes, int? killAt)
    {
        // Beside this assembly's folder: tests/<project>/bin/<configuration>/net10.0.
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var kit = Path.Combine(here.Parent!.Parent!.Parent!.Parent!.FullName, "Singletrack.FinishKit", "bin", here.Parent.Name, here.Name, "Singletrack.FinishKit.dll");
        Assert.True(File.Exists(kit), $"no finish kit at {kit}");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { kit, folder, finishes.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(a);
        if (killAt is { } step)
            info.ArgumentList.Add(step.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        // The kit writes nothing else there.
        _ = process.StandardOutput.ReadLine();
        return process;
    }
}
