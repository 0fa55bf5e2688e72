using System.Numerics;

namespace Singletrack.Engine.Physics;

// Temporary stand-in until the physics branch lands.
public sealed class RigidBody : Component
{
    public bool IsKinematic { get; set; }

    public Vector3 Velocity { get; set; }
}
