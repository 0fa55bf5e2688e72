/*
 * Command-line entry for the world figures, steered by flags. Scene loads are timed first if asked
 * for; calibration then replaces the rest of the run, and otherwise the mountain's build time and
 * phases are printed and a map is written if a path was given.
 */
using System.Diagnostics;
using Singletrack.Engine;
using Singletrack.World.Mountain;
using Singletrack.World.Scenes;

namespace Singletrack.Bench;

/// <summary>The world's figures: how long the mountain and its scenes take to build, and a map to look at.</summary>
internal static class WorldSuite
{
    public static int Run(string[] args)
    {
        if (args.Contains("--loads"))
            Loads();
        if (args.Contains("--calibrate"))
        {
            // Only the first word after the flag is parsed, because the query is lazy; with no
            // flag or no value the cruise speed is 22.
            var cruise = args.SkipWhile(a => a != "--cruise").Skip(1).Select(float.Parse).FirstOrDefault(22f);
            // Trail names run up to the next word starting with "--"; none at all means every
            // race.
            WorldCalibration.Run(args.SkipWhile(a => a != "--trails").Skip(1).TakeWhile(a => !a.StartsWith("--", StringComparison.Ordinal)), cruise);
            return 0;
        }

        var sw = Stopwatch.StartNew();
        var m = MountainData.Shared;
        Console.WriteLine($"mountain built in {sw.Elapsed.TotalMilliseconds:F0} ms (own clock {m.BuildMilliseconds:F0} ms), {m.Vegetation.Plants.Count} plants");
        foreach (var (phase, ms) in m.BuildPhases)
            Console.WriteLine($"  {phase,-16} {ms,7:F0} ms");
        var map = args.SkipWhile(a => a != "--map").Skip(1).FirstOrDefault();
        if (map != null)
        {
            WorldMapImage.Write(map);
            Console.WriteLine($"map written to {map}");
        }

        return 0;
    }

    // Scene loads as the game does them, first and again, with the process's peak working set.
    private static void Loads()
    {
        using var runtime = new Runtime();
        SceneRegistry.RegisterAll(runtime);
        // Repeated names show a second load beside the first. The last scene stays open and is the
        // one whose objects are counted below.
        foreach (var name in new[] { "06 Big Ridge", "06 Big Ridge", "18 Mercy Rule", "01 Trail Map", "01 Trail Map", "XX Trail Map", "01 Little Ridge" })
            runtime.Scenes.LoadNow(name);
        foreach (var load in runtime.Scenes.Loads)
            Console.WriteLine($"load {load.Scene,-18} {load.Milliseconds,7:F0} ms");
        using var process = Process.GetCurrentProcess();
        Console.WriteLine($"peak working set {process.PeakWorkingSet64 / (1024 * 1024)} MB, objects in the open mountain {runtime.ActiveScene!.AllObjects().Count()}");
    }
}
