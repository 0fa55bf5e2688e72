using Singletrack.Engine;

namespace Singletrack.Game.Timing;

/// <summary>The report's summary of the timed run in a scene: started, finished, time, ghost, splits.</summary>
public sealed record RunReport(bool Started, bool Finished, float Time, bool Ghost)
{
    /// <summary>The finished run's split times.</summary>
    public IReadOnlyList<float> Splits { get; init; } = [];

    /// <summary>The best run's split times it was compared with; empty without a best from a build with splits.</summary>
    public IReadOnlyList<float> BestSplits { get; init; } = [];

    /// <summary>The sum of the best sections after the run; null without a complete run.</summary>
    public float? BestPossible { get; init; }

    /// <summary>The run of the scene's timer; all false for a scene without one.</summary>
    public static RunReport From(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var timer = timerCode.Of(scene);
        if (timer == null)
            return new RunReport(false, false, 0f, false);
        var run = timer.Run;
        return new RunReport(run.Started, run.Finished, run.Time, run.Ghost)
        {
            Splits = run.Splits,
            BestSplits = run.BestSplits,
            BestPossible = run.BestPossible,
        };
    }

    /// <summary>True once a timed run in the scene has crossed its finish.</summary>
    /// <remarks>Asked every frame of a headless ride: reads the timer's run without building a report.</remarks>
    public static bool HasFinished(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return timerCode.Of(scene)?.Run.Finished == true;
    }
}
