/*
 * Parses the command line, then prints the error, prints the usage text or starts the game; the
 * exit code is 2 for rejected arguments, 0 for help and otherwise the launcher's result.
 */
namespace Singletrack;

internal static class Program
{
    private static int Main(string[] args)
    {
        StartupClock.MainEntered();
        var options = CommandLine.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"Singletrack: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        return GameLauncher.Run(options);
    }
}
