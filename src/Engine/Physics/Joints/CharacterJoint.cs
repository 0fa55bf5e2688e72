using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Singletrack.Engine.Physics;

/// <summary>
/// A ball and socket for ragdoll limbs: the bodies share the anchor point, the limb may swing within a cone
/// about the twist axis and twist about it within a range.
/// </summary>
public sealed class CharacterJoint : AnchoredJoint
{
    /// <summary>The limb's long axis in this object's local frame.</summary>
    public Vector3 TwistAxis { get; set; } = Vector3.UnitY;

    /// <summary>Twist limits in degrees about the twist axis.</summary>
    public float TwistMin { get; set; } = -20f;

    /// <summary>Upper twist limit in degrees.</summary>
    public float TwistMax { get; set; } = 20f;

    /// <summary>Largest swing of the twist axis away from its rest direction, degrees.</summary>
    public float SwingLimit { get; set; } = 40f;

    internal override void CreateConstraints(JWorld jitter, JBody own, JBody other, List<Constraint> into)
    {
        var anchor = WorldAnchor;
        var axis = WorldAxis(TwistAxis, Transform.Up);
        var socket = jitter.CreateConstraint<BallSocket>(own, other);
        socket.Initialize(anchor);
        into.Add(socket);
        var cone = jitter.CreateConstraint<ConeLimit>(own, other);
        cone.Initialize(axis, AngularLimit.FromDegree(0f, Math.Clamp(SwingLimit, 0f, 179f)));
        into.Add(cone);
        var twist = jitter.CreateConstraint<TwistAngle>(own, other);
        twist.Initialize(axis, axis, AngularLimit.FromDegree(MathF.Min(TwistMin, TwistMax), MathF.Max(TwistMin, TwistMax)));
        into.Add(twist);
    }
}
