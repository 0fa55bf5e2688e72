using Singletrack.Engine;

namespace Singletrack.Game.Mountain;

/// <summary>What the open mountain did over a whole run of the game, for the report; outlives scene loads.</summary>
public sealed class MountainStats
{
    public int MapOpens { get; internal set; }

    public int Teleports { get; internal set; }

    /// <summary>Shuttle rides started by boarding an open truck, and jumps back to the session marker.</summary>
    public int ShuttleRides { get; internal set; }

    public int SessionJumps { get; internal set; }

    /// <summary>The last destination operation a GPS teleport ran, or empty.</summary>
    public string LastTeleport { get; internal set; } = "";

    public static MountainStats Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Services.GetOrAdd(static () => new MountainStats());
    }
}
