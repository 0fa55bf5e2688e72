using Singletrack.Engine;
using Singletrack.Game.Ride;
using Singletrack.World.Mountain;

namespace Singletrack.World.Race;

/// <summary>Puts the rider's root object into a ride scene at a pose.</summary>
public static class RiderPlacement
{
    public const string RiderName = "Bike";

    public static SceneObject Add(Scene scene, Pose pose)
    {
        var rider = scene.CreateObject(RiderName, pose.Position, pose.Rotation);
        rider.Tag = "Player";
        rider.AddComponent<getTerrainTexture>();
        return rider;
    }
}
