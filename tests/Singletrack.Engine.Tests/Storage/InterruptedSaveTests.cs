/*
 * Checks that a save is all or nothing, by passing PrefStore.Open a file layer that fails on
 * purpose. The first test cuts the save at step 0, 1, 2 and so on, reopens the folder with the
 * normal file layer and compares what it finds with the old and new states. The second makes one
 * write fail with an IOException and lets Tick retry it.
 */
using Singletrack.Engine.Storage;

namespace Singletrack.Engine.Tests.Storage;

public sealed class InterruptedSaveTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_cut_off_at_any_step_leaves_the_old_or_the_new_file(bool hadSavedBefore)
    {
        // The states hold "a", "name" and whether "f" exists. Without an earlier save the old
        // state is what reads of missing keys return: 0, an empty string and false.
        var oldState = hadSavedBefore ? (1, "old", false) : (0, "", false);
        var newState = (2, "new", true);
        // There is no upper bound because the number of steps is not known here. Each round uses a
        // fresh folder, and the loop ends at the first round whose save runs through without a
        // crash.
        for (var crashAt = 0; ; crashAt++)
        {
            using var dir = new TempFolder();
            if (hadSavedBefore)
            {
                using var first = PrefStore.Open(dir.Path);
                first.SetInt("a", 1);
                first.SetString("name", "old");
                first.Save();
                first.SetInt("a", 1);
            }

            var files = new CrashingFiles(crashAt);
            using (var store = PrefStore.Open(dir.Path, null, files))
            {
                store.SetInt("a", 2);
                store.SetString("name", "new");
                store.SetFloat("f", 1.5f);
                store.Save();
            }

            var lines = new List<string>();
            using var restarted = PrefStore.Open(dir.Path, lines.Add);
            var state = (restarted.GetInt("a"), restarted.GetString("name"), restarted.HasKey("f"));
            // A mix such as (2, "old", false) matches neither state and fails, as it would mean
            // that half a save was loaded.
            Assert.True(state == oldState || state == newState, $"crash at step {crashAt} left {state}");
            Assert.Empty(lines);
            Assert.DoesNotContain("prefs.json.tmp", dir.Names());

            // The restarted game saves normally over whatever the crash left.
            restarted.SetInt("a", 3);
            restarted.Save();
            using (var check = PrefStore.OpenReadOnly(dir.Path))
                Assert.Equal(3, check.GetInt("a"));

            if (!files.Crashed)
            {
                Assert.Equal(newState, state);
                // The first round without a crash has an index equal to the number of steps, so 3
                // means that cuts at 0, 1 and 2 were all tried. A lower number would mean the save
                // skips the crash points.
                Assert.True(crashAt >= 3, "the save has at least a write, a flush and a swap to cut between");
                break;
            }
        }
    }

    [Fact]
    public void A_failed_save_is_logged_once_and_retried_later()
    {
        using var dir = new TempFolder();
        var lines = new List<string>();
        var files = new FailingOnceFiles();
        using var store = PrefStore.Open(dir.Path, lines.Add, files);
        store.SetInt("a", 1);
        store.Save();
        // Save does not throw when the disk fails; it logs the failure and keeps the change
        // pending, which is what lets Tick try again.
        Assert.True(store.HasUnsavedChanges);
        Assert.Single(lines);
        Assert.Contains("could not be saved", lines[0], StringComparison.Ordinal);

        // The first Tick gives the retry its starting time and the second comes one full
        // AutoSaveDelay later.
        store.Tick(0);
        store.Tick(PrefStore.AutoSaveDelay);
        Assert.False(store.HasUnsavedChanges);
        using var check = PrefStore.OpenReadOnly(dir.Path);
        Assert.Equal(1, check.GetInt("a"));
    }

    /// <summary>A disk that refuses the first write (full, say) and then recovers.</summary>
    private sealed class FailingOnceFiles : IStoreFiles
    {
        /// <summary>
        /// Set before the throw, so only the first WriteDurably fails and the retry reaches the
        /// real disk.
        /// </summary>
        private bool failed;

        public bool Exists(string path) => DiskFiles.Instance.Exists(path);

        public byte[] ReadAllBytes(string path) => DiskFiles.Instance.ReadAllBytes(path);

        public void WriteDurably(string path, byte[] bytes)
        {
            if (!failed)
            {
                failed = true;
                throw new IOException("No space left on device");
            }

            DiskFiles.Instance.WriteDurably(path, bytes);
        }

        public void Replace(string source, string destination, string backup) => DiskFiles.Instance.Replace(source, destination, backup);

        public void Move(string source, string destination) => DiskFiles.Instance.Move(source, destination);

        public void Rename(string source, string destination) => DiskFiles.Instance.Rename(source, destination);

        public void Delete(string path) => DiskFiles.Instance.Delete(path);
    }
}
