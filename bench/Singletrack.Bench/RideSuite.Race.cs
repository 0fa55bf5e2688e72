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

    /// <summary>A real race scene, with its gates, timer, rider, panels and scenery, from the start gate to the finish.</summary>
    private static Figures MeasureRace(bool quick) => Measure(quick, () =>
    {
        var runtime = new Runtime();
        SceneRegistry.RegisterAll(runtime);
        var scene = runtime.Scenes.LoadNow(RaceScene);
        var path = MountainData.Shared.TrailLineOf(RaceScene) ?? throw new InvalidOperationException($"\"{RaceScene}\" has no trail line.");
        if (Autopilot.Attach(scene, path) == null)
            throw new InvalidOperationException($"\"{RaceScene}\" has no bike.");
        return runtime;
    }, RideToFinish);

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
