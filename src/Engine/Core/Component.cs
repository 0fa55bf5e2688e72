namespace Singletrack.Engine;

/// <summary>Something attached to a <see cref="SceneObject"/>: a behaviour, a collider, a renderer.</summary>
public abstract class Component
{
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public bool IsDestroyed { get; internal set; }

    /// <summary>The running game this component's scene belongs to; null while detached.</summary>
    public Runtime? Runtime => SceneObject.Scene?.Runtime;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Called once when the component is attached to an object, before any scene callback.</summary>
    protected internal virtual void OnAttached()
    {
    }

    /// <summary>Called when the owning object joins a scene (on attach or spawn); physics registers here.</summary>
    protected internal virtual void OnAddedToScene(Scene scene)
    {
    }

    /// <summary>Called when the component leaves its scene (destroy or scene unload).</summary>
    protected internal virtual void OnRemovedFromScene(Scene scene)
    {
    }

    /// <summary>Called when the object's activation in the hierarchy changes.</summary>
    protected internal virtual void OnActivationChanged(bool active)
    {
    }

    /// <summary>
    /// Makes the copy used by spawning. The default copies every field; references to objects and
    /// components inside the copied tree are redirected to their copies afterwards.
    /// </summary>
    protected internal virtual Component CloneForSpawn() => (Component)MemberwiseClone();

    /// <summary>Called on the copy once the whole tree has been copied and references remapped.</summary>
    protected internal virtual void OnCloned(Component original)
    {
    }

    internal void ResetAttachment()
    {
        SceneObject = null!;
        IsDestroyed = false;
    }

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";
}
