using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.World.RenderTest;

/// <summary>
/// Moves a bike and rider down the render test's trail at riding speed, with the camera following
/// behind and above like the ride camera, so frame times are measured in motion.
/// </summary>
internal sealed class RenderTestFlyby : Behaviour
{
    public Transform? Rider { get; set; }

    public Transform? CameraRig { get; set; }

    /// <summary>Metres per second along the trail.</summary>
    public float Speed { get; set; } = 9f;

    public float Along { get; set; } = 0.3f;

    protected override void Update()
    {
        var length = RenderTestTerrain.Size * 0.9f;
        Along = (Along + (Speed * Time.DeltaTime / length)) % 0.97f;
        var here = RenderTestTerrain.TrailPoint(Along);
        var ahead = RenderTestTerrain.TrailPoint(Along + (4f / length));
        var forward = Vector3.Normalize(new Vector3(ahead.X - here.X, 0f, ahead.Z - here.Z));
        if (Rider != null)
            Rider.SetPositionAndRotation(here, EngineMath.LookRotation(forward, Vector3.UnitY));
        if (CameraRig != null)
        {
            var eye = here - (forward * 4.5f) + new Vector3(0f, 2.2f, 0f);
            var ground = RenderTestTerrain.Height(eye.X, eye.Z) + 1.2f;
            eye.Y = MathF.Max(eye.Y, ground);
            CameraRig.Position = eye;
            CameraRig.LookAt(here + (forward * 6f) + new Vector3(0f, 0.6f, 0f));
        }
    }
}
