namespace Singletrack.Engine.Physics;

/// <summary>Two touching colliders and how many shape or triangle contacts they share.</summary>
internal readonly record struct ContactPair(Collider A, Collider B, int Count) : IColliderPair;
