using System.Numerics;

namespace Singletrack.World.Mountain;

/// <summary>The mountain's water: a stream from the east face down to the lake in the valley, and a pond in the swamp.</summary>
public static class WaterTable
{
    /// <summary>Lake: centre (x, surface height, z) and radius.</summary>
    public static readonly Vector3 LakeCentre = new(1250f, 29.5f, 1335f);
    public const float LakeRadius = 115f;
    public const float LakeDepth = 4f;

    /// <summary>Pond: centre (x, z) and radius; its surface settles just below the ground it lies in.</summary>
    public static readonly Vector2 PondCentre = new(1120f, 468f);
    public const float PondRadius = 30f;
    public const float PondDepth = 1.6f;

    /// <summary>The stream's course from its spring to the lake shore, (x, z).</summary>
    public static readonly IReadOnlyList<Vector2> River =
    [
        new(540f, 300f), new(600f, 390f), new(650f, 470f), new(720f, 560f), new(780f, 630f), new(860f, 700f), new(930f, 760f),
        new(1010f, 785f), new(1080f, 805f), new(1150f, 840f), new(1200f, 875f), new(1255f, 930f), new(1290f, 985f),
        new(1315f, 1060f), new(1320f, 1130f), new(1290f, 1200f), new(1265f, 1235f),
    ];

    public const float RiverHalfWidth = 3f;
    public const float RiverDepth = 1.2f;
}
