using System.Numerics;
using System.Runtime.CompilerServices;

namespace Singletrack.Engine.Animation;

/// <summary>Local rotations of every bone of a skeleton, in skeleton order.</summary>
public sealed class Pose
{
    public Pose(Skeleton skeleton)
    {
        Skeleton = skeleton;
        Rotations = new Quaternion[skeleton.Count];
        Array.Fill(Rotations, Quaternion.Identity);
    }

    public Skeleton Skeleton { get; }

    public Quaternion[] Rotations { get; }

    /// <summary>A pose given as Euler degrees per bone path; bones not named keep the identity.</summary>
    public static Pose FromEuler(Skeleton skeleton, IReadOnlyDictionary<string, System.Numerics.Vector3> degrees)
    {
        var pose = new Pose(skeleton);
        foreach (var (path, euler) in degrees)
        {
            var i = skeleton.IndexOf(path);
            if (i < 0)
                throw new ArgumentException($"Bone \"{path}\" is not in the skeleton.", nameof(degrees));
            pose.Rotations[i] = EngineMath.FromEuler(euler);
        }

        return pose;
    }

    /// <summary>The current local rotations of bound bones.</summary>
    public static Pose Capture(Skeleton skeleton, Transform?[] bones)
    {
        var pose = new Pose(skeleton);
        for (var i = 0; i < bones.Length; i++)
        {
            if (bones[i] != null)
                pose.Rotations[i] = bones[i]!.LocalRotation;
        }

        return pose;
    }

    public void CopyTo(Quaternion[] target) => Rotations.CopyTo(target, 0);

    /// <summary>Blends this pose into an accumulator with a weight (normalised later).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Accumulate(Quaternion[] sum, float weight)
    {
        for (var i = 0; i < Rotations.Length; i++)
        {
            var q = Rotations[i];
            if (Quaternion.Dot(sum[i], q) < 0f)
                q = -q;
            sum[i] += q * weight;
        }
    }
}
