using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Input;

namespace Singletrack.Game.Camera;

/// <summary>
/// What the free orbit cameras share: heading and tilt round a target point, a damped swing toward them,
/// a pinch zoom, a pan that shifts the orbited point, and the camera set back from it along its view.
/// </summary>
/// <remarks>
/// Each camera keeps its own speeds, limits and damping and decides how its step uses these pieces;
/// the heading, tilt, distances, rotations and pan points below are the orbit's working state.
/// </remarks>
public abstract class OrbitCamera : Behaviour
{
    public Transform? target;

    /// <summary>Subtracted from the target's position: where panning has moved the orbited point.</summary>
    public Vector3 targetOffset;

    public float xDeg;
    public float yDeg;
    public float currentDistance;
    public float desiredDistance;
    public Quaternion currentRotation;
    public Quaternion desiredRotation;
    public Quaternion rotation;
    public Vector3 position;
    public Vector3 FirstPosition;
    public Vector3 SecondPosition;
    public Vector3 delta;
    public Vector3 lastOffset;

    /// <summary>Wraps an angle once into -360..360, then clamps it to [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
            angle += 360f;
        if (angle > 360f)
            angle -= 360f;
        return Math.Clamp(angle, min, max);
    }

    /// <summary>Carries on from the camera's pose as it stands, <paramref name="distance"/> metres out.</summary>
    protected void TakeUpPose(float distance)
    {
        currentDistance = distance;
        desiredDistance = distance;
        position = Transform.Position;
        rotation = Transform.Rotation;
        currentRotation = rotation;
        desiredRotation = rotation;
    }

    /// <summary>Fingers apart bring the camera in, faster the further out it is.</summary>
    protected void Pinch(Touch a, Touch b, float dt, float rate)
    {
        var before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
        var now = Vector2.Distance(a.Position, b.Position);
        desiredDistance += (before - now) * dt * rate * 0.0025f * MathF.Abs(desiredDistance);
    }

    /// <summary>Turns the camera part of the way from its rotation to the heading and tilt.</summary>
    protected void Swing(float amount)
    {
        desiredRotation = EngineMath.FromEuler(yDeg, xDeg, 0f);
        currentRotation = Transform.Rotation;
        rotation = Blend(currentRotation, desiredRotation, amount);
        Transform.Rotation = rotation;
    }

    /// <summary>How this camera turns between two rotations (a share of the way, 0 to 1).</summary>
    protected abstract Quaternion Blend(Quaternion from, Quaternion to, float amount);

    /// <summary>Starts a pan at the pointer, from the offset the last pan left.</summary>
    protected void GrabPan(Vector3 pointer)
    {
        FirstPosition = pointer;
        lastOffset = targetOffset;
    }

    /// <summary>Shifts the orbited point along the view's right and up by how far the pointer has moved.</summary>
    protected void DragPan(Vector3 pointer, float scale)
    {
        SecondPosition = pointer;
        delta = SecondPosition - FirstPosition;
        targetOffset = lastOffset + (Transform.Right * delta.X * scale) + (Transform.Up * delta.Y * scale);
    }

    /// <summary>Damps the distance toward the wanted one (kept within its limits) and sets the camera back from the point.</summary>
    protected void SetBack(Transform pivot, float minDistance, float maxDistance, float amount)
    {
        desiredDistance = Math.Clamp(desiredDistance, minDistance, maxDistance);
        currentDistance = EngineMath.Lerp(currentDistance, desiredDistance, amount);
        position = pivot.Position - (Vector3.Transform(Vector3.UnitZ, rotation) * currentDistance) - targetOffset;
        Transform.Position = position;
    }
}
