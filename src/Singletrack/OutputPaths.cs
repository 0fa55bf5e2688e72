using System.Text;

namespace Singletrack;

/// <summary>
/// Checks of the files the game is asked to write when it quits (the report, the screenshot), made
/// before the run starts so a bad path costs one line and no ride.
/// </summary>
internal static class OutputPaths
{
    /// <summary>Longest file name most file systems take, in bytes.</summary>
    private const int MaxNameBytes = 255;

    /// <summary>Why the game could not write that file, or null when it can.</summary>
    public static string? Problem(string option, string path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return $"{option} needs a file name, not an empty one";
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{option} {Shown(path)}: not a usable path";
        }

        var name = Path.GetFileName(full);
        if (name.Length == 0 || Directory.Exists(full))
            return $"{option} {Shown(path)} is a folder; give a file name";
        if (Encoding.UTF8.GetByteCount(name) > MaxNameBytes)
            return $"{option} {Shown(path)}: the file name is longer than {MaxNameBytes} bytes";
        var folder = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder))
            return $"{option} {Shown(path)}: the folder {Shown(folder)} does not exist";
        return CanWrite(folder, out var reason) ? null : $"{option} {Shown(path)}: the folder {Shown(folder)} cannot be written ({reason})";
    }

    /// <summary>A path as a message shows it: quoted, and cut to 80 characters.</summary>
    public static string Shown(string path) => "\"" + (path.Length <= 80 ? path : path[..77] + "...") + "\"";

    // Only trying tells: permissions, a read-only disk and access lists all decide.
    private static bool CanWrite(string folder, out string reason)
    {
        var probe = Path.Combine(folder, $".singletrack-write-check-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            reason = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e is UnauthorizedAccessException ? "permission denied" : e.Message;
            return false;
        }
    }
}
