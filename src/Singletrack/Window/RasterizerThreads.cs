using System.Runtime.InteropServices;

namespace Singletrack.Window;

/// <summary>
/// Keeps the software rasterizer's worker threads from crowding out the game's own thread.
/// </summary>
/// <remarks>
/// Mesa's software renderer starts one worker per core by default; with every core filling pixels the
/// game thread waits its turn and the fixed step costs ten times what it does headless. The count is read
/// once, when the GL context is made, so it is set before the window opens, and only when the player has
/// not chosen one. Other drivers ignore the variable.
/// </remarks>
internal static partial class RasterizerThreads
{
    public const string Variable = "LP_NUM_THREADS";

    // Past eight workers the frame rate hardly rises while the machine's load keeps climbing.
    private const int MostWorkers = 8;

    /// <summary>The worker count to use for that many cores, or null to leave the player's own setting.</summary>
    public static int? Choose(int processorCount, string? current)
    {
        if (!string.IsNullOrEmpty(current))
            return null;
        return Math.Clamp(processorCount - 1, 1, MostWorkers);
    }

    /// <summary>Sets the count in the process's environment where the GL library reads it.</summary>
    /// <returns>True when the count was chosen here, false when the player's own stands.</returns>
    public static bool Apply()
    {
        if (Choose(Environment.ProcessorCount, Environment.GetEnvironmentVariable(Variable)) is not { } count)
            return false;
        var value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Environment.SetEnvironmentVariable(Variable, value);

        // The runtime keeps its own copy of the environment; the driver reads the C library's.
        if (!OperatingSystem.IsLinux())
            return true;
        try
        {
            _ = NativeSetEnv(Variable, value, 1);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library's environment the driver keeps its default.
        }

        return true;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int NativeSetEnv(string name, string value, int overwrite);
}
