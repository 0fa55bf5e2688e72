using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.Game.Camera;

/// <summary>
/// An orbit camera round a target point: one finger (or the held left button) drags the view round it,
/// two fingers pinch or the wheel zooms, the right button pans the point, and holding the pointer on an
/// object makes it the new target. Sits on the camera object; moves on the physics step.
/// </summary>
/// <remarks>
/// Pointers over the UI are left to the UI, so a screen with menus over the view can still be clicked.
/// </remarks>
public sealed partial class birdsEye : OrbitCamera
{
    public float distance = 5f;
    public float maxDistance = 20f;
    public float minDistance = 0.6f;
    public float xSpeed = 5f;
    public float ySpeed = 5f;
    public int yMinLimit = -80;
    public int yMaxLimit = 80;
    public float zoomRate = 10f;
    public float zoomDampening = 5f;

    /// <summary>Share of the distance one wheel notch zooms by.</summary>
    public float wheelZoomRate = 0.1f;

    /// <summary>Degrees per second the pad's right stick turns and tilts the view at full throw; 0 leaves the pad out.</summary>
    public float padTurnRate;

    /// <summary>Share of the distance per second a fully pulled trigger zooms by (right in, left out).</summary>
    public float padZoomRate = 1f;

    private bool panning;

    protected override void OnEnable() => Init();

    protected override void Start() => Init();

    /// <summary>
    /// Reads distance and angles from the camera's own pose, so the view carries on from where it is.
    /// </summary>
    /// <remarks>
    /// Heading and tilt are read as signed angles (heading about the world up from +Z, tilt positive
    /// looking down), the same angles the orbit writes back, so re-enabling never swings the view round.
    /// </remarks>
    public void Init()
    {
        if (target == null)
            return;
        // Measured to the point orbited, panning included, so a panned view does not jump either.
        distance = Vector3.Distance(Transform.Position, target.Position - targetOffset);
        TakeUpPose(distance);
        var forward = Transform.Forward;
        var flat = new Vector2(forward.X, forward.Z);
        xDeg = flat.LengthSquared() > 1e-8f ? MathF.Atan2(flat.X, flat.Y) * EngineMath.Rad2Deg : 0f;
        yDeg = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * EngineMath.Rad2Deg;
        panning = false;
    }

    protected override void Update()
    {
        var wheel = Runtime!.Input.MouseWheel;
        if (wheel != 0f && !OverUi(Runtime.Input.MousePosition))
            desiredDistance -= wheel * wheelZoomRate * MathF.Abs(desiredDistance);
    }
}
