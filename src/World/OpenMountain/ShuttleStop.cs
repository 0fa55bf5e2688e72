using Singletrack.World.Mountain;

namespace Singletrack.World.OpenMountain;

/// <summary>One shuttle stop; its scene objects are named "Shuttle" + stop + "LIVE", "GO" and "EXIT".</summary>
public sealed record ShuttleStop(string Stop, Pose Pose, string TriggerName, Pose RideEnd)
{
    public string Live => $"Shuttle{Stop}LIVE";

    public string Go => $"Shuttle{Stop}GO";

    public string Exit => $"Shuttle{Stop}EXIT";
}
