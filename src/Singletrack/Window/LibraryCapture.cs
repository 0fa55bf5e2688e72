using Raylib_cs;

namespace Singletrack.Window;

/// <summary>
/// The window library answers F12 with a capture of its own, "screenshotNNN.png", written into the
/// folder that was the working directory when the window opened. The game takes its own screenshots,
/// so the window is opened from a scratch folder that is gone again at once: the library's capture then
/// has nowhere to go, and nothing lands in the player's working directory.
/// </summary>
internal static class LibraryCapture
{
    public static void InitWindowAway(int width, int height, string title)
    {
        var home = Environment.CurrentDirectory;
        string? scratch = null;
        try
        {
            scratch = Directory.CreateTempSubdirectory("singletrack-window-").FullName;
            Environment.CurrentDirectory = scratch;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            scratch = null;
        }

        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            Environment.CurrentDirectory = home;
            if (scratch != null)
                TryDelete(scratch);
        }
    }

    /// <summary>
    /// Ends the frame's drawing. The library takes its F12 capture in here, and its warnings about the
    /// folder that is not there would reach the console, so only errors are let through meanwhile.
    /// </summary>
    public static void EndDrawing()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            Raylib.EndDrawing();
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder left in the temporary directory does no harm.
        }
    }
}
