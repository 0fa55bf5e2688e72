/*
 * Compares two ways of posing a limb by building the same arm twice, moving each copy by a
 * different route and demanding equal results without a tolerance. The first test runs the two
 * solvers of TwoBoneIk against one target. The second sends an end rotation through the animator's
 * IK pass and compares it with blending the rotation directly on the other arm. Arm must therefore
 * give identical limbs for identical arguments.
 */
using System.Numerics;
using Singletrack.Engine.Animation;

namespace Singletrack.Engine.Tests.Animation;

/// <summary>The solve on a working copy of the limb must land exactly where a solve on the transforms does.</summary>
public sealed class LimbPoseTests
{
    // An arm below a turned, unevenly scaled shoulder, its joints already bent a little.
    private static IkChain Arm(Vector3 shoulderEuler, Vector3 shoulderScale)
    {
        var body = new SceneObject("body");
        body.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        var shoulder = body.CreateChild("shoulder");
        shoulder.Transform.LocalEulerAngles = shoulderEuler;
        shoulder.Transform.LocalScale = shoulderScale;
        var arm = shoulder.CreateChild("arm");
        arm.Transform.LocalPosition = new Vector3(0.1f, 0f, 0f);
        arm.Transform.LocalEulerAngles = new Vector3(10f, 0f, 5f);
        var forearm = arm.CreateChild("forearm");
        forearm.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        forearm.Transform.LocalEulerAngles = new Vector3(-20f, 0f, 0f);
        var hand = forearm.CreateChild("hand");
        hand.Transform.LocalPosition = new Vector3(0f, -0.28f, 0f);
        return new IkChain(arm.Transform, forearm.Transform, hand.Transform, new Vector3(0.7f, -0.6f, -0.5f));
    }

    /// <summary>
    /// The rows cover a plain reach, a turned shoulder, uneven scale at half weight, a target out
    /// of reach (offset 2, -3, 1 is about 3.7 long, against bones of 0.3 and 0.28), and a target
    /// exactly on the upper joint.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 0.2f, -0.4f, 0.3f, 1f)]
    [InlineData(30f, -50f, 12f, 1f, 1f, 0.1f, -0.2f, 0.4f, 1f)]
    [InlineData(30f, -50f, 12f, 1.2f, 0.8f, 0.1f, -0.2f, 0.4f, 0.5f)]
    [InlineData(-70f, 140f, 0f, 1f, 1.5f, 2f, -3f, 1f, 1f)]
    [InlineData(5f, 5f, 5f, 1f, 1f, 0f, 0f, 0f, 0.3f)]
    public void The_working_copy_solve_matches_the_transform_solve(
        float ex, float ey, float ez, float sx, float sy, float tx, float ty, float tz, float weight)
    {
        var euler = new Vector3(ex, ey, ez);
        var scale = new Vector3(sx, sy, 1f);
        var direct = Arm(euler, scale);
        var reference = Arm(euler, scale);
        // Taken before either solve, and valid for both arms because they start in the same place.
        var target = direct.Upper.Position + new Vector3(tx, ty, tz);

        TwoBoneIk.Solve(direct, target, weight);
        TwoBoneIk.SolveOnTransforms(reference, target, weight);

        Assert.Equal(reference.Upper.LocalRotation, direct.Upper.LocalRotation);
        Assert.Equal(reference.Lower.LocalRotation, direct.Lower.LocalRotation);
        Assert.Equal(reference.End.Position, direct.End.Position);
    }

    [Fact]
    public void An_animator_end_rotation_goal_matches_setting_the_end_rotation()
    {
        var rig = new SceneObject("rig");
        var chain = Arm(new Vector3(20f, 30f, 0f), Vector3.One);
        // Two parents up from the upper joint is the body. Keeping its local values under an
        // unmoved rig leaves the arm posed like the reference.
        chain.Upper.Parent!.Parent!.SetParent(rig.Transform, false);
        var reference = Arm(new Vector3(20f, 30f, 0f), Vector3.One);
        var goal = Quaternion.Normalize(new Quaternion(0.2f, 0.5f, -0.1f, 0.8f));
        var animator = rig.AddComponent<Animator>();
        animator.Bind(new Skeleton(["body"]), rig.Transform);
        animator.AddState(new PoseState("hold", new Pose(animator.Skeleton!)));
        animator.SetChain(IkGoal.RightHand, chain);
        animator.IkPass += a =>
        {
            a.SetIKRotation(IkGoal.RightHand, goal);
            a.SetIKRotationWeight(IkGoal.RightHand, 0.6f);
        };

        animator.Evaluate(0.02f);
        // The animator should do the same blend: 0.6 of the way from the end's current rotation to
        // the goal, in world space.
        reference.End.Rotation = EngineMath.Nlerp(reference.End.Rotation, goal, 0.6f);

        Assert.Equal(reference.End.LocalRotation, chain.End.LocalRotation);
    }
}
