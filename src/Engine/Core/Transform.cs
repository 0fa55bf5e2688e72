using System.Numerics;

namespace Singletrack.Engine;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent, with cached world values.
/// </summary>
/// <remarks>
/// Left-handed world: X right, Y up, Z forward. Euler angles in degrees are applied Z, then X, then Y,
/// and read back in 0..360.
/// </remarks>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool dirty;
    private int ownVersion;
    private ITransformWatcher? watcher;

    // This transform or one below it has a watcher, so every change must walk down to tell it.
    private bool watchedBelow;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public TransformChildren Children => new(children);

    public int ChildCount => children.Count;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null)
                t = t.Parent;
            return t;
        }
    }

    /// <summary>Changes on every change of this transform or a parent; renderers and physics compare it.</summary>
    /// <remarks>
    /// The sum of this transform's own change count and its parents': a parent's move shows here without a
    /// walk over the children, and a move to another parent carries the count on so it never comes back.
    /// </remarks>
    public int Version => unchecked(ownVersion + (Parent?.Version ?? 0));

    /// <summary>Hears of every change of this transform or a parent (the physics, for its static colliders).</summary>
    internal ITransformWatcher? Watcher
    {
        get => watcher;
        set
        {
            watcher = value;
            if (value != null)
                MarkWatchedBelow();
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => EngineMath.ToEuler(localRotation);
        set => LocalRotation = EngineMath.FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }

        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EngineMath.ToEuler(Rotation);
        set => Rotation = EngineMath.FromEuler(value);
    }

    /// <summary>World scale along the object's own axes (ignores shear from rotated parents).</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = EngineMath.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local-to-world matrix in System.Numerics row-vector form.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return world;
        }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    /// <summary>
    /// Puts back a local pose read from this transform earlier, bit for bit: the rotation is not normalised
    /// again (normalising a unit quaternion can move its last bits).
    /// </summary>
    internal void RestoreLocalPose(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = rotation;
        MarkDirty();
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (Parent == null)
        {
            SetLocalPositionAndRotation(position, rotation);
            return;
        }

        SetLocalPositionAndRotation(Parent.InverseTransformPoint(position), Quaternion.Inverse(Parent.Rotation) * rotation);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        if (Matrix4x4.Invert(LocalToWorld, out var inv))
            return Vector3.Transform(worldPoint, inv);
        return Vector3.Zero;
    }

    /// <summary>Rotates a direction into world space (no scale).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDir) => Vector3.Transform(worldDir, Quaternion.Inverse(Rotation));

    /// <summary>Rotates by Euler angles about the object's own axes (or the world's).</summary>
    public void Rotate(Vector3 euler, bool worldSpace = false)
    {
        var q = EngineMath.FromEuler(euler);
        if (worldSpace)
            Rotation = q * Rotation;
        else
            LocalRotation = localRotation * q;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        if (dir.LengthSquared() > 1e-12f)
            Rotation = EngineMath.LookRotation(dir, up);
    }

    /// <summary>Child lookup by a path of names ("a/b/c") relative to this transform.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var c in current.children)
            {
                if (c.SceneObject.Name == part)
                {
                    next = c;
                    break;
                }
            }

            if (next == null)
                return null;
            current = next;
        }

        return current;
    }

    public Transform GetChild(int index) => children[index];

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other)
                return true;
        }

        return false;
    }

    /// <summary>Moves this transform under a new parent; by default it keeps its world pose.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        if (parent != null && parent.IsChildOf(this))
            throw new InvalidOperationException("A transform cannot become a child of its own descendant.");
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;
        var version = Version;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        KeepVersionAfterMove(version);
        if (worldPositionStays)
        {
            localPosition = parent == null ? pos : parent.InverseTransformPoint(pos);
            localRotation = parent == null ? rot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }

        MarkDirty();
        if (SceneObject.Scene is { } scene)
        {
            if (parent == null)
                scene.MoveToRoot(SceneObject);
            else
                scene.RemoveRoot(SceneObject);
        }

        var isActive = SceneObject.ActiveInHierarchy;
        if (wasActive != isActive)
            SceneObject.Scene?.OnHierarchyActivationChanged(SceneObject, isActive);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
            return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? 0;

    internal void AttachToParentSilently(Transform parent)
    {
        var version = Version;
        Parent = parent;
        parent.children.Add(this);
        KeepVersionAfterMove(version);
        MarkDirty();
    }

    /// <summary>Cuts the link to the parent without callbacks (for objects being destroyed).</summary>
    internal void DetachFromParentSilently()
    {
        var version = Version;
        Parent?.children.Remove(this);
        Parent = null;
        KeepVersionAfterMove(version);
    }

    // Under a new parent the sum starts again from the old one, so no version seen before can return.
    private void KeepVersionAfterMove(int before)
    {
        ownVersion = unchecked(before - (Parent?.Version ?? 0));
        if (watchedBelow)
            Parent?.MarkWatchedBelow();
    }

    private void MarkWatchedBelow()
    {
        for (var t = this; t != null && !t.watchedBelow; t = t.Parent)
            t.watchedBelow = true;
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    // Below a stale transform everything is stale already (a transform refreshes its parent first), so a
    // second change before the next read stops here, unless a watcher below must hear of it. The versions of
    // the children follow from the sum without a walk.
    private void MarkDirty()
    {
        ownVersion = unchecked(ownVersion + 1);
        MarkStale();
    }

    private void MarkStale()
    {
        if (dirty && !watchedBelow)
            return;
        dirty = true;
        watcher?.TransformChanged(this);
        foreach (var c in children)
            c.MarkStale();
    }

    private void Refresh()
    {
        if (!dirty)
            return;
        var local = LocalMatrix;
        if (Parent == null)
        {
            world = local;
            worldRotation = localRotation;
        }
        else
        {
            world = local * Parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
        }

        dirty = false;
    }
}
