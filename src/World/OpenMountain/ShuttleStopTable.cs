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
}
