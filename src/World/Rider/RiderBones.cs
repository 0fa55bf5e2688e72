using Singletrack.Engine.Animation;

namespace Singletrack.World.Rider;

/// <summary>
/// The rider's bones as paths below the rider object. The ragdoll has the same tree, so a pose read from
/// one fits the other.
/// </summary>
public static class RiderBones
{
    public const string Hips = "root/Hips";
    public const string Chest = "root/Hips/Spine/Chest";
    public const string Head = "root/Hips/Spine/Chest/Neck/Head";
    public const string LeftArm = "root/Hips/Spine/Chest/lShoulder/lArm";
    public const string LeftForearm = "root/Hips/Spine/Chest/lShoulder/lArm/lForearm";
    public const string RightArm = "root/Hips/Spine/Chest/rShoulder/rArm";
    public const string RightForearm = "root/Hips/Spine/Chest/rShoulder/rArm/rForearm";
    public const string LeftUpperLeg = "root/Hips/lUpperLeg";
    public const string LeftLeg = "root/Hips/lUpperLeg/lLeg";
    public const string RightUpperLeg = "root/Hips/rUpperLeg";
    public const string RightLeg = "root/Hips/rUpperLeg/rLeg";

    public const string LeftHand = LeftForearm + "/lHand";
    public const string RightHand = RightForearm + "/rHand";
    public const string LeftFoot = LeftLeg + "/lFoot";
    public const string RightFoot = RightLeg + "/rFoot";

    /// <summary>The eleven bones, in the order the crash copies them.</summary>
    public static readonly string[] All =
    [
        Hips, Chest, Head, LeftArm, LeftForearm, RightArm, RightForearm, LeftUpperLeg, LeftLeg, RightUpperLeg, RightLeg,
    ];

    /// <summary>
    /// The bones the animator poses: all but the head, which the rider turns with the handlebar.
    /// </summary>
    public static readonly Skeleton Animated = new(
    [
        Hips, Chest, LeftArm, LeftForearm, RightArm, RightForearm, LeftUpperLeg, LeftLeg, RightUpperLeg, RightLeg,
    ]);
}
