namespace Singletrack.Engine;

/// <summary>
/// A named node of a scene: it owns a <see cref="Transform"/>, a list of components, a tag and a layer,
/// and can be switched on and off on its own or through its parents.
/// </summary>
/// <remarks>
/// An object created with the constructor is detached: it belongs to no scene and gets no callbacks.
/// Detached trees serve as templates for <see cref="Scene.Spawn(SceneObject, Transform?)"/>.
/// Game state only; touch it from the game thread.
/// </remarks>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <summary>Creates a detached object (a template or a test fixture).</summary>
    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    internal SceneObject(string name, Scene scene)
        : this(name)
    {
        Scene = scene;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0..31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this object lives in; null for detached templates.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active too.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.SceneObject.activeSelf)
                    return false;
            }

            return !IsDestroyed;
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Switches the object on or off; behaviours below it get enable or disable callbacks.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
            Scene?.OnHierarchyActivationChanged(this, isActive);
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds a component built by the caller (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        Attach(component);
        return component;
    }

    internal void Attach(Component c)
    {
        if (c.SceneObject != null)
            throw new InvalidOperationException("The component is already attached to an object.");
        c.SceneObject = this;
        components.Add(c);
        c.OnAttached();
        Scene?.Register(c);
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    internal void AddWithoutRegistering(Component c)
    {
        components.Add(c);
        c.OnAttached();
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                return t;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        }

        return list;
    }

    /// <summary>First component of type T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        }

        foreach (var child in Transform.Children)
            child.SceneObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null)
                return c;
        }

        return null;
    }

    /// <summary>Child lookup by a path of names, "a/b/c", starting below this object.</summary>
    public SceneObject? Find(string path) => Transform.Find(path)?.SceneObject;

    /// <summary>Depth-first search below this object for the first object with that name.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Name == name)
                return child.SceneObject;
            var found = child.SceneObject.FindDeep(name);
            if (found != null)
                return found;
        }

        return null;
    }

    /// <summary>Creates a child object in the same scene (or detached, for a template).</summary>
    public SceneObject CreateChild(string name)
    {
        var child = Scene != null ? Scene.CreateObject(name, Transform) : new SceneObject(name);
        if (Scene == null)
            child.Transform.SetParent(Transform, false);
        return child;
    }

    /// <summary>Destroys this object and everything below it at the end of the frame.</summary>
    public void Destroy()
    {
        if (Scene != null)
            Scene.Destroy(this);
        else
            IsDestroyed = true;
    }

    internal void SetActiveSelfSilently(bool value) => activeSelf = value;

    public override string ToString() => Name;
}
