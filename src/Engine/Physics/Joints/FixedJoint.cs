using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Singletrack.Engine.Physics;

/// <summary>Holds two bodies rigidly together in the pose they had when joined.</summary>
public sealed class FixedJoint : Joint
{
    internal override void CreateConstraints(JWorld jitter, JBody own, JBody other, List<Constraint> into)
    {
        var weld = new WeldJoint(jitter, own, other, own.Position);
        into.AddRange(weld.Constraints);
    }
}
