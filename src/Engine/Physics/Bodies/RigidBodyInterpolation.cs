namespace Singletrack.Engine.Physics;

/// <summary>How a rigid body's object is posed between physics steps.</summary>
public enum RigidBodyInterpolation
{
    /// <summary>The object holds the pose of the latest physics step.</summary>
    None,

    /// <summary>
    /// While the runtime draws between steps (<see cref="Runtime.InterpolatePoses"/>), the object shows the
    /// pose between the last two physics steps, by how far the frame's time has got into the next one.
    /// </summary>
    Interpolate,
}
