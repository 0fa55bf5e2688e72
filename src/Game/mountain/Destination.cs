using System.Numerics;

namespace Singletrack.Game.Mountain;

/// <summary>How a destination of the trail map gets the rider there.</summary>
public enum DestinationKind
{
    /// <summary>Fade out, set the fixed pose, reload the scene.</summary>
    Fixed,

    /// <summary>Fade out, stand on top of a moving shuttle truck, reload.</summary>
    LeaveTruck,

    /// <summary>Fade in at the tutorial spot; no reload.</summary>
    Tutorial,
}

/// <summary>
/// One GPS destination: the operation's name, the fixed pose (Euler degrees) or, for leaving a truck,
/// the truck's object and the height above it.
/// </summary>
public sealed record Destination(string Name, Vector3 Position, Vector3 Euler, DestinationKind Kind = DestinationKind.Fixed, string? Truck = null)
{
    /// <summary>The timed sequence that sets the pose: the operation's name with "_GPS".</summary>
    public string SequenceName => Name + "_GPS";

    /// <summary>Leaving a truck: a rider standing on its bed, facing the way it faces.</summary>
    public static Destination OffTruck(string name, string truck, float height) =>
        new(name, new Vector3(0f, height, 0f), Vector3.Zero, DestinationKind.LeaveTruck, truck);
}
