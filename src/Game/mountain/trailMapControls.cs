using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.Camera;

namespace Singletrack.Game.Mountain;

/// <summary>
/// An orbit camera around a target point, on the orbiting camera: one finger orbits, two fingers zoom,
/// the right mouse button pans the target, all damped. It moves on physics steps, so it holds still
/// while time stands still.
/// </summary>
public sealed partial class trailMapControls : OrbitCamera
{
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
        TakeUpPose(distance);
        xDeg = EngineMath.Angle(Vector3.UnitX, Transform.Right);
        yDeg = EngineMath.Angle(Vector3.UnitY, Transform.Up);
    }
}
