using Singletrack.Engine;

namespace Singletrack.Game.Timing;

// Temporary stand-in until the King of the Mountain challenge lands.
public sealed class trailsKOTM : Behaviour
{
    public bool unlockKOTM;
}
