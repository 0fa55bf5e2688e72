using System.Numerics;
using Singletrack.Engine.Animation;

namespace Singletrack.World.Rider;

/// <summary>
/// The rider's key poses as Euler degrees per bone. Hands and feet are pinned by IK while riding, so the
/// arm and leg angles here are where the limbs start from; the left leg hangs ready to go down, which is
/// where it goes when the rider takes that foot off the pedal.
/// </summary>
public static class RiderPoses
{
    /// <summary>A riding pose for a lean (-1 left .. 1 right) and a move along the bike (-1 back .. 1 forward).</summary>
    public static Pose Riding(float lean, float moveAlong) => Make(
        hips: new Vector3(22f + (12f * moveAlong), 0f, -14f * lean),
        chest: new Vector3(20f + (7f * moveAlong), 0f, -9f * lean),
        rightThigh: -62f,
        rightKnee: 85f);

    /// <summary>Crouched, ready to spring: the hop is being loaded.</summary>
    public static Pose JumpStart() => Make(new Vector3(40f, 0f, 0f), new Vector3(26f, 0f, 0f), -85f, 115f);

    /// <summary>Arms and legs pushing the bike up, body tall.</summary>
    public static Pose Jump() => Make(new Vector3(8f, 0f, 0f), new Vector3(12f, 0f, 0f), -30f, 40f);

    /// <summary>Soaking up the landing.</summary>
    public static Pose JumpEnd() => Make(new Vector3(34f, 0f, 0f), new Vector3(24f, 0f, 0f), -75f, 100f);

    /// <summary>Standing over the bike with the left foot on the ground.</summary>
    public static Pose FootDown() => Riding(0f, -0.3f);

    private static Pose Make(Vector3 hips, Vector3 chest, float rightThigh, float rightKnee) =>
        Pose.FromEuler(RiderBones.Animated, new Dictionary<string, Vector3>
        {
            [RiderBones.Hips] = hips,
            [RiderBones.Chest] = chest,
            [RiderBones.LeftArm] = new(-62f, 0f, -16f),
            [RiderBones.LeftForearm] = new(-45f, 0f, 0f),
            [RiderBones.RightArm] = new(-62f, 0f, 16f),
            [RiderBones.RightForearm] = new(-45f, 0f, 0f),
            [RiderBones.LeftUpperLeg] = new(-36f, 0f, -9f),
            [RiderBones.LeftLeg] = new(10f, 0f, 0f),
            [RiderBones.RightUpperLeg] = new(rightThigh, 0f, 0f),
            [RiderBones.RightLeg] = new(rightKnee, 0f, 0f),
        });
}
