using Singletrack.Engine;

namespace Singletrack.Game.Ride;

// Temporary stand-in until the ride branch lands.
public sealed class teleportRider : Behaviour
{
    public int Rewinds;

    public void TeleportGO() => Rewinds++;
}
