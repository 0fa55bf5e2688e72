namespace Singletrack.Engine.Physics;

/// <summary>A static collider's transform and the transform version last seen, packed for polling.</summary>
internal record struct StaticEntry(Transform Transform, int Version, Collider Collider);
