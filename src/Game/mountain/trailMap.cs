using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Animation;
using Singletrack.Engine.Physics;
using Singletrack.Game.App;
using Singletrack.Game.Camera;
using Singletrack.Game.Controls;
using Singletrack.Game.Progression;
using Singletrack.Game.Ride;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Mountain;

/// <summary>
/// The open mountain's trail map and its GPS teleports, on the rider's root object. The map shows a
/// miniature of the mountain with the rider's marker and a pin per trailhead; a teleport fades out, puts
/// the rider at a fixed pose, stores the pose in <see cref="savePositionMGR"/> under the scene's build
/// index and reloads the scene, whose start puts the rider back at the stored pose.
/// </summary>
public sealed partial class trailMap : Behaviour
{
    /// <summary>Divisors from the world to the miniature: x and z, and y.</summary>
    public const float MapScaleXZ = 6.25f;

    public const float MapScaleY = 6.1224f;

    /// <summary>Tag of the map's pin colliders.</summary>
    public const string PinTag = "MapPIN";

    public mobileControls? mobileControlsLINK;
    public unlockParkingLot? unlockParkingLotLINK;
    public trailsKOTM? trailsKOTMLINK;
    public timerCode? timerCodeLINK;
    public teleportRider? teleportRiderLINK;
    public welcomeScreen? welcomeScreenLINK;
    public pauseMenu? pauseMenuLINK;
    public bicycle_code? bicycle_codeLINK;
    public gameSettings? gameSettingsLINK;
    public bike_FX? bike_FXLINK;

    /// <summary>The rider's rigid body; its transform is this behaviour's.</summary>
    public RigidBody? myRider;

    /// <summary>Root of the full-size world, switched off while the map is open.</summary>
    public SceneObject? theEARTH;
    public SceneObject? TrailMapFULL;
    public SceneObject? TrailMapMINI;
    public SceneObject? miniMapICON;
    public SceneObject? SessionICON;
    public SceneObject? mobileControlsUI;

    /// <summary>Other ride screens (the first-ride lessons) that go with the HUD while the map is open.</summary>
    public List<SceneObject> RideOnlyUI { get; } = [];
    public SceneObject? theDude;
    public SceneObject? ShuttleTRUCKS;
    public SceneObject? ShuttleLot1LIVE;
    public SceneObject? ShuttleLot1GO;
    public SceneObject? ShuttleGateLIVE;
    public SceneObject? ShuttleGateGO;
    public SceneObject? ShuttleMid1LIVE;
    public SceneObject? ShuttleMid1GO;

    public UiClipPlayer? ScreenFadeOutANIM;
    public UiClipPlayer? ScreenFadeInANIM;
    public UiClipPlayer? ScreenFadeANIM;
    public string ScreenFadeOutCLIP = "ScreenFadeOutCLIP";
    public string ScreenFadeInCLIP = "ScreenFadeInCLIP";
    public string ScreenFadeCLIP = "ScreenFadeCLIP";

    /// <summary>Seconds every destination sequence waits; 0.3 from every scene start.</summary>
    public float ScreenFadeTIME = 0.3f;

    /// <summary>The session marker's pose, written and read by the session marker.</summary>
    public Vector3 SessionPOS;
    public Vector3 SessionROT;

    /// <summary>Build index of the active scene, from scene start.</summary>
    public int sceneIndex;

    /// <summary>The camera that draws the trail map.</summary>
    public Engine.Rendering.Camera? mapCAM;

    /// <summary>Layers of the map's pin colliders.</summary>
    public int TrailMapMASK = PhysicsWorld.AllLayers;

    /// <summary>The open map's failure splash, switched off by the full fade (the skills area's).</summary>
    public SceneObject? FailSPLASH;

    /// <summary>True while the full map is shown (kept on the quest line when there is one).</summary>
    public bool TrailMapACTIVE
    {
        get => unlockParkingLotLINK?.TrailMapACTIVE ?? mapActive;
        private set
        {
            mapActive = value;
            if (unlockParkingLotLINK != null)
                unlockParkingLotLINK.TrailMapACTIVE = value;
        }
    }

    private bool mapActive;

    /// <summary>Where a world point is drawn on the miniature.</summary>
    public static Vector3 ToMap(Vector3 world) => new(world.X / MapScaleXZ, world.Y / MapScaleY, world.Z / MapScaleXZ);

    /// <summary>The world point a point of the miniature stands for.</summary>
    public static Vector3 FromMap(Vector3 map) => new(map.X * MapScaleXZ, map.Y * MapScaleY, map.Z * MapScaleXZ);
}
