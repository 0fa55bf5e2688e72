/*
 * Advances the orbit camera once per physics step, and only while there is a target. Touch and
 * gamepad input first change the shared angles and desired distance; then the turn, pan and
 * set-back steps run, and last a held left button may move the target. Update adds wheel zoom to
 * the same desired distance between steps, and Init resets the angles and pan state.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;

namespace Singletrack.Game.Camera;

public sealed partial class birdsEye
{
    /// <summary>Tags of colliders a press never takes as the new target.</summary>
    public const string GroundTag = "Ground";
    public const string CantSelectTag = "CantSelect";

    protected override void FixedUpdate()
    {
        if (target == null)
            return;
        var input = Runtime!.Input;
        var dt = Time.FixedDeltaTime;
        // Fingers on the UI are dropped before counting, so one on a button and one on the view
        // still orbits. Three or more free fingers do nothing.
        var touches = FreeTouches(input);
        if (touches.Count == 2)
            Pinch(touches[0], touches[1], dt, zoomRate);
        else if (touches.Count == 1 && touches[0].Phase == TouchPhase.Moved)
            Orbit(touches[0].Delta);
        Pad(input.FirstGamepad, dt);

        Swing(dt * zoomDampening);
        Pan(input);
        SetBack(target, minDistance, maxDistance, dt * zoomDampening);
        Retarget(input, target);
    }

    /// <summary>
    /// The clamp keeps a long step or high dampening from turning past the goal.
    /// </summary>
    protected override Quaternion Blend(Quaternion from, Quaternion to, float amount) =>
        Quaternion.Slerp(from, to, Math.Clamp(amount, 0f, 1f));

    /// <summary>Drag turns the heading freely and the tilt between its limits. Screen Y grows downwards.</summary>
    public void Orbit(Vector2 screenDelta)
    {
        // With xSpeed 5, a 100 pixel drag turns 100 * 5 * 0.002 = 1 degree.
        xDeg += screenDelta.X * xSpeed * 0.002f;
        yDeg = ClampAngle(yDeg + (screenDelta.Y * ySpeed * 0.002f), yMinLimit, yMaxLimit);
    }

    // The right stick turns like a drag (stick up lifts the view), the triggers zoom.
    private void Pad(GamepadState? pad, float dt)
    {
        // A turn rate of 0 also switches off the trigger zoom below.
        if (pad == null || padTurnRate <= 0f)
            return;
        var stick = new Vector2(pad.GetAxis(GamepadAxis.RightX), pad.GetAxis(GamepadAxis.RightY));
        if (stick != Vector2.Zero)
        {
            xDeg += stick.X * padTurnRate * dt;
            yDeg = Math.Clamp(yDeg + (stick.Y * padTurnRate * dt), yMinLimit, yMaxLimit);
        }

        var zoom = pad.GetAxis(GamepadAxis.LeftTrigger) - pad.GetAxis(GamepadAxis.RightTrigger);
        // Scaled by distance: at 10 m, rate 1 and a 0.02 s step, a full left trigger adds 0.2 m.
        // Both triggers pulled equally cancel out.
        desiredDistance += zoom * padZoomRate * dt * MathF.Abs(desiredDistance);
    }

    private void Pan(InputState input)
    {
        var held = input.GetMouseButton(MouseButton.Right);
        var pointer = new Vector3(input.MousePosition.X, -input.MousePosition.Y, 0f);
        if (held && !panning)
            GrabPan(pointer);
        // Remembers the button for the next step, so the grab point is taken once per press.
        panning = held;
        if (held)
            DragPan(pointer, 0.003f);
    }

    private void Retarget(InputState input, Transform pivot)
    {
        if (!input.GetMouseButton(MouseButton.Left) || OverUi(input.MousePosition))
            return;
        var camera = Scene.FindObject("Main Camera")?.GetComponent<Engine.Rendering.Camera>();
        if (camera == null || input.ScreenSize.X <= 0f || input.ScreenSize.Y <= 0f)
            return;
        var viewport = input.MousePosition / input.ScreenSize;
        var direction = camera.ViewportPointToDirection(viewport, input.ScreenSize.X / input.ScreenSize.Y);
        if (!Scene.Physics.Raycast(camera.Transform.Position, direction, out var hit, camera.FarClip))
            return;
        var tag = hit.SceneObject.Tag;
        // Moves the target's own transform onto the hit object; the target reference stays the
        // same.
        if (tag != GroundTag && tag != CantSelectTag)
            pivot.Position = hit.Transform.Position;
    }

    private List<Touch> FreeTouches(InputState input)
    {
        var free = new List<Touch>(2);
        foreach (var t in input.Touches)
        {
            if (!OverUi(t.Position))
                free.Add(t);
        }

        return free;
    }

    /// <summary>
    /// Without an event system nothing counts as over the UI.
    /// </summary>
    private bool OverUi(Vector2 screen) => Runtime!.Ui.EventSystem?.IsPointerOverUI(screen) == true;
}
