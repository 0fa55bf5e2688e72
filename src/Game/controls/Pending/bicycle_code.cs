using Singletrack.Engine;

namespace Singletrack.Game.Ride;

// Temporary stand-in until the ride branch lands.
public sealed class bicycle_code : Behaviour
{
    public bool crashed;

    public bool inAIR;

    public float bikeSpeed;
}
