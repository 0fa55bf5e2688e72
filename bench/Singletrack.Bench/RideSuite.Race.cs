using System.Diagnostics;
using Singletrack.Engine;
using Singletrack.Game.Ride;
using Singletrack.Game.Timing;
using Singletrack.World.Mountain;
using Singletrack.World.Scenes;

namespace Singletrack.Bench;

internal static partial class RideSuite
{
    /// <summary>The race scene the autopilot rides for the figures, start gate to finish.</summary>
    public const string RaceScene = "01 Little Ridge";

    /// <summary>Loop time after which a race ride that has not finished is cut short.</summary>
    private const double RaceLimitSeconds = 300;

    // The window's default frame-rate cap.
    private const int PacedFrameRate = 62;

    // Frames of the paced ride: long enough for a steady median, short enough to wait out in real time.
    private const int PacedFrames = 400;

    /// <summary>A real race scene, with its gates, timer, rider, panels and scenery, from the start gate to the finish.</summary>
    private static Figures MeasureRace(bool quick) => Measure(quick, LoadRace, RideToFinish);

    /// <summary>
    /// The same race with its frames spread over real time as the window spreads them at its cap. The gap
    /// between steps, not anything the window does, is what makes the windowed step several times slower
    /// than the back-to-back headless one (the machine's other work evicts the step's data from the shared
    /// cache meanwhile), so this gives the windowed step's figure without a window.
    /// </summary>
    private static Figures MeasurePacedRace(bool quick) => Measure(quick, LoadRace, RidePaced);

    private static Runtime LoadRace()
    {
        var runtime = new Runtime();
        SceneRegistry.RegisterAll(runtime);
        var scene = runtime.Scenes.LoadNow(RaceScene);
        var path = MountainData.Shared.TrailLineOf(RaceScene) ?? throw new InvalidOperationException($"\"{RaceScene}\" has no trail line.");
        if (Autopilot.Attach(scene, path) == null)
            throw new InvalidOperationException($"\"{RaceScene}\" has no bike.");
        return runtime;
    }

    private static double RidePaced(HeadlessRunner runner)
    {
        var frameTicks = Stopwatch.Frequency / PacedFrameRate;
        var next = Stopwatch.GetTimestamp();
        for (var i = 0; i < PacedFrames; i++)
        {
            runner.RunFrames(1);
            next += frameTicks;
            var left = next - Stopwatch.GetTimestamp();
            if (left > 0)
                Thread.Sleep(TimeSpan.FromSeconds((double)left / Stopwatch.Frequency));
        }

        return PacedFrames * runner.FrameTime;
    }

    private static double RideToFinish(HeadlessRunner runner)
    {
        var frames = 0;
        var limit = (int)Math.Round(RaceLimitSeconds / runner.FrameTime);
        while (frames < limit && !RunReport.HasFinished(runner.Runtime.ActiveScene!))
        {
            runner.RunFrames(1);
            frames++;
        }

        return frames * runner.FrameTime;
    }
}
