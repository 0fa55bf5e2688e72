using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Singletrack.Engine.Physics;

/// <summary>One convex piece of a collider in the collider's own frame.</summary>
internal readonly record struct ShapePart(RigidBodyShape Shape, Vector3 Offset, Quaternion Rotation);
