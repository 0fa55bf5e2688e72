using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.Camera;
using Singletrack.Game.Ride;

namespace Singletrack.Game.Controls;

/// <summary>
/// The on-screen control panel and heads-up display of a ride scene. Each physics step it reads the
/// three sticks (and the keyboard or pad) into the control hub by the player's layout settings, drives
/// the red brake bar and the jump timer, and it offers the panel's button operations and the show and
/// hide that menus, tutorials and crashes use to clear the screen.
/// </summary>
public sealed partial class mobileControls : Behaviour
{
    public controlHub? outsideControls;

    public bicycle_code? linkToBike;

    public biker_logic? biker_logicLINK;

    public camSwitch? camSwitchLINK;

    public teleportRider? teleportRiderLINK;

    public Joystick? joystickRight;

    public Joystick? joystickLeft;

    public Joystick? joystickTRICKS;

    public Joystick? joystickTRICKS_TEMP;

    public RigidBody? stuntBike;

    public Image? rewindButton;

    public Image? pauseMenu;

    public Image? jumpButton;

    public Image? stopwatchON;

    public Image? stopwatchOFF;

    public Image? trailmapButton;

    public Image? batteryButton;

    public Image? settingsButton;

    /// <summary>Full-screen input blocker, shown while the bike is crashed.</summary>
    public SceneObject? UI_BLOCKER;

    public SceneObject? UI_Battery;

    public SceneObject? UI_Rewind;

    public SceneObject? UI_Session;

    public SceneObject? UI_Jump;

    public SceneObject? UI_Stopwatch;

    public SceneObject? UI_Trailmap;

    /// <summary>Holds the left stick.</summary>
    public SceneObject? UI_Bars;

    /// <summary>Holds the right stick and the brake bar.</summary>
    public SceneObject? UI_Pedals;

    public SceneObject? UI_Zoom;

    public SceneObject? UI_MapQuest;

    public SceneObject? UI_InfoCenter;

    public SceneObject? UI_DroneStats;

    public SceneObject? UI_Settings;

    /// <summary>Holds the trick stick.</summary>
    public SceneObject? UI_Tricks;

    /// <summary>The trick guide shown in the air.</summary>
    public SceneObject? UI_TricksGRAPHIC;

    public SceneObject? UI_ScoreTIME;

    public SceneObject? UI_ScoreTRICKS;

    public SceneObject? sessionBUTTON;

    public Image? sessionButtonON;

    public bool riderKinematic;

    /// <summary>The panel is hidden or blocked: pedalling and the trick axes are held at 0.</summary>
    public bool HiddenUI;

    public bool TimerON;

    public bool SessionON;

    public bool bunnyHOP;

    /// <summary>A bunny hop is in progress.</summary>
    public bool bunnyHOP_ON;

    public bool bunnyHOPSHORT_ON;

    public bool Tricks_ON;

    public bool TricksCOUNT_ON;

    public bool TricksNAV_ON;

    public SceneObject? BIKE_Handlebars;

    public SceneObject? BIKE_WheelFront;

    public SceneObject? BIKE_WheelDUMMY;

    public SceneObject? BIKE_WheelCOLLIDER;

    public SceneObject? BIKE_FrameBODY;

    public SceneObject? BIKE_FrameNECK;

    public SceneObject? BIKE_RiderBODY;

    public SceneObject? BIKE_Player;

    public SceneObject? BIKE_Bicycle;

    public Transform? IK_leftHand_OG;

    public Transform? IK_rightHand_OG;

    public Transform? IK_leftLeg_OG;

    public Transform? IK_rightLeg_OG;

    public Color colorMobileUI_TIMER_ON = new(0f, 1f, 0f, 1f);

    public Color colorMobileUI_ON = new(1f, 1f, 1f, 0.4f);

    public Color colorMobileUI_OFF = new(1f, 1f, 1f, 0f);

    public Color colorMobileUI_DRONE = new(1f, 1f, 1f, 1f);

    /// <summary>Riding local position of the rider body.</summary>
    public Vector3 bodyPosition_OG = new(0f, -0.7080007f, -0.1739943f);

    public Vector3 bodyPosition_WHIP_L = new(0.1580117f, -0.5979991f, -0.1459944f);

    public Vector3 bodyPosition_WHIP_R = new(0.1580117f, -0.5979991f, 0.1459944f);

    public Vector3 bodyPosition_SUPERMAN = new(0f, -0.667f, -0.173f);

    /// <summary>The red brake bar.</summary>
    public SceneObject? SpeedBarRed;

    /// <summary>Seconds the jump button has been held.</summary>
    public float JumpTIMER;

    public float JumpDRAG;

    /// <summary>Last computed brake-bar offset, pixels.</summary>
    public float SpeedBarRedAMT;

    public float SpeedBarTIME;

    public RectTransform? SpeedBarRedRECT;
}
