/*
 * Holds the places the trail map can send the rider to and finds them by operation name. The list
 * is built once, and the name index is made from it, so Find and Names work from the same entries.
 * Most entries carry a world position with Euler angles in degrees, which RotationOf turns into a
 * quaternion; the truck entries carry a truck's object name and a height instead. Nothing here
 * moves the rider.
 */
using System.Numerics;

namespace Singletrack.Game.Mountain;

/// <summary>Every GPS destination of the trail map: the 23 trailheads, the summit, the lot, the shuttle stops and the tutorial spot.</summary>
public static class DestinationTable
{
    /// <summary>
    /// Each name must be unique, since ByName uses it as the key, and it also forms SequenceName:
    /// "Summit" gives "Summit_GPS". Entries made by OffTruck hold no world place: "ExitShuttleLot1"
    /// has position (0, 1.8, 0), a height above its truck.
    /// </summary>
    public static readonly IReadOnlyList<Destination> All =
    [
        new("Bad_Pirate", new(750.831f, 145.95f, 544.22f), new(3.328f, -237.92f, 0f)),
        new("Big_Ridge", new(467.63f, 285.9f, 601.2f), new(-1.027f, -254.7f, 0f)),
        new("Brakeneck_Falls", new(423.2f, 282.24f, 616.66f), new(-5.984f, -325.07f, 0f)),
        new("Coffee_Canyon", new(-30.66f, 364.92f, 123.9f), new(-3.77f, -100.95f, 0f)),
        new("Crunchy_Nuggets", new(-158.516f, 261.33f, 902.05f), new(0f, -46.9f, 0f)),
        new("Drop_Shots", new(236.43f, 234.2f, 569.156f), new(4.74f, -358.87f, 0f)),
        new("Drunk_Monkey", new(796.71f, 144.93f, 438.56f), new(0.324f, -222.613f, 0f)),
        new("Dust_To_Dust", new(191.007f, 428.23f, -184.9f), new(3.933f, -270.52f, 0f)),
        new("Flow_Home", new(536.1f, 102.14f, 1376.9f), new(-5.041f, -288.691f, 0f)),
        new("Huckberry_Pie", new(156.74f, 300.73f, 297.04f), new(2.976f, -282.577f, 0f)),
        new("Lemon_Squeezy", new(342.43f, 271.54f, 562.77f), new(3.012f, -113.138f, 0f)),
        new("Little_Ridge", new(1064.62f, 70.06f, 900.7101f), new(-5.127f, 5.284f, 0f)),
        new("Loamstead", new(-106.189f, 254.49f, 906.875f), new(8.87f, -290.466f, 0f)),
        new("Lumber_Yard", new(442.05f, 96.42f, 1316.03f), new(-0.506f, -257.97f, 0f)),
        new("Mercy_Rule", new(282.846f, 434.6f, -198.41f), new(-1.029f, -277.945f, 0f)),
        new("Over_The_Top", new(736.89f, 64.47f, 1071.99f), new(-8.163f, -205f, 0f)),
        new("Red_Eye", new(72.867f, 345.33f, -54.94f), new(3.259f, -261.2f, 0f)),
        new("Rocky_Road", new(656.23f, 53.38f, 1171.3f), new(-2.316f, -39.1f, 0f)),
        new("Stone_Cold", new(642.99f, 162.02f, 644f), new(7.704f, -240.6f, 0f)),
        new("Sunday_Ridge", new(-279.29f, 406.35f, 266.03f), new(-6.033f, -331.4f, 0f)),
        new("Swampy_Bottoms", new(1047.95f, 47.54f, 613.9f), new(0.298f, 186.127f, 0f)),
        new("Ten_Turns", new(1056.59f, 67.71f, 884.54f), new(-1.569f, -243.627f, 0f)),
        new("The_Orchard", new(915.135f, 95.26f, 377.818f), new(0f, -248.215f, 0f)),
        new("Summit", new(124.947f, 429.1f, -193.95f), new(-3.653f, -289.531f, 0f)),
        new("Parking_Lot", new(882.115f, 40.3f, 980.57f), new(-1.938f, -181.616f, 0f)),
        new("Shuttle_Lot1", new(951.6323f, 40.33f, 867.3846f), new(0f, -71.863f, 0f)),
        new("Shuttle_Gate", new(851.2f, 52.41f, 649.5f), new(0f, -223.878f, 0f)),
        new("Shuttle_Mid1", new(450.3125f, 287.4f, 563.503f), new(1.007f, -304.532f, 0f)),
        Destination.OffTruck("ExitShuttleLot1", "ShuttleLot1LIVE", 1.8f),
        Destination.OffTruck("ExitShuttleGate", "ShuttleGateLIVE", 1.5f),
        Destination.OffTruck("ExitShuttleMid1", "ShuttleMid1LIVE", 1.5f),
        new("Tutorial_Spot", new(1256.53f, 36.8f, 1041.324f), new(-7.137f, -87.186f, 0f), DestinationKind.Tutorial),
    ];

    /// <summary>
    /// Must stay below All, because static initialisers run in textual order and All would still be
    /// null above it. A repeated name makes ToDictionary throw, which fails the whole class on
    /// first use. Matching is case-sensitive, so "summit" finds nothing.
    /// </summary>
    private static readonly Dictionary<string, Destination> ByName = All.ToDictionary(d => d.Name, StringComparer.Ordinal);

    /// <summary>The destination an operation name stands for, or null.</summary>
    public static Destination? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>Every operation name, in table order.</summary>
    public static IEnumerable<string> Names => All.Select(d => d.Name);

    /// <summary>
    /// Angles need not lie between 0 and 360: Bad_Pirate's yaw of -237.92 is the same heading as
    /// 122.08. For a truck entry the angles are all zero, so the result says nothing of the way the
    /// truck faces.
    /// </summary>
    public static Quaternion RotationOf(Destination destination)
    {
        // Find returns null for an unknown name, and such a result passed straight on stops here.
        ArgumentNullException.ThrowIfNull(destination);
        return Engine.EngineMath.FromEuler(destination.Euler);
    }
}
