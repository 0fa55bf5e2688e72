/*
 * Holds ride control values in bare public fields and neither clamps nor resets them.
 */
using Singletrack.Engine;

namespace Singletrack.Game.Ride;

// Temporary stand-in until the ride branch lands.
public sealed class controlHub : Behaviour
{
    public float Vertical;

    public float Horizontal;

    public float VerticalMassShift;

    public float HorizontalMassShift;

    public float TricksVERTICAL;

    public float TricksHORIZONTAL;

    /// <summary>
    /// Once set, stays true until other code clears it.
    /// </summary>
    public bool restartBike;
}
