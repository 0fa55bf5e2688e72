using Singletrack.Engine.Storage;

namespace Singletrack.Engine.Tests.Storage;

public sealed class DailyBackupTests
{
    private static readonly DateOnly Day1 = new(2026, 3, 1);

    [Fact]
    public void Each_day_of_play_keeps_one_distinct_copy_and_only_the_last_three_stay()
    {
        using var dir = new TempFolder();
        // Day 1 starts with no store; each later day starts from what the day before saved.
        Play(dir, Day1, 1);
        Play(dir, Day1.AddDays(1), 2);
        Play(dir, Day1.AddDays(1), 3);
        Play(dir, Day1.AddDays(3), 3);
        Play(dir, Day1.AddDays(4), 4);
        Play(dir, Day1.AddDays(6), 5);
        Play(dir, Day1.AddDays(9), 5);

        // Day 2 kept 1 (day 1's save); the second start of day 2 kept nothing; day 4 kept 3; day 5 found
        // 3 again, the same as the newest copy; day 7 kept 4; day 10 kept 5, and day 2's copy went.
        Assert.Equal(
            [("prefs-2026-03-04.json", 3), ("prefs-2026-03-07.json", 4), ("prefs-2026-03-10.json", 5)],
            Copies(dir));
    }

    [Fact]
    public void With_the_file_and_its_backup_damaged_the_newest_daily_copy_that_reads_is_loaded()
    {
        using var dir = new TempFolder();
        Play(dir, Day1, 1);
        Play(dir, Day1.AddDays(1), 2);
        Play(dir, Day1.AddDays(2), 3);
        File.WriteAllText(Path.Combine(dir.Path, "backups", "prefs-2026-03-03.json"), "{ cut off");
        File.WriteAllText(dir.PrefsFile, "");
        File.WriteAllText(dir.BackupFile, "\0\0\0");

        var lines = new List<string>();
        using var store = PrefStore.Open(dir.Path, lines.Add, DiskFiles.Instance, Day1.AddDays(2));
        Assert.Equal(1, store.GetInt("a"));
        Assert.Contains("loaded the daily backup", Assert.Single(lines), StringComparison.Ordinal);
        Assert.Contains("prefs-2026-03-02.json", lines[0], StringComparison.Ordinal);
    }

    private static void Play(TempFolder dir, DateOnly day, int value)
    {
        using var store = PrefStore.Open(dir.Path, null, DiskFiles.Instance, day);
        store.SetInt("a", value);
    }

    private static (string Name, int Value)[] Copies(TempFolder dir) =>
        [.. Directory.GetFiles(Path.Combine(dir.Path, "backups")).Order(StringComparer.Ordinal)
            .Select(f => (Path.GetFileName(f), PrefFile.TryParse(File.ReadAllBytes(f), out var v, out _) ? v["a"].Int : -1))];
}
