using Singletrack.Engine.Physics;

namespace Singletrack.Game.Ride;

public sealed partial class bicycle_code
{
    /// <summary>Places a wheel's mesh where its collider touches the ground.</summary>
    public void ApplyLocalPositionToVisuals(WheelCollider collider)
    {
        // The wheel meshes ride along as children of their colliders until the placement is built.
        _ = collider;
    }

    /// <summary>Swing arm and fork follow the wheels.</summary>
    private void UpdateSwingArmAndFork()
    {
    }

    public void RearSuspensionRestoration()
    {
    }

    public void FrontSuspensionRestoration(int sprWeakness)
    {
        _ = sprWeakness;
    }
}
