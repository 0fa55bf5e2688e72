using Singletrack.Engine;
using Singletrack.Engine.Physics;

namespace Singletrack.Game.Skills;

/// <summary>A prop that reacts to what enters its own trigger volume: the cone, the barrel and the bush.</summary>
public abstract class PropTrigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other?.SceneObject is { } touched)
            Touched(touched);
    }

    /// <summary>Something entered the prop's volume.</summary>
    public abstract void Touched(SceneObject touched);
}
