using System.Numerics;
using Singletrack.Engine.Physics;

namespace Singletrack.Game.Controls;

// Temporary stand-ins for engine calls that have not landed yet.
internal static class PendingEngine
{
    public static bool Raycast(this PhysicsWorld world, Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int mask)
    {
        _ = (world, origin, direction, maxDistance, mask);
        hit = default;
        return false;
    }
}
