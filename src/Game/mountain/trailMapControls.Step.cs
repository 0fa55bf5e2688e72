/*
 * Moves the orbit camera once per physics step: touches adjust the angles or zoom, then the camera
 * swings, pans and is set back from the target, with damping scaled by the step's time.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Input;

namespace Singletrack.Game.Mountain;

// The orbit, zoom and pan of one physics step.
public sealed partial class trailMapControls
{
    protected override void FixedUpdate()
    {
        if (target == null)
            return;
        var dt = Time.DeltaTime;
        var input = Scene.Runtime.Input;
        if (input.TouchCount == 2)
        {
            Pinch(input.Touches[0], input.Touches[1], dt, zoomRate);
        }
        else if (input.TouchCount == 1 && input.Touches[0].Delta != Vector2.Zero)
        {
            // The drag is not multiplied by dt: at the default xSpeed of 10, a delta of 100 turns
            // 100 * 10 * 0.002 = 2 degrees. Only yDeg is clamped.
            var d = input.Touches[0].Delta;
            xDeg += d.X * xSpeed * 0.002f;
            yDeg -= d.Y * ySpeed * 0.002f;
            yDeg = ClampAngle(yDeg, yMinLimit, yMaxLimit);
        }

        Swing(dt * zoomDampening);
        Pan(input);
        SetBack(target, minDistance, maxDistance, dt * zoomDampening);
    }

    protected override Quaternion Blend(Quaternion from, Quaternion to, float amount) =>
        EngineMath.Nlerp(from, to, amount);

    private void Pan(InputState input)
    {
        var pointer = new Vector3(input.MousePosition, 0f);
        if (input.GetMouseButtonDown(MouseButton.Right))
            GrabPan(pointer);
        if (input.GetMouseButton(MouseButton.Right))
            DragPan(pointer, 0.1f);
    }
}
