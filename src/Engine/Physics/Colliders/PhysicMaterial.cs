namespace Singletrack.Engine.Physics;

/// <summary>Surface properties of a collider: friction and bounciness.</summary>
/// <remarks>Two touching colliders use the mean of their frictions and the larger bounciness.</remarks>
public sealed class PhysicMaterial
{
    /// <summary>Friction coefficient while sliding.</summary>
    public float DynamicFriction { get; set; } = 0.6f;

    /// <summary>Friction coefficient at rest (the solver uses the larger of the two).</summary>
    public float StaticFriction { get; set; } = 0.6f;

    /// <summary>Restitution, 0 (no bounce) to 1 (elastic).</summary>
    public float Bounciness { get; set; }
}
