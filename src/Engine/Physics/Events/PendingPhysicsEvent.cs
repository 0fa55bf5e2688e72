namespace Singletrack.Engine.Physics;

/// <summary>A trigger or collision callback waiting for the end of the step, for both colliders of the pair.</summary>
internal readonly record struct PendingPhysicsEvent(PhysicsEventKind Kind, Collider A, Collider B);
