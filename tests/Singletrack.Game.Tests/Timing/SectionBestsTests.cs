/*
 * Rides whole runs through the split helper and checks how the split times turn into section
 * times. A section is the time between neighbouring splits, with the start before the first and
 * the finish after the last, so two splits make three sections. The bests are kept in a small text
 * file beside the ghost, and loading takes the expected number of sections to check the file
 * against. The later tests damage that file or interrupt its writing.
 */
using Singletrack.Engine;
using Singletrack.Engine.Storage;
using Singletrack.Game.Timing;
using Singletrack.Tests.Shared;

namespace Singletrack.Game.Tests.Timing;

/// <summary>The best time of each section from every run, and the best possible time they add up to.</summary>
public sealed class SectionBestsTests
{
    [Fact]
    public void Three_runs_that_each_win_a_section_give_the_sum_of_those_sections()
    {
        using var f = new RaceFixture();
        // Sections of 8, 12 and 12 s. With one run stored, the best possible time is that run's
        // own time.
        SplitTests.RideSplits(f, [8f, 20f], 32f);
        Assert.Equal(32f, f.Timer.Run.BestPossible!.Value, 0.001f);
        f.Restart();
        // Sections of 12, 9 and 12 s: a slower run overall that still wins the middle section.
        SplitTests.RideSplits(f, [12f, 21f], 33f);
        f.Restart();
        // Sections of 12, 12 and 7 s, which wins the last one.
        SplitTests.RideSplits(f, [12f, 24f], 31f);

        Assert.Equal(8f + 9f + 7f, f.Timer.Run.BestPossible!.Value, 0.001f);
        var kept = SectionBests.Load(f.Files.Sections, 3, DiskFiles.Instance, new DebugLog());
        Assert.Equal([8f, 9f, 7f], kept.Best.Select(t => MathF.Round(t, 3)));
    }

    [Fact]
    public void A_run_that_missed_a_split_leaves_the_sections_alone()
    {
        using var f = new RaceFixture();
        SplitTests.RideSplits(f, [8f, 20f], 32f);
        f.Restart();
        // The restart built a new timer, so the split count has to be set again before the start.
        f.Timer.SplitCount = 2;
        f.Timer.GateEntered(timerCode.StartTag);
        f.Timer.Timer = 1f;
        // One second would be a far better first section than 8. The second split is never passed,
        // so the run must not lower any section.
        f.Timer.SplitEntered(0);
        f.Timer.Timer = 10f;
        f.Timer.GateEntered(timerCode.StopTag);

        Assert.Equal(32f, f.Timer.Run.BestPossible!.Value, 0.001f);
    }

    /// <summary>
    /// The damaged cases are free text, a value too few, a negative value, one that is not a
    /// number, a different number in the header and a value too many.
    /// </summary>
    [Theory]
    [InlineData("not a sections file")]
    [InlineData("sections 1\n8\n12")]
    [InlineData("sections 1\n8\n-12\n12")]
    [InlineData("sections 1\n8\nNaN\n12")]
    [InlineData("sections 2\n8\n12\n12")]
    [InlineData("sections 1\n8\n12\n12\n5")]
    public void A_damaged_sections_file_is_ignored_with_one_line_and_rebuilt(string damaged)
    {
        using var f = new RaceFixture();
        File.WriteAllText(f.Files.Sections, damaged);
        var before = f.Runtime.Log.Lines.Count;

        // Three sections of 10 s each. The unreadable bests are dropped, and this run alone fills
        // the file again.
        SplitTests.RideSplits(f, [10f, 20f], 30f);

        Assert.Single(f.Runtime.Log.Lines.Skip(before), line => line.Contains("sections", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(30f, f.Timer.Run.BestPossible!.Value, 0.001f);
        // A fresh log, so its being empty shows that the rewritten file loads without complaint.
        var log = new DebugLog();
        Assert.Equal([10f, 10f, 10f], SectionBests.Load(f.Files.Sections, 3, DiskFiles.Instance, log).Best);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Each case makes the save go wrong at a different file operation, either as a reported
    /// failure or as a crash.
    /// </summary>
    [Theory]
    [InlineData(0, Fault.Failure)]
    [InlineData(1, Fault.Failure)]
    [InlineData(2, Fault.Failure)]
    [InlineData(1, Fault.Crash)]
    [InlineData(2, Fault.Crash)]
    public void A_write_cut_off_at_any_step_leaves_the_old_bests(int failAt, Fault fault)
    {
        using var dir = new TempDir();
        var path = Path.Combine(dir.Path, "Little Ridge-sections.txt");
        var log = new DebugLog();
        var old = SectionBests.Load(path, 3, DiskFiles.Instance, log);
        old.Take([10f, 10f, 10f]);
        Assert.True(old.Save(path, DiskFiles.Instance, log));

        var better = SectionBests.Load(path, 3, DiskFiles.Instance, log);
        // Take returns true because the first section improved from 10 to 9; this changes the
        // bests in memory and not yet the file.
        Assert.True(better.Take([9f, 10f, 10f]));
        Assert.False(better.Save(path, new FaultyFiles(failAt, fault), log));

        // Read back through the real file operations: the 9 never reached the file, and the old
        // values are still whole.
        Assert.Equal([10f, 10f, 10f], SectionBests.Load(path, 3, DiskFiles.Instance, log).Best);
        // All loads and saves here share this log, so the interrupted save accounts for its single
        // line, and the first load of a missing file adds none.
        Assert.Single(log.Lines);
    }
}
