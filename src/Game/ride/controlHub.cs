using Singletrack.Engine;

namespace Singletrack.Game.Ride;

/// <summary>
/// The one input record of a ride scene. Input sources (touch panel, keyboard, game pad, the autopilot)
/// write the rider's intent here once per physics step; the bike, rider, effects and camera read it.
/// </summary>
/// <remarks>
/// Axes run -1..1 and are exactly 0 when released: readers test equality with 0 to mean no input.
/// Fixed updates run in the order behaviours were added, and the bike prefab adds the bike before the
/// panel, so one physics step goes: the bike reads what the hub held at the end of the last step (and
/// its air step clears the pedal during a bar spin), then the panel writes the sticks and keys, then an
/// autopilot attached to the built scene overwrites the riding axes. The camera rig writes the steering
/// only when the view is switched, outside the step. A value the bike acts on is therefore one step old.
/// </remarks>
public sealed class controlHub : Behaviour
{
    public float VerticalTEMP;

    /// <summary>Above 0 pedals, below 0 brakes.</summary>
    public float Vertical;

    /// <summary>Steering: sign picks the side, magnitude scales the steer angle.</summary>
    public float Horizontal;

    /// <summary>Fore and aft weight shift (wheelie, manual, flips).</summary>
    public float VerticalMassShift;

    /// <summary>Sideways lean of the rider's body.</summary>
    public float HorizontalMassShift;

    public float VerticalCoM;

    public float bikeSpeed;

    public float TricksVERTICAL;

    public float TricksHORIZONTAL;

    public bool reverse;

    public bool rearBrakeOn;

    public bool restartBike;

    public bool fullRestartBike;

    public bool kinematicON;
}
