using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.Game.Mountain;

/// <summary>
/// An orbit camera around a target point, on the orbiting camera: one finger orbits, two fingers zoom,
/// the right mouse button pans the target, all damped. It moves on physics steps, so it holds still
/// while time stands still.
/// </summary>
public sealed partial class trailMapControls : Behaviour
{
    public Transform? target;
    public Vector3 targetOffset;
    public float distance = 0.1f;
    public float maxDistance = 10f;
    public float minDistance = 5f;
    public float xSpeed = 10f;
    public float ySpeed = 10f;
    public int yMinLimit = -20;
    public int yMaxLimit = 20;
    public float zoomRate = 0.01f;
    public float panSpeed = 1f;
    public float zoomDampening = 1f;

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

    protected override void Start() => Init();

    protected override void OnEnable()
    {
        if (Scene.IsBuilding)
            return;
        Init();
    }

    public void Init()
    {
        if (target == null)
        {
            var t = Scene.CreateObject("Cam Target", Transform.Position + (Transform.Forward * distance), Quaternion.Identity);
            target = t.Transform;
        }

        distance = Vector3.Distance(Transform.Position, target.Position);
        currentDistance = distance;
        desiredDistance = distance;
        position = Transform.Position;
        rotation = Transform.Rotation;
        currentRotation = rotation;
        desiredRotation = rotation;
        xDeg = EngineMath.Angle(Vector3.UnitX, Transform.Right);
        yDeg = EngineMath.Angle(Vector3.UnitY, Transform.Up);
    }
}
