/*
 * Checks how the rider's head, left foot and body rotation answer to steering, speed, tilt and the
 * hop flag. Every test creates a RiderFixture, writes its inputs on the bike, hub or panel, calls
 * Steps, and then reads the result from the rider logic or the model. The inputs have to be in
 * place before Steps, because the rider reads them while a frame runs. The fixture has already run
 * one frame at 5 mph, and its bike component is disabled, so the values a test writes stay as
 * written.
 */
using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.Game.Tests.Rider;

public sealed class HeadAndFootTests
{
    /// <summary>
    /// A quaternion and its negative are the same rotation, so the absolute dot product accepts
    /// either sign. The bound of 0.99999 lets through a difference of about half a degree.
    /// </summary>
    private static void AssertRotation(Vector3 euler, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(EngineMath.FromEuler(euler), actual)) > 0.99999f, $"expected {euler}, got {EngineMath.ToEuler(actual)}");

    [Theory]
    [InlineData(0.5f, 30f)]
    [InlineData(-1f, -60f)]
    [InlineData(0.1f, 5.8f)]
    public void Steering_turns_the_head_by_the_front_wheel_angle(float horizontal, float steer)
    {
        using var rider = RiderFixture.Create();
        // The fixture's bike has no front wheel collider, so one is added here to carry the angle.
        // The head follows that angle and not the stick: a steer of 30 gives an X of -30, while
        // -40 and 90 stay as they are at rest.
        rider.Bike.coll_frontWheel = rider.BikeModel.AddComponent<Singletrack.Engine.Physics.WheelCollider>();
        rider.Bike.coll_frontWheel.SteerAngle = steer;
        rider.Hub.Horizontal = horizontal;
        rider.Steps(1);
        AssertRotation(new Vector3(-steer, -40f, 90f), rider.Model.Head.Transform.LocalRotation);
    }

    [Fact]
    public void Released_steering_faces_the_head_forward_except_during_a_hop()
    {
        using var rider = RiderFixture.Create();
        // Starting from identity shows whether a step wrote the head. The first step must replace
        // it with the forward pose, and the step with the hop flag set must leave it.
        rider.Model.Head.Transform.LocalRotation = Quaternion.Identity;
        rider.Steps(1);
        AssertRotation(new Vector3(0f, -40f, 90f), rider.Model.Head.Transform.LocalRotation);

        rider.Panel.bunnyHOP_ON = true;
        rider.Model.Head.Transform.LocalRotation = Quaternion.Identity;
        rider.Steps(1);
        Assert.Equal(Quaternion.Identity, rider.Model.Head.Transform.LocalRotation);
    }

    [Fact]
    public void In_the_customisation_scene_the_head_is_left_alone_and_the_foot_stays_up()
    {
        using var rider = RiderFixture.Create(Game.App.GameScenes.Customize);
        rider.Model.Head.Transform.LocalRotation = Quaternion.Identity;
        // Both values are set opposite to the expected result, so the step itself has to raise the
        // weight to 1 and clear the flag.
        rider.Logic.IK_leftLegWeight = 0.3f;
        rider.Logic.isLegDown = true;
        rider.Steps(1);
        Assert.Equal(Quaternion.Identity, rider.Model.Head.Transform.LocalRotation);
        Assert.Equal(1f, rider.Logic.IK_leftLegWeight);
        Assert.False(rider.Logic.isLegDown);
    }

    /// <summary>
    /// The rows bracket each limit. Speed still allows the foot down at 1.5 and no longer at 1.9,
    /// roll at 14.5 but not at 20 to either side, and pitch at 9.5 but not at 12. A stick at 0.2 or
    /// a hop is enough alone to keep the foot up.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 0f, 0f, 0f, false, true)]
    [InlineData(1.5f, 0f, 0f, 0f, false, true)]
    [InlineData(1.4f, 14.5f, 0f, 0f, false, true)]
    [InlineData(1.4f, -14.5f, 0f, 0f, false, true)]
    [InlineData(1.4f, 20f, 0f, 0f, false, false)]
    [InlineData(1.4f, -20f, 0f, 0f, false, false)]
    [InlineData(1.4f, 0f, 9.5f, 0f, false, true)]
    [InlineData(1.4f, 0f, 12f, 0f, false, false)]
    [InlineData(1.4f, 0f, -12f, 0f, false, false)]
    [InlineData(1.4f, 0f, 0f, 0.2f, false, false)]
    [InlineData(1.4f, 0f, 0f, 0f, true, false)]
    [InlineData(1.9f, 0f, 0f, 0f, false, false)]
    public void A_foot_goes_down_only_slow_upright_and_without_steering(float mph, float roll, float pitch, float horizontal, bool hop, bool down)
    {
        using var rider = RiderFixture.Create();
        rider.Bike.bikeSpeed = mph;
        rider.BikeModel.Transform.LocalEulerAngles = new Vector3(pitch, 0f, roll);
        rider.Hub.Horizontal = horizontal;
        rider.Panel.bunnyHOP_ON = hop;
        rider.Steps(1);
        Assert.Equal(down, rider.Logic.isLegDown);
        Assert.Equal(down ? 0f : 1f, rider.Logic.IK_leftLegWeight);
    }

    [Fact]
    public void Riding_off_above_1_5_mph_puts_the_foot_back_on_the_pedal()
    {
        using var rider = RiderFixture.Create();
        // Both states are reached in one fixture, so this covers lifting a foot that is already
        // down, which the rows above never start from.
        rider.Bike.bikeSpeed = 0f;
        rider.Steps(1);
        Assert.True(rider.Logic.isLegDown);
        rider.Bike.bikeSpeed = 1.9f;
        rider.Steps(1);
        Assert.False(rider.Logic.isLegDown);
        Assert.Equal(1f, rider.Logic.IK_leftLegWeight);
    }

    [Fact]
    public void Without_the_proxy_the_rider_step_does_nothing()
    {
        using var rider = RiderFixture.Create();
        rider.Logic.fakeCharPhysJoint = null;
        rider.Bike.bikeSpeed = 0f;
        // With a proxy, full left steer would lean the rider by 0.16 a step, to -0.32 after two. A
        // lean of exactly 0 shows the step ended before the steering rule.
        rider.Hub.Horizontal = -1f;
        rider.Steps(2);
        Assert.Equal(0f, rider.Logic.bikerLeanAngle);
        Assert.False(rider.Logic.isLegDown);
    }

    [Fact]
    public void The_rider_copies_the_proxy_pitch_and_yaw_and_keeps_its_own_roll()
    {
        using var rider = RiderFixture.Create();
        // The rider's roll of 7 differs from the proxy's 30, so the last assertion can tell which
        // of the two was kept.
        rider.Logic.Transform.LocalEulerAngles = new Vector3(0f, 0f, 7f);
        rider.Logic.fakeCharPhysJoint!.LocalEulerAngles = new Vector3(12f, 25f, 30f);
        rider.Steps(1);
        var e = rider.Logic.Transform.LocalEulerAngles;
        Assert.Equal(12f, e.X, 2);
        Assert.Equal(25f, e.Y, 2);
        Assert.Equal(7f, e.Z, 2);
    }
}
