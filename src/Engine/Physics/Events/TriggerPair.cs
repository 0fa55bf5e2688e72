namespace Singletrack.Engine.Physics;

/// <summary>A trigger and a collider that overlap; <see cref="Seen"/> tells whether they still did this step.</summary>
internal record struct TriggerPair(Collider A, Collider B) : IColliderPair
{
    public bool Seen { get; set; }
}
