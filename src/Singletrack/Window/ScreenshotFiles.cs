namespace Singletrack.Window;

/// <summary>Names for screenshots taken with F12: the next free "Singletrack-NNN.png" in the data folder's "screenshots".</summary>
internal static class ScreenshotFiles
{
    public const string FolderName = "screenshots";

    /// <summary>The folder screenshots of a data folder go to.</summary>
    public static string FolderOf(string dataFolder) => Path.Combine(dataFolder, FolderName);

    public static string NextFree(string folder)
    {
        for (var i = 1; i < 10000; i++)
        {
            var path = Path.Combine(folder, $"Singletrack-{i:D3}.png");
            if (!File.Exists(path))
                return path;
        }

        return Path.Combine(folder, "Singletrack.png");
    }
}
