using Singletrack.Bench.Physics;

namespace Singletrack.Bench;

/// <summary>
/// Benchmarks by suite: <c>dotnet run -c Release --project bench/Singletrack.Bench -- SUITE [--quick]</c>.
/// Quick mode prints one JSON line of figures; without it the suite runs under BenchmarkDotNet.
/// </summary>
internal static class Program
{
    private static readonly Dictionary<string, Func<string[], int>> Suites = new(StringComparer.OrdinalIgnoreCase)
    {
        ["physics"] = PhysicsSuite.Run,
        ["ride"] = args => RideSuite.Run(args.Contains("--quick")),
        ["replay"] = ReplaySuite.Run,
        ["world"] = WorldSuite.Run,
        ["rider"] = args => RiderSuite.Run(args.Contains("--quick")),
        ["frames"] = FramesSuite.Run,
        ["headless"] = HeadlessSuite.Run,
    };

    private static int Main(string[] args)
    {
        if (args.Length > 0 && Suites.TryGetValue(args[0], out var suite))
            return suite(args[1..]);
        Console.Error.WriteLine($"usage: Singletrack.Bench <{string.Join('|', Suites.Keys)}> [--quick]");
        return 2;
    }
}
