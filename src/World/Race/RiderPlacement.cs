using Singletrack.Engine;
using Singletrack.Game.Ride;
using Singletrack.World.Bike;
using Singletrack.World.Mountain;

namespace Singletrack.World.Race;

/// <summary>Puts the rider's bike into a ride scene at a pose, with the surface sampler and the crash triggers wired to it.</summary>
public static class RiderPlacement
{
    public const string RiderName = "Bike";

    public static SceneObject Add(Scene scene, Pose pose)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var rig = BikePrefab.Build(scene, pose.Position, pose.Rotation);
        var root = scene.FindObject(RiderName) ?? throw new InvalidOperationException("The bike prefab made no bike.");
        var bike = root.GetComponent<bicycle_code>();
        var surface = root.AddComponent<getTerrainTexture>();
        surface.bicycle_codeLINK = bike;
        foreach (var trigger in scene.FindComponents<crashActivate>(includeInactive: true))
            trigger.bicycle_codeLINK ??= bike;
        _ = rig;
        return root;
    }
}
