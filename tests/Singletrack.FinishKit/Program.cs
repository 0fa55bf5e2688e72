using System.Globalization;
using Singletrack.Tests.Shared;

namespace Singletrack.FinishKit;

/// <summary>
/// <c>Singletrack.FinishKit FOLDER FINISHES [KILL-AT-STEP]</c>: rides that many sessions of one new best
/// each on the folder, and with a step given kills itself at that file step.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length < 2 || !int.TryParse(args[1], CultureInfo.InvariantCulture, out var finishes))
        {
            Console.Error.WriteLine("usage: Singletrack.FinishKit FOLDER FINISHES [KILL-AT-STEP]");
            return 2;
        }

        var files = args.Length > 2 && int.TryParse(args[2], CultureInfo.InvariantCulture, out var killAt) ? new FaultyFiles(killAt, Fault.Kill) : null;
        // The runtime is up: from here on every moment is one of the finishes.
        Console.WriteLine("riding");
        FinishSequence.Ride(args[0], files, finishes);
        return 0;
    }
}
