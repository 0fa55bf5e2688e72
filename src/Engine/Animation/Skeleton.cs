namespace Singletrack.Engine.Animation;

/// <summary>The bones an animator drives, as paths below the animated object ("root/Hips/Spine").</summary>
/// <remarks>Immutable; share one between the rider, its poses and its ragdoll.</remarks>
public sealed class Skeleton(IReadOnlyList<string> bonePaths)
{
    public IReadOnlyList<string> BonePaths { get; } = bonePaths;

    public int Count => BonePaths.Count;

    public int IndexOf(string path)
    {
        for (var i = 0; i < BonePaths.Count; i++)
        {
            if (BonePaths[i] == path)
                return i;
        }

        return -1;
    }

    /// <summary>Finds each bone's transform below a root; a missing bone stays null.</summary>
    public Transform?[] Bind(Transform root)
    {
        var bones = new Transform?[BonePaths.Count];
        for (var i = 0; i < bones.Length; i++)
            bones[i] = root.Find(BonePaths[i]);
        return bones;
    }
}
