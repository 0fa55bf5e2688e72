using Singletrack.Engine;

namespace Singletrack.Game.Ride;

// Temporary stand-in until the ride branch lands.
public sealed class biker_logic : Behaviour
{
    public Transform? IK_leftHandTarget;

    public Transform? IK_rightHandTarget;

    public Transform? IK_leftLegTarget;

    public Transform? IK_rightLegTarget;
}
