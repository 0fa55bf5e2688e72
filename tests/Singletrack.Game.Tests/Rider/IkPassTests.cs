/*
 * Checks that the rider's hands and feet are pulled onto their IK targets, and that a limb without
 * a target, or with its weight at 0, keeps the pose of the animation. The targets are children of
 * the fixture's bike model, so the tests compare world positions of limb and target once the
 * frames have run. A limb counts as attached within 0.001 and as released when it is clearly
 * further away.
 */
using System.Numerics;
using Singletrack.World.Rider;

namespace Singletrack.Game.Tests.Rider;

public sealed class IkPassTests
{
    [Fact]
    public void Hands_and_feet_reach_their_targets_with_the_targets_turn()
    {
        using var rider = RiderFixture.Create();
        // Turning this target away from its default rotation gives the last assertion something to
        // prove: a hand that only copied the position would fail it.
        rider.Logic.IK_leftHandTarget!.Rotation = Singletrack.Engine.EngineMath.FromEuler(-50f, 10f, 0f);
        rider.Steps(1);
        Assert.True(Vector3.Distance(rider.Model.RightHand.Transform.Position, rider.Logic.IK_rightHandTarget!.Position) < 0.001f);
        Assert.True(Vector3.Distance(rider.Model.LeftHand.Transform.Position, rider.Logic.IK_leftHandTarget.Position) < 0.001f);
        Assert.True(Vector3.Distance(rider.Model.RightFoot.Transform.Position, rider.Logic.IK_rightLegTarget!.Position) < 0.001f);
        Assert.True(Vector3.Distance(rider.Model.LeftFoot.Transform.Position, rider.Logic.IK_leftLegTarget!.Position) < 0.001f);
        Assert.True(Quaternion.Dot(rider.Model.LeftHand.Transform.Rotation, rider.Logic.IK_leftHandTarget.Rotation) > 0.9999f);
    }

    [Fact]
    public void A_limb_without_a_target_follows_the_animation_alone()
    {
        using var free = RiderFixture.Create();
        free.Logic.IK_leftHandTarget = null;
        free.Logic.IK_leftLegTarget = null;
        // Both riders must run the same number of steps. Their animations then stand at the same
        // time, and the positions can be compared without a tolerance.
        free.Steps(2);

        // The same rider with no IK at all gives the animation's own hand and foot.
        using var animated = RiderFixture.Create();
        animated.Logic.IK_leftHandTarget = null;
        animated.Logic.IK_leftLegTarget = null;
        animated.Logic.IK_rightHandTarget = null;
        animated.Logic.IK_rightLegTarget = null;
        animated.Steps(2);
        Assert.Equal(animated.Model.LeftHand.Transform.Position, free.Model.LeftHand.Transform.Position);
        Assert.Equal(animated.Model.LeftFoot.Transform.Position, free.Model.LeftFoot.Transform.Position);
        // The right hand still has its target, so this shows that dropping the left targets does
        // not switch off IK for the other limbs.
        Assert.True(Vector3.Distance(free.Model.RightHand.Transform.Position, free.Logic.IK_rightHandTarget!.Position) < 0.001f);
    }

    [Fact]
    public void A_target_taken_away_mid_ride_lets_go_of_the_limb()
    {
        using var rider = RiderFixture.Create();
        // This step puts the hand on the grip first, so the test covers letting go and not merely
        // a hand that was never attached.
        rider.Steps(1);
        rider.Logic.IK_leftHandTarget = null;
        rider.Steps(1);
        // The logic's own reference is null by now, so the grip is looked up by name.
        Assert.True(Vector3.Distance(rider.Model.LeftHand.Transform.Position, rider.BikeModel.Find("grip_left")!.Transform.Position) > 0.05f);
    }

    [Fact]
    public void The_foot_put_down_leaves_its_pedal_for_the_animation()
    {
        using var rider = RiderFixture.Create();
        rider.Bike.bikeSpeed = 0f;
        rider.Steps(2);
        Assert.True(rider.Logic.isLegDown);
        var foot = rider.Model.LeftFoot.Transform.Position;
        // The target is still assigned here. The foot leaves it because the left leg weight is 0
        // while the leg is down.
        Assert.True(Vector3.Distance(foot, rider.Logic.IK_leftLegTarget!.Position) > 0.1f);

        // Hanging straight, it reaches lower than the hips by almost the whole leg.
        var hip = rider.Bone(RiderBones.LeftUpperLeg).Position;
        Assert.True(hip.Y - foot.Y > 0.8f);
    }
}
