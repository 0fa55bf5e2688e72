namespace Singletrack.Engine.Physics;

/// <summary>Two colliders the world tracks together, as a trigger overlap or a contact.</summary>
internal interface IColliderPair
{
    Collider A { get; }

    Collider B { get; }
}
