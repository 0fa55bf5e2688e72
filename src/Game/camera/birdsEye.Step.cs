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
        var touches = FreeTouches(input);
        if (touches.Count == 2)
            Pinch(touches[0], touches[1], dt);
        else if (touches.Count == 1 && touches[0].Phase == TouchPhase.Moved)
            Orbit(touches[0].Delta);
        Pad(input.FirstGamepad, dt);

        desiredRotation = EngineMath.FromEuler(yDeg, xDeg, 0f);
        currentRotation = Transform.Rotation;
        rotation = Quaternion.Slerp(currentRotation, desiredRotation, Math.Clamp(dt * zoomDampening, 0f, 1f));
        Transform.Rotation = rotation;

        Pan(input);
        desiredDistance = Math.Clamp(desiredDistance, minDistance, maxDistance);
        currentDistance += (desiredDistance - currentDistance) * Math.Clamp(dt * zoomDampening, 0f, 1f);
        position = target.Position - (Vector3.Transform(Vector3.UnitZ, rotation) * currentDistance) - targetOffset;
        Transform.Position = position;
        Retarget(input, target);
    }

    /// <summary>Fingers apart bring the camera in, faster the further out it is.</summary>
    private void Pinch(Touch a, Touch b, float dt)
    {
        var before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
        var now = Vector2.Distance(a.Position, b.Position);
        desiredDistance += (before - now) * dt * zoomRate * 0.0025f * MathF.Abs(desiredDistance);
    }

    /// <summary>Drag turns the heading freely and the tilt between its limits. Screen Y grows downwards.</summary>
    public void Orbit(Vector2 screenDelta)
    {
        xDeg += screenDelta.X * xSpeed * 0.002f;
        yDeg += screenDelta.Y * ySpeed * 0.002f;
        if (yDeg < -360f)
            yDeg += 360f;
        else if (yDeg > 360f)
            yDeg -= 360f;
        yDeg = Math.Clamp(yDeg, yMinLimit, yMaxLimit);
    }

    // The right stick turns like a drag (stick up lifts the view), the triggers zoom.
    private void Pad(GamepadState? pad, float dt)
    {
        if (pad == null || padTurnRate <= 0f)
            return;
        var stick = new Vector2(pad.GetAxis(GamepadAxis.RightX), pad.GetAxis(GamepadAxis.RightY));
        if (stick != Vector2.Zero)
        {
            xDeg += stick.X * padTurnRate * dt;
            yDeg = Math.Clamp(yDeg + (stick.Y * padTurnRate * dt), yMinLimit, yMaxLimit);
        }

        var zoom = pad.GetAxis(GamepadAxis.LeftTrigger) - pad.GetAxis(GamepadAxis.RightTrigger);
        desiredDistance += zoom * padZoomRate * dt * MathF.Abs(desiredDistance);
    }

    private void Pan(InputState input)
    {
        var held = input.GetMouseButton(MouseButton.Right);
        var pointer = new Vector3(input.MousePosition.X, -input.MousePosition.Y, 0f);
        if (held && !panning)
        {
            FirstPosition = pointer;
            lastOffset = targetOffset;
        }

        panning = held;
        if (!held)
            return;
        SecondPosition = pointer;
        delta = SecondPosition - FirstPosition;
        targetOffset = lastOffset + (Transform.Right * delta.X * 0.003f) + (Transform.Up * delta.Y * 0.003f);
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

    private bool OverUi(Vector2 screen) => Runtime!.Ui.EventSystem?.IsPointerOverUI(screen) == true;
}
