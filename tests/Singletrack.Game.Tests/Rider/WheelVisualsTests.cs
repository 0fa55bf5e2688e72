/*
 * Checks how the bike's wheel meshes, swing arm and fork follow the wheel colliders, and how the
 * suspension springs are brought back to normal. The tests run a RideHarness on flat ground or in
 * the air; several then preset a flag or a position by hand and call ApplyLocalPositionToVisuals
 * themselves, to see what that one call changes. The rearPend flag chooses the behaviour: with it
 * both wheels are placed and the in-air flags are written, without it only the front wheel is
 * placed.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.Tests.Ride;

namespace Singletrack.Game.Tests.Rider;

public sealed class WheelVisualsTests
{
    [Fact]
    public void With_a_swing_arm_both_wheels_sit_one_radius_above_the_ground()
    {
        using var ride = RideHarness.OnFlat();
        // The bike gets a second to settle on its suspension before heights are compared. The
        // ground lies at height 0, so a wheel's Y equals its radius.
        ride.RunSeconds(1.0);
        var bike = ride.Bike.Bike;
        Assert.True(bike.rearPend);
        Assert.Equal(ride.Bike.FrontWheel.Radius, bike.meshFrontWheel!.Transform.Position.Y, 3);
        Assert.Equal(ride.Bike.RearWheel.Radius, bike.meshRearWheel!.Transform.Position.Y, 3);
        // Preset to the wrong value, so the call has to find the ground and clear the flag itself.
        bike.isFrontWheelInAir = true;
        bike.ApplyLocalPositionToVisuals(ride.Bike.FrontWheel);
        Assert.False(bike.isFrontWheelInAir);
    }

    [Fact]
    public void A_wheel_that_finds_no_ground_hangs_at_full_droop_and_is_marked_in_the_air()
    {
        using var ride = RideHarness.InAir();
        ride.Frames(2);
        var bike = ride.Bike.Bike;
        var rear = ride.Bike.RearWheel;
        bike.ApplyLocalPositionToVisuals(rear);
        // Full droop is the collider's centre in world space, moved down along the wheel's own up
        // axis by the whole suspension distance.
        var droop = rear.Transform.TransformPoint(rear.Center) - (rear.Transform.Up * rear.SuspensionDistance);
        Assert.True(Vector3.Distance(droop, bike.meshRearWheel!.Transform.Position) < 1e-4f);
        Assert.True(bike.isRearWheelInAir);
    }

    [Fact]
    public void Without_a_swing_arm_only_the_front_wheel_is_placed_and_the_flags_are_left_alone()
    {
        using var ride = RideHarness.OnFlat();
        ride.RunSeconds(0.5);
        var bike = ride.Bike.Bike;
        bike.rearPend = false;
        var rearMesh = bike.meshRearWheel!.Transform;
        // Both meshes are moved out of place by hand. The rear one must stay at -0.3, while the
        // front one must return to its height above the ground.
        rearMesh.LocalPosition = new Vector3(0f, -0.3f, 0f);
        bike.meshFrontWheel!.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        // Both wheels are on the ground, so code that updated the flags would clear them. Finding
        // them still true shows they were not written.
        bike.isRearWheelInAir = true;
        bike.isFrontWheelInAir = true;
        bike.ApplyLocalPositionToVisuals(ride.Bike.FrontWheel);
        bike.ApplyLocalPositionToVisuals(ride.Bike.RearWheel);
        Assert.Equal(-0.3f, rearMesh.LocalPosition.Y, 5);
        Assert.Equal(ride.Bike.FrontWheel.Radius, bike.meshFrontWheel.Transform.Position.Y, 3);
        Assert.True(bike.isRearWheelInAir);
        Assert.True(bike.isFrontWheelInAir);
    }

    [Fact]
    public void A_collider_without_a_mesh_is_left_alone()
    {
        using var ride = RideHarness.OnFlat();
        ride.Frames(2);
        var bike = ride.Bike.Bike;
        var bare = ride.Bike.Root.CreateChild("coll_front_wheel").AddComponent<Singletrack.Engine.Physics.WheelCollider>();
        // The flag and the stored centre are two things the call could change. Both must survive,
        // so a collider with no mesh has to be turned away before anything is written.
        bike.isFrontWheelInAir = true;
        var centre = bike.wheelCCenter;
        bike.ApplyLocalPositionToVisuals(bare);
        Assert.True(bike.isFrontWheelInAir);
        Assert.Equal(centre, bike.wheelCCenter);
    }

    [Fact]
    public void The_front_wheel_turns_with_the_steering()
    {
        using var ride = RideHarness.OnFlat();
        ride.RunSeconds(0.5);
        ride.Bike.Hub.Horizontal = 0.5f;
        ride.Frames(2);
        // Euler angles can come back as 350 where the steering says -10, so the yaw is wrapped
        // before it is compared with the collider's angle.
        var yaw = EngineMath.Wrap180(ride.Bike.Bike.meshFrontWheel!.Transform.LocalEulerAngles.Y);
        Assert.Equal(ride.Bike.FrontWheel.SteerAngle, yaw, 1);
    }

    /// <summary>
    /// At exactly 0.5 the wheel does not turn, so the limit itself counts as standing still.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.62f, true)]
    public void Wheels_spin_with_their_rpm_only_above_half_a_mph(float mph, bool spins)
    {
        using var ride = RideHarness.OnFlat();
        // Pedalling for two seconds gets the wheel turning. The speed is then overwritten by hand,
        // so both rows have a real rpm and differ only in the speed that decides whether it is
        // shown.
        ride.Bike.Hub.Vertical = 0.6f;
        ride.RunSeconds(2.0);
        var front = ride.Bike.FrontWheel;
        Assert.True(front.Rpm > 10f);
        var bike = ride.Bike.Bike;
        bike.bikeSpeed = mph;
        var mesh = bike.meshFrontWheel!.Transform;
        var before = mesh.LocalRotation;
        bike.ApplyLocalPositionToVisuals(front);
        var turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before, mesh.LocalRotation)), 0f, 1f)) * EngineMath.Rad2Deg;
        // One step of 0.02 s at 60 rpm turns the wheel by 7.2 degrees. The measured angle is the
        // shorter way round, so a turn of 300 would read as 60, which is why the smaller of the
        // two is expected below.
        var expected = spins ? 0.02f * front.Rpm / 60f * 360f % 360f : 0f;
        Assert.Equal(MathF.Min(expected, 360f - expected), turned, 1);
    }

    [Fact]
    public void Swing_arm_and_fork_follow_the_wheels()
    {
        using var ride = RideHarness.OnFlat();
        ride.RunSeconds(1.0);
        var bike = ride.Bike.Bike;
        var rearY = bike.meshRearWheel!.Transform.LocalPosition.Y;
        var frontY = bike.meshFrontWheel!.Transform.LocalPosition.Y;
        // A rear mesh at a height of 0.05 gives 5 - 8, an arm angle of -3 degrees.
        Assert.Equal((rearY * 100f) - 8f, EngineMath.Wrap180(bike.rearPendulumn!.LocalEulerAngles.X), 2);
        Assert.Equal(frontY - 0.15f, bike.suspensionFront_down!.LocalPosition.Y, 5);
        // The fork sits 0.15 below the front mesh, and the mesh shifts along Z with it. At a
        // height of 0.05 the fork is at -0.1 and Z is 0.3 / -5, or -0.06.
        Assert.Equal((frontY - 0.15f + 0.4f) / -5f, bike.meshFrontWheel.Transform.LocalPosition.Z, 4);
    }

    [Fact]
    public void Spring_restoration_softens_the_fork_once_then_stiffens_it_by_500_a_call()
    {
        using var ride = RideHarness.OnFlat();
        ride.Frames(1);
        var bike = ride.Bike.Bike;
        var normal = bike.normalFrontSuspSpring;
        // One call does both things: it drops the spring to normal - 1200 and adds the first 500,
        // which leaves normal - 700.
        bike.FrontSuspensionRestoration(normal - 1200);
        Assert.Equal(normal - 700f, ride.Bike.FrontWheel.SuspensionSpring.Spring);
        Assert.False(bike.forgeBlocked);
        // The 0 is not taken as a new softened value. These calls only add 500 each, through
        // normal - 200 to normal + 300, and since that is above normal the next call adds nothing.
        bike.FrontSuspensionRestoration(0);
        bike.FrontSuspensionRestoration(0);
        Assert.Equal(normal + 300f, ride.Bike.FrontWheel.SuspensionSpring.Spring);
        bike.FrontSuspensionRestoration(0);
        Assert.Equal(normal + 300f, ride.Bike.FrontWheel.SuspensionSpring.Spring);

        var rear = ride.Bike.RearWheel;
        // The spring settings are replaced as a whole, with only the stiffness changed. Unlike the
        // fork, the rear spring returns to normal in a single call.
        rear.SuspensionSpring = rear.SuspensionSpring with { Spring = 10f };
        bike.RearSuspensionRestoration();
        Assert.Equal(bike.normalRearSuspSpring, rear.SuspensionSpring.Spring);
    }
}
