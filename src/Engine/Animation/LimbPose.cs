using System.Numerics;
using System.Runtime.CompilerServices;

namespace Singletrack.Engine.Animation;

/// <summary>
/// A working copy of a two-bone limb whose bones are parent and child (upper, lower, end), so the solver
/// can move its joints and read their world positions without touching the transforms between steps.
/// </summary>
/// <remarks>
/// World values follow the transform's own composition (scale, rotation, translation, then the parent's
/// matrix; rotations chained and normalised), so a solve here lands where a solve on the transforms would.
/// Each bone's new local rotation is kept as written, before the transform normalises it, and
/// <see cref="Store"/> writes each changed bone once: one subtree invalidation per bone instead of one per
/// step, and no world refresh until somebody reads the limb again.
/// </remarks>
internal struct LimbPose
{
    private readonly Transform upper;
    private readonly Transform lower;
    private readonly Transform end;
    private readonly bool hasParent;
    private readonly Matrix4x4 parentWorld;
    private readonly Quaternion parentRotation;
    private readonly Vector3 upperScale;
    private readonly Vector3 lowerScale;
    private readonly Vector3 endScale;
    private readonly Vector3 upperOffset;
    private readonly Vector3 lowerOffset;
    private readonly Vector3 endOffset;
    private Quaternion upperWritten;
    private Quaternion lowerWritten;
    private Quaternion endWritten;
    private bool upperChanged;
    private bool lowerChanged;
    private bool endChanged;

    private LimbPose(IkChain chain)
    {
        upper = chain.Upper;
        lower = chain.Lower;
        end = chain.End;
        var parent = upper.Parent;
        hasParent = parent != null;
        parentWorld = parent?.LocalToWorld ?? Matrix4x4.Identity;
        parentRotation = parent?.Rotation ?? Quaternion.Identity;
        upperScale = upper.LocalScale;
        lowerScale = lower.LocalScale;
        endScale = end.LocalScale;
        upperOffset = upper.LocalPosition;
        lowerOffset = lower.LocalPosition;
        endOffset = end.LocalPosition;
        UpperLocal = upper.LocalRotation;
        LowerLocal = lower.LocalRotation;
        EndLocal = end.LocalRotation;
        Refresh();
    }

    public Quaternion UpperLocal { get; private set; }

    public Quaternion LowerLocal { get; private set; }

    public Quaternion EndLocal { get; private set; }

    public Vector3 UpperPosition { get; private set; }

    public Vector3 LowerPosition { get; private set; }

    public Vector3 EndPosition { get; private set; }

    public Quaternion ParentRotation => parentRotation;

    public bool HasParent => hasParent;

    public Quaternion UpperRotation { get; private set; }

    public Quaternion LowerRotation { get; private set; }

    public Quaternion EndRotation { get; private set; }

    /// <summary>True when the chain's bones hang directly below each other, which this copy assumes.</summary>
    public static bool Fits(IkChain chain) => chain.Lower.Parent == chain.Upper && chain.End.Parent == chain.Lower;

    public static LimbPose Load(IkChain chain) => new(chain);

    /// <summary>Sets the upper bone's world rotation, as assigning its transform's rotation would.</summary>
    public void SetUpperRotation(Quaternion world) =>
        SetUpperLocal(hasParent ? Quaternion.Inverse(parentRotation) * world : world);

    public void SetLowerRotation(Quaternion world) => SetLowerLocal(Quaternion.Inverse(UpperRotation) * world);

    public void SetEndRotation(Quaternion world) => SetEndLocal(Quaternion.Inverse(LowerRotation) * world);

    public void SetUpperLocal(Quaternion local)
    {
        upperWritten = local;
        upperChanged = true;
        UpperLocal = Quaternion.Normalize(local);
        Refresh();
    }

    public void SetLowerLocal(Quaternion local)
    {
        lowerWritten = local;
        lowerChanged = true;
        LowerLocal = Quaternion.Normalize(local);
        Refresh();
    }

    public void SetEndLocal(Quaternion local)
    {
        endWritten = local;
        endChanged = true;
        EndLocal = Quaternion.Normalize(local);
        Refresh();
    }

    /// <summary>Writes the bones that changed back to their transforms.</summary>
    public readonly void Store()
    {
        if (upperChanged)
            upper.LocalRotation = upperWritten;
        if (lowerChanged)
            lower.LocalRotation = lowerWritten;
        if (endChanged)
            end.LocalRotation = endWritten;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Refresh()
    {
        var upperLocal = Local(upperScale, UpperLocal, upperOffset);
        var upperWorld = hasParent ? upperLocal * parentWorld : upperLocal;
        var lowerWorld = Local(lowerScale, LowerLocal, lowerOffset) * upperWorld;
        var endWorld = Local(endScale, EndLocal, endOffset) * lowerWorld;
        UpperPosition = upperWorld.Translation;
        LowerPosition = lowerWorld.Translation;
        EndPosition = endWorld.Translation;
        UpperRotation = hasParent ? Quaternion.Normalize(parentRotation * UpperLocal) : UpperLocal;
        LowerRotation = Quaternion.Normalize(UpperRotation * LowerLocal);
        EndRotation = Quaternion.Normalize(LowerRotation * EndLocal);
    }

    private static Matrix4x4 Local(Vector3 scale, Quaternion rotation, Vector3 position) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
}
