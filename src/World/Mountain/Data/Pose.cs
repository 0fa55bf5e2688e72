using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.World.Mountain;

/// <summary>A fixed place on the mountain: a rider's position and Euler rotation in degrees.</summary>
public readonly record struct Pose(string Name, Vector3 Position, Vector3 Euler)
{
    public Quaternion Rotation => EngineMath.FromEuler(Euler);

    /// <summary>Heading in degrees (the Euler Y), 0 facing +Z.</summary>
    public float Heading => Euler.Y;

    /// <summary>Level unit vector the pose faces.</summary>
    public Vector3 Forward => new(MathF.Sin(Heading * EngineMath.Deg2Rad), 0f, MathF.Cos(Heading * EngineMath.Deg2Rad));

    /// <summary>Height of the ground under the pose: the pose is a rider standing on the ground.</summary>
    public float GroundHeight => Position.Y - Landmarks.PoseAboveGround;
}
