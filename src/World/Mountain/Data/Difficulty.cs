namespace Singletrack.World.Mountain;

/// <summary>How hard a trail rides: the downhill menu's three tabs, and the free-ride trails of the open mountain.</summary>
public enum Difficulty
{
    Easy,
    Advanced,
    Expert,
    FreeRide,
}
