/*
 * Checks that the race trails' target times suit the built-in rider. Run takes the races one by
 * one, has Ride play each on its own runtime, and turns the result into a verdict against Time01
 * and Time10. Ride steps frame by frame and finds the start, the finish and the progress between
 * them purely from the bike's distance to points of the trail's centre line.
 */
using System.Diagnostics;
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.Ride;
using Singletrack.World.Mountain;
using Singletrack.World.Race;
using Singletrack.World.Scenes;

namespace Singletrack.Bench;

/// <summary>
/// Rides every race trail with the built-in rider and compares the run, start gate to finish gate, with the
/// trail's gold and tenth-place times.
/// </summary>
internal static class WorldCalibration
{
    public static void Run(IEnumerable<string> only, float cruiseMph)
    {
        Console.WriteLine($"trail             length  time    Time01  Time10  crashes rewinds verdict   (cruise {cruiseMph} mph)");
        // An empty list of names means every race; a given list also turns on the rewind messages
        // in Ride.
        foreach (var race in RaceTable.All.Where(r => !only.Any() || only.Contains(r.Trail)))
        {
            var (time, crashes, rewinds, finished, wall) = Ride(race, cruiseMph, only.Any());
            // The order matters: an unfinished ride has a NaN time, which would fail both
            // comparisons and come out as "ok", and a crash outranks the time. With Time01 60 and
            // Time10 80, a clean 85 is "too slow".
            var verdict = !finished ? "no finish" : crashes > 0 ? "crashed" : time < race.Time01 ? "too fast" : time > race.Time10 ? "too slow" : "ok";
            var length = MountainData.Shared.Trails[race.Trail].Length;
            Console.WriteLine($"{race.Trail,-17} {length,6:F0} {time,7:F2} {race.Time01,7:F2} {race.Time10,7:F2} {crashes,7} {rewinds,7} {verdict,-9} ({wall:F1} s)");
        }
    }

    private static (float Time, int Crashes, int Rewinds, bool Finished, double Wall) Ride(RaceEntry race, float cruiseMph, bool only)
    {
        var clock = Stopwatch.StartNew();
        using var runtime = new Runtime();
        SceneRegistry.RegisterAll(runtime);
        var scene = runtime.Scenes.LoadNow(RaceTable.SceneName(race));
        var trail = MountainData.Shared.Trails[race.Trail];
        var pilot = Autopilot.Attach(scene, trail.CentreLine)!;
        pilot.CruiseMph = cruiseMph;
        var bike = scene.FindComponent<bicycle_code>()!;
        var start = trail.CentreLine[TimingGates.StartIndex];
        var finish = trail.CentreLine[^(1 + TimingGates.FinishFromEnd)];
        var runner = new HeadlessRunner(runtime);
        float? started = null;
        float? ended = null;
        var reached = 0;
        var rewinds = 0;
        // A stuck ride is given up after two and a half times the tenth-place time plus 200
        // frames: a Time10 of 60 allows 150 / 0.02 + 200 = 7700 frames.
        var limit = race.Time10 * 2.5f;
        for (var frame = 0; frame < (int)(limit / 0.02f) + 200 && ended == null; frame++)
        {
            runner.RunFrames(1);
            var p = bike.Transform.Position;
            if (started == null && Vector3.Distance(p, start) < 3f)
                started = (float)runtime.Time.Elapsed;
            // Looks only a little ahead, so a later part of the trail passing close by is not
            // taken for progress. The bound is read again on each pass: from 40 it checks up to
            // 54, but a hit at 50 extends that to 64. The index never goes back, even after a
            // rewind.
            for (var k = reached; k < Math.Min(trail.CentreLine.Count, reached + 15); k++)
            {
                if (Vector3.Distance(p, trail.CentreLine[k]) < 4f)
                    reached = k;
            }

            var now = RideReport.From(scene)?.Rewinds ?? 0;
            if (now != rewinds && only)
                Console.WriteLine($"  rewind at {reached} m ({trail.FeatureAt(reached)}), {p}");
            rewinds = now;
            // The finish counts only once the start has been passed, so a finished ride has both
            // times.
            if (started != null && Vector3.Distance(p, finish) < 3.5f)
                ended = (float)runtime.Time.Elapsed;
        }

        var report = RideReport.From(scene);
        var time = started != null && ended != null ? ended.Value - started.Value : float.NaN;
        if (ended == null)
            Console.WriteLine($"  {race.Trail} got as far as {reached} m of {trail.Length:F0} ({trail.FeatureAt(reached)}), bike at {bike.Transform.Position}");
        return (time, report?.Crashes ?? 0, report?.Rewinds ?? 0, ended != null, clock.Elapsed.TotalSeconds);
    }
}
