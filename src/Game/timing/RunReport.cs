using Singletrack.Engine;

namespace Singletrack.Game.Timing;

/// <summary>The report's summary of the timed run in a scene: started, finished, time, ghost.</summary>
public sealed record RunReport(bool Started, bool Finished, float Time, bool Ghost)
{
    /// <summary>The run of the scene's timer; all false for a scene without one.</summary>
    public static RunReport From(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var timer = timerCode.Of(scene);
        if (timer == null)
            return new RunReport(false, false, 0f, false);
        var run = timer.Run;
        return new RunReport(run.Started, run.Finished, run.Time, run.Ghost);
    }

    /// <summary>True once a timed run in the scene has crossed its finish.</summary>
    public static bool HasFinished(Scene scene) => From(scene).Finished;
}
