/*
 * Checks how DataFolder.Resolve picks the folder: a null, empty or blank path gives the default
 * one, and any other path is made absolute.
 */
using Singletrack.Engine.Storage;

namespace Singletrack.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  ")]
    public void Without_a_path_the_folder_is_the_users_own(string? given)
    {
        var folder = DataFolder.Resolve(given);
        Assert.Equal(Path.GetFullPath(DataFolder.DefaultPath), folder.Path);
        Assert.Equal("Singletrack", Path.GetFileName(folder.Path));
    }

    [Fact]
    public void A_given_path_wins_and_is_made_absolute()
    {
        using var dir = new TempFolder();
        // The "sub" folder is never made, so ".." has to be resolved in the text of the path;
        // EnsureExists then creates only "data".
        var folder = DataFolder.Resolve(Path.Combine(dir.Path, "sub", "..", "data")).EnsureExists();
        Assert.Equal(Path.Combine(dir.Path, "data"), folder.Path);
        Assert.True(Directory.Exists(folder.Path));
        Assert.Equal(Path.Combine(dir.Path, "data", "Little Ridge.replay"), folder.PathOf("Little Ridge.replay"));
    }
}
