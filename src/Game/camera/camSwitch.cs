using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Cameras;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Controls;
using Singletrack.Game.Ride;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Camera;

/// <summary>
/// The ride camera rig: the front camera behind the bike and the drone camera, the switch between them,
/// how fast each swings round behind the bike, the drone panel and the record-time display.
/// </summary>
public sealed partial class camSwitch : Behaviour
{
    public mobileControls? mobileControlsLINK;

    public bicycle_code? bicycle_codeLINK;

    public controlHub? outsideControls;

    public timerCode? timerCodeLINK;

    public trailsKOTM? trailsKOTMLINK;

    public SceneObject? frontCamGO;

    public SceneObject? followCamGO;

    public VirtualCamera? frontCAM;

    public VirtualCamera? followCAM;

    /// <summary>Icon beside the record time; it sits closer when the record is under a minute.</summary>
    public RectTransform? iconDIFF;

    public RectTransform? trailMap_ICON;

    public RectTransform? stopwatchON_ICON;

    public RectTransform? stopwatchOFF_ICON;

    public RectTransform? rewind_ICON;

    public Vector3 iconDIFF_POS1 = new(50f, -100f, 1f);

    public Vector3 iconDIFF_POS2 = new(100f, -100f, 1f);

    public Toggle? followToggle;

    /// <summary>The drone camera is the active view.</summary>
    public bool followCamON;

    public bool speedCHECK;

    public bool barsREGULAR;

    public bool barsGOOFY;

    /// <summary>The drone panel's compass strip, scrolled through its texture rectangle.</summary>
    public Image? compassIMAGE;

    public float droneVERT;

    public float droneSPEED;

    public Label? timeSecs_DIFF;

    public Label? timeMilli_DIFF;

    public Label? DroneVERT_TEXT;

    public Label? DroneSPEED_TEXT;

    public float timeRECORD;

    protected override void Start()
    {
        var bars = PrefKeys.BarControls.Get(Scene.Runtime.Prefs);
        if (bars == 0)
        {
            barsREGULAR = false;
            barsGOOFY = true;
        }
        else if (bars == 1)
        {
            barsREGULAR = true;
            barsGOOFY = false;
        }
    }

    // After every frame update: the front camera swings round quickly when riding straight on the
    // ground, slowly while steering, flying or crashed; the drone is loose on the ground and slow in the air.
    // The player's follow speed scales all of these.
    protected override void LateUpdate()
    {
        RecordView();
        ApplyComfort();
        var horizontal = outsideControls?.Horizontal ?? 0f;
        var inAir = bicycle_codeLINK?.inAIR ?? false;
        var crashed = bicycle_codeLINK?.crashed ?? false;
        if (horizontal == 0f && !inAir)
            SetYawDamping(frontCAM, 9f);
        if (horizontal != 0f || inAir || crashed)
        {
            SetYawDamping(frontCAM, 20f);
            SetYawDamping(followCAM, 20f);
        }

        if (!inAir)
            SetYawDamping(followCAM, 3f);
    }

    // A faster follow is less damping: the player's setting divides the rig's values.
    private void SetYawDamping(VirtualCamera? camera, float damping)
    {
        if (camera != null)
            camera.YawDamping = damping / yawFollow;
    }
}
