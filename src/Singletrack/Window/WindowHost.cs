using Singletrack.Engine;

namespace Singletrack.Window;

/// <summary>The native window and its frame loop.</summary>
internal static class WindowHost
{
    public static int Run(Runtime runtime, WindowOptions options)
    {
        _ = runtime;
        _ = options;
        Console.Error.WriteLine("Singletrack: the window is not available in this build; use --headless");
        return 2;
    }
}
