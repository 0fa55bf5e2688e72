using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Cameras;
using Singletrack.Engine.Input;
using Singletrack.Game.App;

namespace Singletrack.Game.Mountain;

// Scene start restores the saved pose; each frame moves the rider's marker and takes pin taps.
public sealed partial class trailMap
{
    /// <summary>Farthest a pointer may travel between press and release and still tap a pin, in window pixels.</summary>
    public const float TapSlop = 12f;

    private Vector2 pressedAt;
    private bool pressed;

    /// <summary>The pin last tapped, for the report and the tests.</summary>
    public trailMapPIN? LastPinTapped { get; private set; }

    protected override void Awake() => myRider ??= GetComponent<Engine.Physics.RigidBody>();

    protected override void Start()
    {
        ScreenFadeTIME = 0.3f;
        if (PrefKeys.StartMenuHide.Get(Scene.Runtime.Prefs) == 0)
            savePositionMGR.Save(0, Transform.Position, Transform.Rotation);
        sceneIndex = Scene.BuildIndex;
        if (savePositionMGR.TryGet(sceneIndex, out var position, out var rotation))
            SetRiderPose(position, rotation);
    }

    protected override void Update()
    {
        if (!TrailMapACTIVE)
        {
            pressed = false;
            return;
        }

        if (miniMapICON != null)
            miniMapICON.Transform.Position = ToMap(Transform.Position);
        TakePointer(Scene.Runtime.Input);
    }

    /// <summary>
    /// The primary pointer tapping the map: a press and release in one spot, so that a drag that starts on a
    /// pin pans the map instead of teleporting.
    /// </summary>
    private void TakePointer(InputState input)
    {
        var primary = input.Touches.Count > 0 ? input.Touches[0] : (Touch?)null;
        if (primary is { Phase: TouchPhase.Began } began)
        {
            pressed = true;
            pressedAt = began.Position;
        }
        else if (primary is { Phase: TouchPhase.Ended } ended && pressed)
        {
            pressed = false;
            if (Vector2.Distance(ended.Position, pressedAt) <= TapSlop)
                TapAt(ended.Position, input.ScreenSize);
        }
    }

    /// <summary>A tap at a screen point: if it lands on a pin, the pin's tap and then its own control.</summary>
    public bool TapAt(Vector2 screenPoint, Vector2 screenSize)
    {
        var pin = PinAt(screenPoint, screenSize);
        if (pin == null)
            return false;
        PinTapped();
        LastPinTapped = pin;
        pin.Press();
        return true;
    }

    /// <summary>The pin under a screen point of the map camera's view, or null.</summary>
    public trailMapPIN? PinAt(Vector2 screenPoint, Vector2 screenSize)
    {
        if (mapCAM == null)
            return null;
        var ray = mapCAM.ScreenPointToRay(screenPoint, screenSize);
        if (!Scene.Physics.Raycast(ray.Origin, ray.Direction, out var hit, float.PositiveInfinity, TrailMapMASK, hitTriggers: true))
            return null;
        var obj = hit.SceneObject;
        return obj.CompareTag(PinTag) ? obj.GetComponentInParent<trailMapPIN>() : null;
    }

    /// <summary>What every pin tap does before the pin's own control moves anyone.</summary>
    public void PinTapped()
    {
        if (timerCodeLINK is { goTime: true })
            timerCodeLINK.StopTimer();
        theEARTH?.SetActive(true);
        if (PrefKeys.OpenRunsStart.IsOn(Scene.Runtime.Prefs) && unlockParkingLotLINK != null)
        {
            unlockParkingLotLINK.OpenRunsSTART_PIN();
            unlockParkingLotLINK.TutStopwatch_CHECK();
        }
    }

    private void SetRiderPose(Vector3 position, Quaternion rotation)
    {
        if (myRider != null)
        {
            myRider.Position = position;
            myRider.Rotation = rotation;
            return;
        }

        Transform.SetPositionAndRotation(position, rotation);
    }
}
