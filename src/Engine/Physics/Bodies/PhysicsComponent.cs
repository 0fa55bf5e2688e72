namespace Singletrack.Engine.Physics;

/// <summary>
/// A component that belongs to its scene's physics world while its object is active in a loaded
/// scene: it joins when added or switched on, and leaves when switched off or removed.
/// </summary>
public abstract class PhysicsComponent : Component
{
    protected internal sealed override void OnAddedToScene(Scene scene)
    {
        if (SceneObject.ActiveInHierarchy)
            JoinWorld(scene);
    }

    protected internal sealed override void OnRemovedFromScene(Scene scene) => LeaveWorld();

    protected internal sealed override void OnActivationChanged(bool active)
    {
        if (active && SceneObject.Scene is { IsUnloaded: false } scene)
            JoinWorld(scene);
        else if (!active)
            LeaveWorld();
    }

    /// <summary>Joins the scene's physics world; does nothing when already in it.</summary>
    private protected abstract void JoinWorld(Scene scene);

    /// <summary>Leaves the physics world; does nothing when not in it.</summary>
    private protected abstract void LeaveWorld();
}
