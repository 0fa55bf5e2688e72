using System.Numerics;
using Singletrack.World.Mountain;

namespace Singletrack.World.OpenMountain;

/// <summary>The three shuttle stops: their stop pose, object names, boarding trigger and where the truck's ride ends.</summary>
public static class ShuttleStopTable
{
    public static readonly IReadOnlyList<ShuttleStop> All =
    [
        new("Lot1", Landmarks.ShuttleLot1, "Shuttle LOT 1 - GO", Landmarks.ShuttleGate),
        new("Gate", Landmarks.ShuttleGate, "Shuttle GATE - GO", Landmarks.ShuttleMid1),
        new("Mid1", Landmarks.ShuttleMid1, "Shuttle MID 1 - GO", Landmarks.Summit),
    ];

    /// <summary>How near a stop's pose the rider must stand for the built-in rider to board there.</summary>
    public const float StopReach = 8f;

    /// <summary>Where the boarding zone stands: this far ahead of the stop's pose.</summary>
    public const float ZoneAhead = 6f;

    /// <summary>From a point at a stop, the line into that stop's boarding zone; null away from every stop.</summary>
    public static IReadOnlyList<Vector3>? ApproachFrom(Vector3 at)
    {
        var stop = All.FirstOrDefault(s => Vector3.Distance(s.Pose.Position, at) <= StopReach);
        if (stop == null)
            return null;
        var zone = stop.Pose.Position + (stop.Pose.Forward * ZoneAhead);
        return [at, zone, zone + (stop.Pose.Forward * 2f)];
    }
}
