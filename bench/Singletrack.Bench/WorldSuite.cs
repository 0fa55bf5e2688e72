using System.Diagnostics;
using Singletrack.World.Mountain;

namespace Singletrack.Bench;

/// <summary>The world's figures: how long the mountain and its scenes take to build, and a map to look at.</summary>
internal static class WorldSuite
{
    public static int Run(string[] args)
    {
        var sw = Stopwatch.StartNew();
        var m = MountainData.Shared;
        Console.WriteLine($"mountain built in {sw.Elapsed.TotalMilliseconds:F0} ms (own clock {m.BuildMilliseconds:F0} ms), {m.Vegetation.Plants.Count} plants");
        var map = args.SkipWhile(a => a != "--map").Skip(1).FirstOrDefault();
        if (map != null)
        {
            WorldMapImage.Write(map);
            Console.WriteLine($"map written to {map}");
        }

        return 0;
    }
}
