/*
 * Stores one start pose per trail and finds it by the trail's name. The positions are those of a
 * rider, not of the ground, so terrain work should go through Pose.GroundHeight, which takes off
 * Landmarks.PoseAboveGround. The names are the same ones that TrailCharacterTable uses, and a
 * trail needs an entry in both tables to have a start as well as a length.
 */
using System.Numerics;

namespace Singletrack.World.Mountain;

/// <summary>Where every trail of the mountain starts: the trail map's GPS pose of its trailhead.</summary>
public static class TrailheadTable
{
    /// <summary>
    /// Entries run alphabetically, not in race order, so an index here is not a race number.
    /// Headings may be negative or exceed half a turn: Bad Pirate's -237.92 degrees equals 122.08,
    /// which makes Forward about (0.85, 0, -0.53). Its ground height is 145.95 - 0.45 = 145.5.
    /// </summary>
    public static readonly IReadOnlyList<Pose> All =
    [
        new("Bad Pirate", new Vector3(750.831f, 145.95f, 544.22f), new Vector3(3.328f, -237.92f, 0f)),
        new("Big Ridge", new Vector3(467.63f, 285.9f, 601.2f), new Vector3(-1.027f, -254.7f, 0f)),
        new("Brakeneck Falls", new Vector3(423.2f, 282.24f, 616.66f), new Vector3(-5.984f, -325.07f, 0f)),
        new("Coffee Canyon", new Vector3(-30.66f, 364.92f, 123.9f), new Vector3(-3.77f, -100.95f, 0f)),
        new("Crunchy Nuggets", new Vector3(-158.516f, 261.33f, 902.05f), new Vector3(0f, -46.9f, 0f)),
        new("Drop Shots", new Vector3(236.43f, 234.2f, 569.156f), new Vector3(4.74f, -358.87f, 0f)),
        new("Drunk Monkey", new Vector3(796.71f, 144.93f, 438.56f), new Vector3(0.324f, -222.613f, 0f)),
        new("Dust To Dust", new Vector3(191.007f, 428.23f, -184.9f), new Vector3(3.933f, -270.52f, 0f)),
        new("Flow Home", new Vector3(536.1f, 102.14f, 1376.9f), new Vector3(-5.041f, -288.691f, 0f)),
        new("Huckberry Pie", new Vector3(156.74f, 300.73f, 297.04f), new Vector3(2.976f, -282.577f, 0f)),
        new("Lemon Squeezy", new Vector3(342.43f, 271.54f, 562.77f), new Vector3(3.012f, -113.138f, 0f)),
        new("Little Ridge", new Vector3(1064.62f, 70.06f, 900.7101f), new Vector3(-5.127f, 5.284f, 0f)),
        new("Loamstead", new Vector3(-106.189f, 254.49f, 906.875f), new Vector3(8.87f, -290.466f, 0f)),
        new("Lumber Yard", new Vector3(442.05f, 96.42f, 1316.03f), new Vector3(-0.506f, -257.97f, 0f)),
        new("Mercy Rule", new Vector3(282.846f, 434.6f, -198.41f), new Vector3(-1.029f, -277.945f, 0f)),
        new("Over The Top", new Vector3(736.89f, 64.47f, 1071.99f), new Vector3(-8.163f, -205f, 0f)),
        new("Red Eye", new Vector3(72.867f, 345.33f, -54.94f), new Vector3(3.259f, -261.2f, 0f)),
        new("Rocky Road", new Vector3(656.23f, 53.38f, 1171.3f), new Vector3(-2.316f, -39.1f, 0f)),
        new("Stone Cold", new Vector3(642.99f, 162.02f, 644f), new Vector3(7.704f, -240.6f, 0f)),
        new("Sunday Ridge", new Vector3(-279.29f, 406.35f, 266.03f), new Vector3(-6.033f, -331.4f, 0f)),
        new("Swampy Bottoms", new Vector3(1047.95f, 47.54f, 613.9f), new Vector3(0.298f, 186.127f, 0f)),
        new("Ten Turns", new Vector3(1056.59f, 67.71f, 884.54f), new Vector3(-1.569f, -243.627f, 0f)),
        new("The Orchard", new Vector3(915.135f, 95.26f, 377.818f), new Vector3(0f, -248.215f, 0f)),
    ];

    /// <summary>
    /// Pose is a struct, so a failed search returns a default Pose instead of null. Its Name is
    /// null, which no entry's is, so the pattern tells a miss from a hit and an unknown trail
    /// throws rather than starting at the world origin.
    /// </summary>
    public static Pose Get(string trail) =>
        All.FirstOrDefault(p => p.Name == trail) is { Name: not null } pose
            ? pose
            : throw new ArgumentException($"No trail is called \"{trail}\".", nameof(trail));
}
