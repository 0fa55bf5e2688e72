using System.Runtime.InteropServices;

namespace Singletrack.Window;

/// <summary>
/// Keeps one core free of the software rasterizer's workers for the game's own thread.
/// </summary>
/// <remarks>
/// The workers are started with the GL context and take the starting thread's cores with them. So the
/// game thread gives up one core while the window opens and takes it back after: the workers never run
/// there, and the fixed step finds its caches as it left them. Only on Linux, only while the player has
/// chosen neither the worker count nor the process's cores; anything that fails leaves things as they were.
/// </remarks>
internal static partial class GameThreadCore
{
    // Room for 1024 cores, as the C library's own set has.
    private const int MaskWords = 16;
    private const int OnlineCoresName = 84;

    /// <summary>The cores to open the window on: all of <paramref name="allowed"/> but its last, or null when there is no core to spare.</summary>
    /// <param name="allowed">The thread's cores, one bit each.</param>
    /// <param name="onlineCores">How many cores the machine has running; fewer allowed means the player chose them.</param>
    public static ulong[]? WithoutOwnCore(ulong[] allowed, int onlineCores)
    {
        var count = 0;
        var last = -1;
        for (var i = 0; i < allowed.Length * 64; i++)
        {
            if ((allowed[i / 64] & (1UL << (i % 64))) == 0)
                continue;
            count++;
            last = i;
        }

        if (count < 3 || count < onlineCores)
            return null;
        var rest = (ulong[])allowed.Clone();
        rest[last / 64] &= ~(1UL << (last % 64));
        return rest;
    }

    /// <summary>Opens the window through <paramref name="open"/> with the game thread's core kept out of the workers' reach.</summary>
    public static void OpenAside(bool workersChosenHere, Action open)
    {
        var original = workersChosenHere && OperatingSystem.IsLinux() ? CurrentMask() : null;
        var aside = original != null ? WithoutOwnCore(original, OnlineCores()) : null;
        if (aside == null || !TrySet(aside))
        {
            open();
            return;
        }

        try
        {
            open();
        }
        finally
        {
            TrySet(original!);
        }
    }

    /// <summary>The calling thread's cores, one bit each, or null where they cannot be read.</summary>
    internal static ulong[]? CurrentMask()
    {
        var mask = new ulong[MaskWords];
        try
        {
            return GetAffinity(0, MaskWords * sizeof(ulong), mask) == 0 ? mask : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static bool TrySet(ulong[] mask)
    {
        try
        {
            return SetAffinity(0, MaskWords * sizeof(ulong), mask) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static int OnlineCores()
    {
        try
        {
            return (int)Math.Min(int.MaxValue, SystemValue(OnlineCoresName));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return int.MaxValue;
        }
    }

    // Thread 0 is the calling thread: only the game thread changes, not the whole process.
    [LibraryImport("libc", EntryPoint = "sched_getaffinity")]
    private static partial int GetAffinity(int thread, nint size, [Out] ulong[] mask);

    [LibraryImport("libc", EntryPoint = "sched_setaffinity")]
    private static partial int SetAffinity(int thread, nint size, ulong[] mask);

    [LibraryImport("libc", EntryPoint = "sysconf")]
    private static partial long SystemValue(int name);
}
