using System.Diagnostics;

namespace Singletrack;

/// <summary>
/// Where a start goes, from the process starting to the first frame of the first scene on the screen:
/// the runtime's own start before the game's first line, opening the window, and the first frame (which
/// builds the scene).
/// </summary>
internal static class StartupClock
{
    private static long mainAt;
    private static double toMain = -1;

    /// <summary>Milliseconds from the process starting to the game's first line.</summary>
    public static double ToMainMs => toMain;

    /// <summary>Milliseconds from the game's first line until the window was open, or -1 without one.</summary>
    public static double ToWindowMs { get; private set; } = -1;

    /// <summary>Milliseconds from the game's first line until the first scene's first frame was shown.</summary>
    public static double ToFirstFrameMs { get; private set; } = -1;

    public static void MainEntered()
    {
        mainAt = Stopwatch.GetTimestamp();
        using var process = Process.GetCurrentProcess();

        // The system keeps the process's start as a time of day, so it is read against the clock once here;
        // nothing in the game runs on it.
#pragma warning disable RS0030
        toMain = Math.Max(0, (DateTime.Now - process.StartTime).TotalMilliseconds);
#pragma warning restore RS0030
    }

    public static void WindowOpened() => ToWindowMs = Since();

    public static void FirstFrameShown()
    {
        if (ToFirstFrameMs < 0)
            ToFirstFrameMs = Since();
    }

    private static double Since() => mainAt == 0 ? -1 : Stopwatch.GetElapsedTime(mainAt).TotalMilliseconds;
}
