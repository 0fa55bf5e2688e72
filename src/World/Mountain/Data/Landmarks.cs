using System.Numerics;

namespace Singletrack.World.Mountain;

/// <summary>
/// The mountain's other fixed places: GPS destinations, the map-quest start, the skills-area gates
/// and the leader figure. Each is a spot where a rider stands on open ground.
/// </summary>
public static class Landmarks
{
    /// <summary>How far a pose's position sits above the ground under it.</summary>
    public const float PoseAboveGround = 0.45f;

    public static readonly Pose Summit = new("Summit", new Vector3(124.947f, 429.1f, -193.95f), new Vector3(-3.653f, -289.531f, 0f));
    public static readonly Pose ParkingLot = new("Parking_Lot", new Vector3(882.115f, 40.3f, 980.57f), new Vector3(-1.938f, -181.616f, 0f));
    public static readonly Pose ShuttleLot1 = new("Shuttle_Lot1", new Vector3(951.6323f, 40.33f, 867.3846f), new Vector3(0f, -71.863f, 0f));
    public static readonly Pose ShuttleGate = new("Shuttle_Gate", new Vector3(851.2f, 52.41f, 649.5f), new Vector3(0f, -223.878f, 0f));
    public static readonly Pose ShuttleMid1 = new("Shuttle_Mid1", new Vector3(450.3125f, 287.4f, 563.503f), new Vector3(1.007f, -304.532f, 0f));
    public static readonly Pose TutorialSpot = new("Tutorial_Spot", new Vector3(1256.53f, 36.8f, 1041.324f), new Vector3(-7.137f, -87.186f, 0f));
    public static readonly Pose MapQuestStart = new("MapQuestSTART", new Vector3(930.14f, 40.16f, 959.46f), new Vector3(-0.573f, -284.649f, 0f));
    public static readonly Pose LeaderFigure = new("Leader", new Vector3(882.115f, 40.2f, 980.57f), new Vector3(-1.938f, -181.616f, 0f));

    public static readonly IReadOnlyList<Pose> SkillsGates =
    [
        new("SkillsEnterNORTH", new Vector3(900.26f, 40.1f, 960.13f), new Vector3(-4.24f, -227.12f, 0f)),
        new("SkillsEnterSOUTH", new Vector3(951.36f, 40.2f, 886.065f), new Vector3(-4.24f, -43.76f, 0f)),
        new("SkillsEnterEAST", new Vector3(941.07f, 40.2f, 918.92f), new Vector3(-4.24f, -219.3f, 0f)),
        new("SkillsEnterWEST", new Vector3(911.3f, 40.12f, 926.6f), new Vector3(-4.24f, -43.76f, 0f)),
        new("SkillsExitNORTH", new Vector3(895.13f, 40.075f, 974.015f), new Vector3(-2.943f, -3.445f, 0f)),
        new("SkillsExitSOUTH", new Vector3(949.9f, 40.127f, 873.707f), new Vector3(-2.94f, -134.287f, 0f)),
        new("SkillsExitEAST", new Vector3(944.94f, 40.075f, 929.972f), new Vector3(-2.935f, 46.5f, 0f)),
        new("SkillsExitWEST", new Vector3(905.29f, 40.075f, 916.377f), new Vector3(-2.94f, -134.287f, 0f)),
    ];

    /// <summary>Every fixed spot that is not a trailhead.</summary>
    public static readonly IReadOnlyList<Pose> OpenGround =
        [Summit, ParkingLot, ShuttleLot1, ShuttleGate, ShuttleMid1, TutorialSpot, MapQuestStart, LeaderFigure, .. SkillsGates];

    /// <summary>Centre and half size of the level valley floor that holds the parking lot and the skills area.</summary>
    public static readonly Vector3 ValleyFloorCentre = new(915f, 39.8f, 935f);
}
