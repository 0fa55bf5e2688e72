/*
 * Checks who may open a data folder and what a refused or failed open leaves behind.
 * PrefStore.Open holds the folder until the store is disposed, so each test controls ownership
 * through the scope of its using statements. A second Open meanwhile throws
 * DataFolderLockedException, while OpenReadOnly gets in without the lock. A folder that cannot be
 * written is a separate case: Open returns a read-only store and logs one line.
 */
using Singletrack.Engine.Storage;

namespace Singletrack.Engine.Tests.Storage;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_until_the_first_quits()
    {
        using var dir = new TempFolder();
        using (var first = PrefStore.Open(dir.Path))
        {
            first.SetInt("a", 1);
            var e = Assert.Throws<DataFolderLockedException>(() => PrefStore.Open(dir.Path));
            Assert.Equal(Path.GetFullPath(dir.Path), e.Folder);
            Assert.Contains(Path.GetFullPath(dir.Path), e.Message, StringComparison.Ordinal);

            // A viewer needs no lock and never writes.
            using var view = PrefStore.OpenReadOnly(dir.Path);
            // The first store has set "a" but not saved it, and the view reads only what is on
            // disk. Disposing the first store writes the value and frees the folder, so the next
            // open gets 1 without any Save call.
            Assert.False(view.HasKey("a"));
        }

        using var second = PrefStore.Open(dir.Path);
        Assert.Equal(1, second.GetInt("a"));
    }

    [Fact]
    public void A_refused_open_leaves_the_first_games_files_alone()
    {
        using var dir = new TempFolder();
        using var first = PrefStore.Open(dir.Path);
        first.SetInt("a", 1);
        first.Save();
        // This stands for a save the first game is halfway through. Open must refuse before it
        // tidies up leftovers, or the second game would remove a file the first still needs.
        File.WriteAllText(dir.File("prefs.json.tmp"), "a save in progress");
        var before = dir.Names();

        Assert.Throws<DataFolderLockedException>(() => PrefStore.Open(dir.Path));

        Assert.Equal(before, dir.Names());
        Assert.Equal("a save in progress", File.ReadAllText(dir.File("prefs.json.tmp")));
    }

    [Fact]
    public void Different_folders_do_not_block_each_other()
    {
        using var a = new TempFolder();
        using var b = new TempFolder();
        using var first = PrefStore.Open(a.Path);
        using var second = PrefStore.Open(b.Path);
        Assert.NotEqual(first.FilePath, second.FilePath);
    }

    // Folders even the administrator may not write: one that cannot be made, one that exists.
    [Theory]
    [InlineData("/sys/singletrack-tests")]
    [InlineData("/sys/kernel")]
    public void An_unwritable_folder_plays_without_saving_and_is_not_called_in_use(string folder)
    {
        var lines = new List<string>();
        using (var store = PrefStore.Open(folder, lines.Add))
        {
            Assert.True(store.IsReadOnly);
            var line = Assert.Single(lines);
            Assert.Contains("progress will not be saved", line, StringComparison.Ordinal);
            Assert.Contains("permission denied", line, StringComparison.Ordinal);
            Assert.DoesNotContain("in use", line, StringComparison.Ordinal);
            store.SetInt("a", 1);
            store.Save();
        }

        // Set, Save and Dispose on the unsaved store add no second line.
        Assert.Single(lines);
        Assert.False(File.Exists(Path.Combine(folder, "prefs.json")));
    }
}
