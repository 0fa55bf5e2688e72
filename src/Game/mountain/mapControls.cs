using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Cameras;
using Singletrack.Engine.Input;

namespace Singletrack.Game.Mountain;

/// <summary>
/// Moves the trail map's camera over the miniature, on the map's ground object (whose up direction is the
/// map plane's normal): one finger (the left mouse button) drags the map so that it stays under the
/// finger, two fingers pinch to zoom towards the first one (the mouse wheel zooms towards the pointer),
/// with the camera kept between two heights; a compass needle follows the camera's heading.
/// </summary>
public sealed partial class mapControls : Behaviour
{
    public trailsHUB? trailsHUBLINK;

    /// <summary>The camera that is moved; the scene's active camera when not wired.</summary>
    public Engine.Rendering.Camera? Camera_;

    /// <summary>A two-finger twist rotates the camera about the first finger.</summary>
    public bool Rotate;

    /// <summary>The map plane, rebuilt from this object while touched.</summary>
    public Plane Plane;

    /// <summary>Divisor of the drag movement.</summary>
    public float DecreaseCameraPanSpeed = 1f;

    /// <summary>How far above and below its start height the camera may go.</summary>
    public float CameraUpperHeightBound = 100f;
    public float CameraLowerHeightBound = 100f;

    public Vector3 cameraStartPosition;

    /// <summary>The camera's heading, degrees.</summary>
    public float MapCompassDIRECTION_Y;

    /// <summary>The compass needle; its Z angle is minus the heading.</summary>
    public SceneObject? CompassARROW;

    /// <summary>Where the camera may be moved over the map plane: the lowest and highest X and Z.</summary>
    public Vector2 PanMin = new(float.NegativeInfinity);
    public Vector2 PanMax = new(float.PositiveInfinity);

    /// <summary>Zoom ratio of one wheel notch (or one second of a full stick).</summary>
    public float WheelZoom = 1.15f;

    /// <summary>Pad panning speed in map units per second at full stick, per unit of camera height.</summary>
    public float PadPanSpeed = 1.2f;

    protected override void Awake()
    {
        Camera_ ??= Engine.Rendering.Camera.FindActive(Scene);
        if (Camera_ != null)
            cameraStartPosition = Camera_.Transform.Position;
        Plane = MapPlane();
    }

    protected override void Update()
    {
        var cam = Camera_;
        if (cam == null)
            return;
        MapCompassDIRECTION_Y = cam.Transform.EulerAngles.Y;
        if (CompassARROW != null)
        {
            var e = CompassARROW.Transform.LocalEulerAngles;
            CompassARROW.Transform.LocalEulerAngles = new Vector3(e.X, e.Y, -MapCompassDIRECTION_Y);
        }

        var input = Scene.Runtime.Input;
        if (input.TouchCount >= 1)
            Plane = MapPlane();
        Drag(cam, input);
        if (input.TouchCount >= 2)
            PinchFingers(cam, input);
        WheelAndPad(cam, input);
        KeepOverMap(cam);
    }

    private Plane MapPlane()
    {
        var normal = Vector3.Normalize(Vector3.Transform(Vector3.UnitY, Transform.Rotation));
        return new Plane(normal, -Vector3.Dot(normal, Transform.Position));
    }

    private void Drag(Engine.Rendering.Camera cam, InputState input)
    {
        if (input.TouchCount < 1)
            return;
        var finger = input.Touches[0];
        if (finger.Delta == Vector2.Zero)
            return;
        var size = input.ScreenSize;
        var drag = DragVector(cam.ScreenPointToRay(finger.Position - finger.Delta, size), cam.ScreenPointToRay(finger.Position, size), Plane);
        cam.Transform.Position += drag / DecreaseCameraPanSpeed;
    }

    private void PinchFingers(Engine.Rendering.Camera cam, InputState input)
    {
        var size = input.ScreenSize;
        var f1 = input.Touches[0];
        var f2 = input.Touches[1];
        var p1 = OnPlane(cam.ScreenPointToRay(f1.Position, size), Plane);
        var p2 = OnPlane(cam.ScreenPointToRay(f2.Position, size), Plane);
        var p1b = OnPlane(cam.ScreenPointToRay(f1.Position - f1.Delta, size), Plane);
        var p2b = OnPlane(cam.ScreenPointToRay(f2.Position - f2.Delta, size), Plane);
        var zoom = Vector3.Distance(p1, p2) / Vector3.Distance(p1b, p2b);
        if (!Zoom(cam, p1, zoom))
            return;
        if (Rotate && Vector3.DistanceSquared(p2b, p2) >= 1e-10f)
            RotateAbout(cam, p1, SignedAngle(p2 - p1, p2b - p1b, Plane.Normal));
    }
}
