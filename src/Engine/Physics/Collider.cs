namespace Singletrack.Engine.Physics;

/// <summary>A shape that collides, or, as a trigger, reports bodies passing through it.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
