namespace Singletrack.Game.Timing;

/// <summary>What the timer of a scene has seen of timed runs: read by reports and the autopilot.</summary>
public sealed class RunState
{
    /// <summary>A run has passed the start gate.</summary>
    public bool Started { get; internal set; }

    /// <summary>A run has passed the finish gate.</summary>
    public bool Finished { get; internal set; }

    /// <summary>Time of the last finished run, seconds; 0 before.</summary>
    public float Time { get; internal set; }

    /// <summary>The last started run had a ghost playing beside it.</summary>
    public bool Ghost { get; internal set; }

    /// <summary>Runs given up (map, session marker, time limit).</summary>
    public int Abandoned { get; internal set; }

    /// <summary>Split times of the last finished run, seconds.</summary>
    public IReadOnlyList<float> Splits { get; internal set; } = [];

    /// <summary>The best run's split times the last finished run was compared with.</summary>
    public IReadOnlyList<float> BestSplits { get; internal set; } = [];

    /// <summary>The personal best the last finished run was compared with; null without one.</summary>
    public float? BestTime { get; internal set; }

    /// <summary>The sum of the best sections on the trail after the last finished run; null without.</summary>
    public float? BestPossible { get; internal set; }

    /// <summary>The last finished run was a new personal best.</summary>
    public bool PersonalBest { get; internal set; }
}
