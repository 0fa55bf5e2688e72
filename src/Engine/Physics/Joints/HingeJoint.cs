using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Singletrack.Engine.Physics;

/// <summary>Lets two bodies turn about one axis through an anchor, within an angle range.</summary>
public sealed class HingeJoint : AnchoredJoint
{
    /// <summary>Hinge axis in this object's local frame.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>Lower angle limit in degrees.</summary>
    public float MinAngle { get; set; } = -180f;

    /// <summary>Upper angle limit in degrees.</summary>
    public float MaxAngle { get; set; } = 180f;

    internal override void CreateConstraints(JWorld jitter, JBody own, JBody other, List<Constraint> into)
    {
        var anchor = WorldAnchor;
        var axis = WorldAxis(Axis, Transform.Right);
        var min = MathF.Min(MinAngle, MaxAngle);
        var max = MathF.Max(MinAngle, MaxAngle);
        var limit = max - min >= 359.9f ? AngularLimit.Full : AngularLimit.FromDegree(min, max);
        var hinge = new Jitter2.Dynamics.Constraints.HingeJoint(jitter, own, other, anchor, axis, limit, JointDrive.None);
        into.AddRange(hinge.Constraints);
    }
}
