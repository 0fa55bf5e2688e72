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
            var a = input.Touches[0];
            var b = input.Touches[1];
            var before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
            var now = Vector2.Distance(a.Position, b.Position);
            desiredDistance += (before - now) * dt * zoomRate * 0.0025f * MathF.Abs(desiredDistance);
        }
        else if (input.TouchCount == 1 && input.Touches[0].Delta != Vector2.Zero)
        {
            var d = input.Touches[0].Delta;
            xDeg += d.X * xSpeed * 0.002f;
            yDeg -= d.Y * ySpeed * 0.002f;
            yDeg = ClampAngle(yDeg, yMinLimit, yMaxLimit);
        }

        desiredRotation = EngineMath.FromEuler(yDeg, xDeg, 0f);
        currentRotation = Transform.Rotation;
        rotation = EngineMath.Nlerp(currentRotation, desiredRotation, dt * zoomDampening);
        Transform.Rotation = rotation;
        Pan(input);
        desiredDistance = Math.Clamp(desiredDistance, minDistance, maxDistance);
        currentDistance = EngineMath.Lerp(currentDistance, desiredDistance, dt * zoomDampening);
        position = target.Position - (Vector3.Transform(Vector3.UnitZ, rotation) * currentDistance) - targetOffset;
        Transform.Position = position;
    }

    private void Pan(InputState input)
    {
        if (input.GetMouseButtonDown(MouseButton.Right))
        {
            FirstPosition = new Vector3(input.MousePosition, 0f);
            lastOffset = targetOffset;
        }

        if (!input.GetMouseButton(MouseButton.Right))
            return;
        SecondPosition = new Vector3(input.MousePosition, 0f);
        delta = SecondPosition - FirstPosition;
        targetOffset = lastOffset + (Transform.Right * delta.X * 0.1f) + (Transform.Up * delta.Y * 0.1f);
    }
}
