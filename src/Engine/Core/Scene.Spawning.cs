/*
 * Copies a template tree into a running or still building scene in separate passes. CopyTree
 * clones the objects and their components without registering them, and notes each original with
 * its copy in one map. RemapReferences then uses that map to turn references inside the tree
 * towards the copies, and OnCloned runs on each component copy. Registration comes last, because
 * it can call Awake at once, and Awake must not meet fields that still point into the template.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Singletrack.Engine;

public sealed partial class Scene
{
    /// <summary>
    /// Holds the result of FindReferenceFields per concrete component type, so the reflection walk
    /// isn't repeated at each spawn. It is shared by all scenes, which may be built on different
    /// threads.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    /// <summary>
    /// Copies a template tree into this scene as "Name(Clone)", under a parent or at the root.
    /// References between objects and components inside the tree point at the copies.
    /// </summary>
    public SceneObject Spawn(SceneObject template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        // Keys are compared by identity, so an Equals override can't make two originals share one
        // copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, parent, map, template.Name + "(Clone)");
        var pairs = new List<(Component Original, Component Copy)>();
        foreach (var (original, clone) in map)
        {
            if (original is Component oc)
                pairs.Add((oc, (Component)clone));
        }

        // Every copy is remapped before the first OnCloned, which may therefore follow references
        // to other copies.
        foreach (var (_, clone) in pairs)
            RemapReferences(clone, map);
        foreach (var (original, clone) in pairs)
            clone.OnCloned(original);

        // Join the scene only once the copy is complete, so awake sees the finished tree.
        foreach (var obj in EnumerateTree(copy))
        {
            obj.Scene = this;
            // Walks a snapshot, since Register may run Awake, and that may add components to the
            // object.
            foreach (var c in obj.Components.ToArray())
                Register(c);
        }

        return copy;
    }

    /// <summary>Copies a template to a world pose.</summary>
    public SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        // Once the scene is built, active behaviours get Awake and OnEnable inside this call,
        // still at the template's local pose. Start waits for RunPendingStarts and sees the world
        // pose set below.
        var copy = Spawn(template, parent);
        copy.Transform.SetPositionAndRotation(position, rotation);
        return copy;
    }

    private SceneObject CopyTree(SceneObject source, Transform? parent, Dictionary<object, object> map, string name)
    {
        var copy = new SceneObject(name)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        copy.SetActiveSelfSilently(source.ActiveSelf);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        var t = copy.Transform;
        if (parent != null)
            t.AttachToParentSilently(parent);
        else
            roots.Add(copy);

        t.SetLocalPositionAndRotation(source.Transform.LocalPosition, source.Transform.LocalRotation);
        t.LocalScale = source.Transform.LocalScale;
        foreach (var c in source.Components)
        {
            // A skipped component gets no map entry, so a field referring to it keeps its value.
            if (c.IsDestroyed)
                continue;
            var clone = c.CloneForSpawn();
            // The default memberwise clone carries over the source's owner and destroyed flag, so
            // both are cleared before the new owner is set.
            clone.ResetAttachment();
            if (clone is Behaviour b)
                b.ResetLifecycle();
            clone.SceneObject = copy;
            copy.AddWithoutRegistering(clone);
            map[c] = clone;
        }

        foreach (var child in source.Transform.Children)
            CopyTree(child.SceneObject, t, map, child.SceneObject.Name);
        return copy;
    }

    private static IEnumerable<SceneObject> EnumerateTree(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children)
        {
            foreach (var o in EnumerateTree(child.SceneObject))
                yield return o;
        }
    }

    private static void RemapReferences(Component clone, Dictionary<object, object> map)
    {
        foreach (var f in ReferenceFields.GetOrAdd(clone.GetType(), FindReferenceFields))
        {
            var value = f.GetValue(clone);
            if (value == null)
                continue;
            if (map.TryGetValue(value, out var mapped))
            {
                f.SetValue(clone, mapped);
            }
            else if (value is System.Collections.IList list && !f.FieldType.IsArray)
            {
                // The clone's field still holds the template's own list, so a new one is filled
                // even when nothing in it is mapped. [child, outsider] becomes [child's copy,
                // outsider].
                var copy = (System.Collections.IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    copy.Add(item != null && map.TryGetValue(item, out var m) ? m : item);
                f.SetValue(clone, copy);
            }
            else if (value is Array arr)
            {
                // Arrays also implement IList but have a fixed size and would throw on Add, so
                // they are cloned and patched in place.
                var copy = (Array)arr.Clone();
                for (var i = 0; i < copy.Length; i++)
                {
                    var item = copy.GetValue(i);
                    if (item != null && map.TryGetValue(item, out var m))
                        copy.SetValue(m, i);
                }

                f.SetValue(clone, copy);
            }
        }
    }

    // Fields that can hold scene references: objects, transforms, components, and lists or arrays of them.
    private static FieldInfo[] FindReferenceFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // Climbs the base types because reflection doesn't return a base's private fields when
        // asked on the derived type.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly fields keep what CloneForSpawn gave them; Component's own owner field
                // was already set by CopyTree.
                if (f.IsInitOnly || t == typeof(Component))
                    continue;
                if (IsSceneReference(f.FieldType))
                    fields.Add(f);
            }
        }

        return [.. fields];
    }

    /// <summary>
    /// Judges by declared type: List&lt;Component&gt; counts, while a field typed as an interface
    /// or as IList&lt;Component&gt; doesn't and is left unmapped.
    /// </summary>
    private static bool IsSceneReference(Type t)
    {
        if (typeof(SceneObject).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t))
            return true;
        if (t.IsArray)
            return IsSceneReference(t.GetElementType()!);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            return IsSceneReference(t.GetGenericArguments()[0]);
        return false;
    }
}
