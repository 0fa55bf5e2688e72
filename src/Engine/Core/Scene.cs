using System.Numerics;
using Singletrack.Engine.Physics;

namespace Singletrack.Engine;

/// <summary>
/// A loaded scene: its objects, the behaviours on them, and its physics world. Loading another scene
/// replaces it whole.
/// </summary>
/// <remarks>Built by the scene's builder, then awoken; destroyed objects leave at the end of the frame.</remarks>
public sealed partial class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly List<Behaviour> behaviours = [];

    // The behaviours with a fixed update, update or late update of their own, each in the order they were
    // added: steps and frames call no empty callback, and touch no behaviour that has nothing to do.
    private readonly List<Behaviour> stepped = [];
    private readonly List<Behaviour> updated = [];
    private readonly List<Behaviour> lateUpdated = [];
    private readonly List<Behaviour> pendingStart = [];
    private readonly List<SceneObject> pendingDestroy = [];
    private readonly List<Component> pendingComponentDestroy = [];
    private PhysicsWorld? physics;
    private int order;

    internal Scene(string name, int buildIndex, Runtime runtime)
    {
        Name = name;
        BuildIndex = buildIndex;
        Runtime = runtime;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public Runtime Runtime { get; }

    /// <summary>True while the builder is still adding objects; callbacks wait until it is done.</summary>
    public bool IsBuilding { get; private set; } = true;

    public bool IsUnloaded { get; private set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>The scene's physics world, made on first use.</summary>
    public PhysicsWorld Physics => physics ??= new PhysicsWorld(this);

    internal bool HasPhysics => physics != null;

    internal IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>Creates an object in this scene, at the root or under a parent.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(name, this);
        if (parent != null)
            obj.Transform.SetParent(parent, false);
        else
            roots.Add(obj);
        return obj;
    }

    /// <summary>Creates an object at a world pose.</summary>
    public SceneObject CreateObject(string name, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var obj = CreateObject(name, parent);
        obj.Transform.SetPositionAndRotation(position, rotation);
        return obj;
    }

    /// <summary>Every object of the scene, active or not, depth first.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<Transform>();
        for (var i = roots.Count - 1; i >= 0; i--)
            stack.Push(roots[i].Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.SceneObject;
            for (var i = t.Children.Count - 1; i >= 0; i--)
                stack.Push(t.Children[i]);
        }
    }

    /// <summary>First active object with that name.</summary>
    public SceneObject? FindObject(string name) =>
        AllObjects().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy && !o.IsDestroyed);

    /// <summary>First object with that name, active or not.</summary>
    public SceneObject? FindObjectIncludingInactive(string name) =>
        AllObjects().FirstOrDefault(o => o.Name == name && !o.IsDestroyed);

    /// <summary>An object by its path from a root, "root/child/grandchild".</summary>
    public SceneObject? FindByPath(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var r in roots)
        {
            if (r.Name != rootName || r.IsDestroyed)
                continue;
            if (slash < 0)
                return r;
            var found = r.Find(path[(slash + 1)..]);
            if (found != null)
                return found;
        }

        return null;
    }

    public SceneObject? FindWithTag(string tag) =>
        AllObjects().FirstOrDefault(o => o.Tag == tag && o.ActiveInHierarchy && !o.IsDestroyed);

    public List<SceneObject> FindAllWithTag(string tag) =>
        AllObjects().Where(o => o.Tag == tag && o.ActiveInHierarchy && !o.IsDestroyed).ToList();

    /// <summary>First component of type T on an active object.</summary>
    public T? FindComponent<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var o in AllObjects())
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy))
                continue;
            var c = o.GetComponent<T>();
            if (c != null)
                return c;
        }

        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        foreach (var o in AllObjects())
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy))
                continue;
            list.AddRange(o.GetComponents<T>());
        }

        return list;
    }

    /// <summary>Destroys an object and its children at the end of the frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed || pendingDestroy.Contains(obj))
            return;
        pendingDestroy.Add(obj);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public void Destroy(Component component)
    {
        if (!pendingComponentDestroy.Contains(component))
            pendingComponentDestroy.Add(component);
    }

    internal void Register(Component c)
    {
        c.OnAddedToScene(this);
        if (c is not Behaviour b)
            return;
        b.Order = order++;
        behaviours.Add(b);
        var callbacks = BehaviourCallbacks.Of(b.GetType());
        if (callbacks.HasFlag(BehaviourCallbacks.Callbacks.FixedUpdate))
            stepped.Add(b);
        if (callbacks.HasFlag(BehaviourCallbacks.Callbacks.Update))
            updated.Add(b);
        if (callbacks.HasFlag(BehaviourCallbacks.Callbacks.LateUpdate))
            lateUpdated.Add(b);
        if (!IsBuilding && b.SceneObject.ActiveInHierarchy)
            Activate(b);
    }

    /// <summary>Ends the build: awakes and enables every active behaviour in the order they were added.</summary>
    internal void FinishBuild()
    {
        IsBuilding = false;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.SceneObject.ActiveInHierarchy && !b.IsDestroyed)
                Activate(b);
        }
    }

    private void Activate(Behaviour b)
    {
        if (!b.Awoken)
        {
            b.Awoken = true;
            b.Awake();
        }

        if (b.Enabled && !b.EnabledCalled && b.SceneObject.ActiveInHierarchy && !b.IsDestroyed)
        {
            b.EnabledCalled = true;
            b.OnEnable();
            if (!b.Started)
                pendingStart.Add(b);
        }
    }

    private static void Deactivate(Behaviour b)
    {
        if (!b.EnabledCalled)
            return;
        b.EnabledCalled = false;
        b.OnDisable();
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (IsBuilding || b.IsDestroyed)
            return;
        if (b.Enabled && b.SceneObject.ActiveInHierarchy)
            Activate(b);
        else if (!b.Enabled)
            Deactivate(b);
    }

    internal void OnHierarchyActivationChanged(SceneObject obj, bool active)
    {
        if (IsUnloaded)
            return;
        PropagateActivation(obj, active);
    }

    private void PropagateActivation(SceneObject obj, bool active)
    {
        foreach (var c in obj.Components.ToArray())
        {
            if (c.IsDestroyed)
                continue;
            c.OnActivationChanged(active);
            if (c is Behaviour b && !IsBuilding)
            {
                if (active)
                    Activate(b);
                else
                    Deactivate(b);
            }
        }

        // A child switched off on its own stays off whatever its parents do.
        foreach (var child in obj.Transform.Children.ToArray())
        {
            if (child.SceneObject.ActiveSelf)
                PropagateActivation(child.SceneObject, active);
        }
    }

    internal void RunPendingStarts()
    {
        // Start may add behaviours that need their own start in the same pass.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (b.Started || b.IsDestroyed || !b.IsActiveAndEnabled)
                continue;
            b.Started = true;
            b.Start();
        }

        pendingStart.RemoveAll(static b => b.Started || b.IsDestroyed);
    }

    internal void RunFixedUpdate()
    {
        var n = stepped.Count;
        for (var i = 0; i < n; i++)
        {
            var b = stepped[i];
            if (b.Started && b.EnabledCalled && !b.IsDestroyed)
                b.FixedUpdate();
        }
    }

    internal void RunUpdate()
    {
        var n = updated.Count;
        for (var i = 0; i < n; i++)
        {
            var b = updated[i];
            if (b.Started && b.EnabledCalled && !b.IsDestroyed)
                b.Update();
        }
    }

    internal void RunLateUpdate()
    {
        var n = lateUpdated.Count;
        for (var i = 0; i < n; i++)
        {
            var b = lateUpdated[i];
            if (b.Started && b.EnabledCalled && !b.IsDestroyed)
                b.LateUpdate();
        }
    }

    internal void BroadcastApplicationPause(bool paused)
    {
        foreach (var b in behaviours.ToArray())
        {
            if (b.EnabledCalled && !b.IsDestroyed)
                b.OnApplicationPause(paused);
        }
    }

    /// <summary>Carries out the destroys requested during the frame.</summary>
    internal void FlushDestroys()
    {
        if (pendingDestroy.Count == 0 && pendingComponentDestroy.Count == 0)
            return;
        foreach (var c in pendingComponentDestroy.ToArray())
            DestroyComponent(c);
        pendingComponentDestroy.Clear();
        var batch = pendingDestroy.ToArray();
        pendingDestroy.Clear();
        foreach (var obj in batch)
            DestroyTree(obj);
        behaviours.RemoveAll(static b => b.IsDestroyed);
        stepped.RemoveAll(static b => b.IsDestroyed);
        updated.RemoveAll(static b => b.IsDestroyed);
        lateUpdated.RemoveAll(static b => b.IsDestroyed);
    }

    private void DestroyTree(SceneObject obj)
    {
        if (obj.IsDestroyed)
            return;
        foreach (var child in obj.Transform.Children.ToArray())
            DestroyTree(child.SceneObject);
        foreach (var c in obj.Components.ToArray())
            DestroyComponent(c);
        obj.IsDestroyed = true;
        obj.Transform.DetachFromParentSilently();
        roots.Remove(obj);
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (c is Behaviour b)
        {
            Deactivate(b);
            if (b.Awoken)
                b.OnDestroy();
        }

        c.OnRemovedFromScene(this);
        c.IsDestroyed = true;
        c.SceneObject.RemoveComponent(c);
    }

    /// <summary>Tears the scene down: disable and destroy callbacks for everything, physics released.</summary>
    internal void Unload()
    {
        foreach (var b in behaviours.ToArray())
            Deactivate(b);
        foreach (var b in behaviours.ToArray())
        {
            if (b.Awoken && !b.IsDestroyed)
                b.OnDestroy();
        }

        foreach (var o in AllObjects().ToArray())
        {
            foreach (var c in o.Components.ToArray())
            {
                if (!c.IsDestroyed)
                    c.OnRemovedFromScene(this);
                c.IsDestroyed = true;
            }

            o.IsDestroyed = true;
        }

        IsUnloaded = true;
        physics?.Dispose();
        behaviours.Clear();
        stepped.Clear();
        updated.Clear();
        lateUpdated.Clear();
        pendingStart.Clear();
        roots.Clear();
    }

    internal void MoveToRoot(SceneObject obj)
    {
        if (!roots.Contains(obj))
            roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);
}
