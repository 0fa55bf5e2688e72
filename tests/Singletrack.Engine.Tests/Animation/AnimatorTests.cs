/*
 * Checks how the animator turns states into bone rotations, judged by one number, the yaw of the
 * head bone. Rig builds a two-bone rider whose Ride state blends between two poses and whose Jump
 * state holds one, and HeadYaw reads the result back once frames have run. Each test disposes the
 * runtime that Rig hands out.
 */
using System.Numerics;
using Singletrack.Engine.Animation;
using Singletrack.Engine.Tests.Core;

namespace Singletrack.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private static readonly Skeleton Bones = new(["Hips", "Hips/Head"]);

    private static Pose Turned(float headYaw) =>
        Pose.FromEuler(Bones, new Dictionary<string, Vector3> { ["Hips/Head"] = new(0, headYaw, 0) });

    private static Animator Rig(out Runtime runtime)
    {
        Animator animator = null!;
        runtime = TestScenes.WithScene(s =>
        {
            var rider = s.CreateObject("rider");
            rider.CreateChild("Hips").CreateChild("Head");
            animator = rider.AddComponent<Animator>();
            animator.Bind(Bones);
            // Both points have 0 on the second axis, so lean alone decides: -1 gives -40 degrees,
            // 1 gives 40, and 0 lies halfway at 0.
            animator.AddState(new BlendState("Ride", "lean", "moveAlong", (new Vector2(-1, 0), Turned(-40)), (new Vector2(1, 0), Turned(40))));
            animator.AddState(new PoseState("Jump", Turned(90)));
        });
        return animator;
    }

    private static float HeadYaw(Animator a) => EngineMath.Wrap180(a.SceneObject.Find("Hips/Head")!.Transform.LocalEulerAngles.Y);

    [Theory]
    [InlineData(-1f, -40f)]
    [InlineData(1f, 40f)]
    [InlineData(0f, 0f)]
    public void The_blend_follows_its_parameters(float lean, float yaw)
    {
        var animator = Rig(out var runtime);
        using (runtime)
        {
            animator.SetFloat("lean", lean);
            runtime.RunFrames(1);
            Assert.Equal(yaw, HeadYaw(animator), 1);
        }
    }

    [Fact]
    public void A_cross_fade_blends_over_its_time_and_then_holds_the_new_state()
    {
        var animator = Rig(out var runtime);
        using (runtime)
        {
            animator.SetFloat("lean", -1);
            runtime.RunFrames(1);
            animator.CrossFade("Jump", 0.2f);
            // At 0.02 s a frame, five frames are half the fade, and midway from -40 to 90 is 25.
            // Six more reach 0.22 s, past its end.
            runtime.RunFrames(5);
            Assert.True(animator.IsInTransition);
            Assert.InRange(HeadYaw(animator), 0f, 60f);
            runtime.RunFrames(6);
            Assert.False(animator.IsInTransition);
            Assert.Equal("Jump", animator.CurrentStateName);
            Assert.Equal(90f, HeadYaw(animator), 1);
        }
    }

    [Fact]
    public void Goals_without_a_chain_or_weight_change_nothing()
    {
        var animator = Rig(out var runtime);
        using (runtime)
        {
            animator.IkPass += a =>
            {
                // The goal has full weight, but Rig sets no chain for the left hand, so the head
                // must keep its blended 40 degrees.
                a.SetIKPosition(IkGoal.LeftHand, new Vector3(5, 5, 5));
                a.SetIKPositionWeight(IkGoal.LeftHand, 1);
            };
            animator.SetFloat("lean", 1);
            runtime.RunFrames(2);
            Assert.Equal(40f, HeadYaw(animator), 1);
        }
    }
}
