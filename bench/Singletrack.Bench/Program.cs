namespace Singletrack.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "replay")
            return ReplaySuite.Run(args[1..]);
        if (args.Length > 0 && args[0] == "world")
            return WorldSuite.Run(args[1..]);
        return 0;
    }
}
