using System.Globalization;

namespace Singletrack.Window;

/// <summary>
/// Where the window was and how big when the player last closed it: "x y width height" in one line of
/// "window.txt" in the data folder. A file that is missing, damaged or off every display is ignored.
/// </summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.txt";

    private const int Smallest = 320;

    /// <summary>The saved placement, or null when there is none to trust.</summary>
    public static WindowPlacement? Load(string folder)
    {
        try
        {
            var path = Path.Combine(folder, FileName);
            if (!File.Exists(path))
                return null;
            var parts = File.ReadAllText(path).Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (parts.Length != 4)
                return null;
            var n = new int[4];
            for (var i = 0; i < 4; i++)
            {
                if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out n[i]))
                    return null;
            }

            return new WindowPlacement(n[0], n[1], n[2], n[3]) is { Width: >= Smallest, Height: >= Smallest * 3 / 4 } p ? p : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Clamped to a display of that size: no larger than it, and its title bar on it.</summary>
    public WindowPlacement FitTo(int displayWidth, int displayHeight)
    {
        if (displayWidth <= 0 || displayHeight <= 0)
            return this;
        var w = Math.Min(Width, displayWidth);
        var h = Math.Min(Height, displayHeight);
        return new(Math.Clamp(X, 0, Math.Max(0, displayWidth - w)), Math.Clamp(Y, 0, Math.Max(0, displayHeight - h)), w, h);
    }

    public void Save(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, FileName), string.Create(CultureInfo.InvariantCulture, $"{X} {Y} {Width} {Height}\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The placement is a convenience: a read-only data folder simply forgets it.
        }
    }
}
