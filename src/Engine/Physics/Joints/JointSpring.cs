namespace Singletrack.Engine.Physics;

/// <summary>A spring with a damper, as used by a wheel's suspension.</summary>
public struct JointSpring
{
    /// <summary>Stiffness in newtons per metre of compression.</summary>
    public float Spring { get; set; }

    /// <summary>Damping in newton seconds per metre.</summary>
    public float Damper { get; set; }

    /// <summary>Rest point along the suspension travel: 0 fully extended, 1 fully compressed.</summary>
    public float TargetPosition { get; set; }
}
