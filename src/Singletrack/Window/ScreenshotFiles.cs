namespace Singletrack.Window;

/// <summary>Names for screenshots taken with F12: the next free "Singletrack-NNN.png" in a folder.</summary>
internal static class ScreenshotFiles
{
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
