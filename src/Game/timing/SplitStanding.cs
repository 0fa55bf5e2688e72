namespace Singletrack.Game.Timing;

/// <summary>How a run stands against the best run at a split.</summary>
public enum SplitStanding
{
    /// <summary>No best run to compare with, or none that passed this split.</summary>
    None,
    Ahead,
    Level,
    Behind,
}
