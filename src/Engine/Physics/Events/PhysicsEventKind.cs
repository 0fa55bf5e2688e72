namespace Singletrack.Engine.Physics;

/// <summary>Which callback a recorded physics event becomes.</summary>
internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}
