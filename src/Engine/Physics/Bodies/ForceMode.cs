namespace Singletrack.Engine.Physics;

/// <summary>How a value passed to the add-force and add-torque operations is read.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons (or a torque in newton metres), applied over the step.</summary>
    Force,

    /// <summary>An impulse in newton seconds, applied at once.</summary>
    Impulse,

    /// <summary>An acceleration that ignores mass (or inertia), applied over the step.</summary>
    Acceleration,

    /// <summary>A change of velocity that ignores mass (or inertia), applied at once.</summary>
    VelocityChange,
}
