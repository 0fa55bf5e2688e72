/*
 * Covers how the bike crashes and how it comes back: the lean angles that count as a crash, what
 * MakeCRASH changes, the timed reset, and the trigger volumes that start a crash. Tests step the
 * ride by frames of 0.02 s, so 100 frames reach the reset at 2 s and 125 reach the release at 2.5
 * s. Some effects show as soon as MakeCRASH returns and others only after a step, so the order of
 * steps and asserts matters.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Game.Ride;
using Singletrack.World.Fixtures;

namespace Singletrack.Game.Tests.Ride;

public sealed class CrashTests
{
    /// <summary>
    /// Small slabs just under the chosen wheels of a bike at this pose, square to it, so exactly those
    /// wheels find ground whatever the bike's angle.
    /// </summary>
    internal static void AddPads(RideHarness ride, Vector3 bikePosition, Quaternion bikeRotation, bool front, bool rear)
    {
        // The wheels sit 0.62 m ahead of and behind the bike's origin along its own Z axis.
        foreach (var (wanted, z) in new[] { (front, 0.62f), (rear, -0.62f) })
        {
            if (!wanted)
                continue;
            // The offset is turned with the bike, so a bike rolled by 70 degrees still has its pad
            // under the wheel along its own down axis. The slab is 0.1 m thick, which puts its
            // upper face 0.40 m below the origin.
            var centre = bikePosition + Vector3.Transform(new Vector3(0f, -0.45f, z), bikeRotation);
            var pad = ride.Scene.CreateObject("pad", centre, bikeRotation);
            pad.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.1f, 0.6f);
        }
    }

    /// <summary>
    /// Angles run from 0 to 360, so 290 is a roll of -70 and 280 a pitch of -80; both sides of each
    /// window are tried. A steep angle with both wheels down or both in the air is no crash, and
    /// neither is a 30 degree lean on one wheel.
    /// </summary>
    [Theory]
    [InlineData(0f, 70f, true, false, true)]
    [InlineData(0f, 70f, false, true, true)]
    [InlineData(0f, 290f, true, false, true)]
    [InlineData(0f, 70f, true, true, false)]
    [InlineData(0f, 70f, false, false, false)]
    [InlineData(80f, 0f, true, false, true)]
    [InlineData(280f, 0f, false, true, true)]
    [InlineData(80f, 0f, true, true, false)]
    [InlineData(80f, 0f, false, false, false)]
    [InlineData(0f, 30f, true, false, false)]
    [InlineData(30f, 0f, false, true, false)]
    public void Crash_windows_need_exactly_one_wheel_down(float pitch, float roll, bool frontDown, bool rearDown, bool crashes)
    {
        // The scene gets no ground, so the pads are the only thing a wheel can find.
        var at = new Vector3(0f, 50f, 0f);
        var rotation = EngineMath.FromEuler(pitch, 0f, roll);
        using var ride = RideHarness.Create(_ => { }, at, rotation);
        AddPads(ride, at, rotation, frontDown, rearDown);
        ride.Frames(2);
        // The wheel contacts are checked before the crash flag, so a misplaced pad fails here and
        // is not mistaken for a wrong crash rule.
        Assert.Equal(!frontDown, ride.Bike.Bike.isFrontWheelInAir);
        Assert.Equal(!rearDown, ride.Bike.Bike.isRearWheelInAir);
        Assert.Equal(crashes, ride.Bike.Bike.crashed);
    }

    [Fact]
    public void Crash_loosens_the_body_blocks_the_panel_and_clears_the_tricks()
    {
        using var ride = RideHarness.OnFlat();
        ride.RunSeconds(0.5);
        var panel = ride.Bike.Panel;
        panel.Tricks_ON = true;
        panel.TricksNAV_ON = true;
        panel.TricksFLIP_ON = true;
        panel.UI_TricksGRAPHIC!.SetActive(true);
        ride.Bike.Bike.MakeCRASH();
        // No frame runs between MakeCRASH and these checks, so the call itself must set the drag,
        // move the centre of mass and clear the tricks.
        Assert.True(ride.Bike.Bike.crashed);
        Assert.Equal(0.1f, ride.Bike.Body.Drag);
        Assert.Equal(new Vector3(0f, ride.Bike.Bike.CoMWhenCrahsed, 0f), ride.Bike.Bike.CoM.LocalPosition);
        Assert.False(panel.Tricks_ON || panel.TricksNAV_ON || panel.TricksFLIP_ON);
        Assert.False(panel.UI_TricksGRAPHIC.ActiveSelf);

        // The panel blocker and the zeroed wheels are checked only after one more step.
        ride.Frames(1);
        Assert.True(panel.HiddenUI);
        Assert.True(panel.UI_BLOCKER!.ActiveSelf);
        Assert.Equal(0f, ride.Bike.RearWheel.MotorTorque);
        Assert.Equal(0f, ride.Bike.FrontWheel.SteerAngle);
    }

    [Fact]
    public void Reset_moves_the_bike_back_at_2_s_and_frees_the_rider_at_2_5_s()
    {
        using var ride = RideHarness.OnFlat();
        ride.RunSeconds(0.5);
        var bike = ride.Bike.Bike;
        var teleport = ride.Bike.Teleport;
        // A second of riding moves the bike away from its start, so a respawn pose can be told
        // from the place of the crash.
        ride.Bike.Hub.Vertical = 0.9f;
        ride.RunSeconds(1.0);
        ride.Bike.Hub.Vertical = 0f;

        // A crash in the middle of a bar spin: the dummy wheel shows and the frame is turned.
        var panel = ride.Bike.Panel;
        panel.BIKE_WheelDUMMY!.SetActive(true);
        panel.BIKE_WheelFront!.SetActive(false);
        panel.BIKE_FrameBODY!.Transform.LocalRotation = EngineMath.FromEuler(0f, 90f, 0f);
        bike.riderCrash = true;
        // The axis is left pressed on purpose: it must survive up to frame 99 and be cleared by
        // the reset on frame 100.
        ride.Runtime.Input.SetAxis("Vertical", 1f);
        bike.MakeCRASH();

        // The tumbling bike may add poses of its own before the reset.
        ride.Frames(99);
        Assert.True(panel.BIKE_WheelDUMMY.ActiveSelf);
        Assert.Equal(1f, ride.Runtime.Input.GetAxis("Vertical"));
        // The count is read one frame before the reset because the poses may still grow until
        // then. The reset uses the fifth pose from the end, lifted by 0.1 m, and drops the four
        // newer ones: with 20 poses it takes index 15 and leaves 16, so the pose used becomes the
        // last.
        var count = teleport.riderPOS.Count;
        var respawn = teleport.riderPOS[count - 5] + new Vector3(0f, 0.1f, 0f);
        ride.Frames(1);
        Assert.Equal(count - 4, teleport.riderPOS.Count);
        Assert.Equal(0f, ride.Runtime.Input.GetAxis("Vertical"));
        Assert.True(ride.Bike.Body.IsKinematic);
        Assert.True(Vector3.Distance(respawn, ride.Bike.Root.Transform.Position) < 1e-3f);
        Assert.False(panel.BIKE_WheelDUMMY.ActiveSelf);
        Assert.True(panel.BIKE_WheelFront.ActiveSelf);
        // The frame returns to a pitch of -23 degrees, not to zero. A dot product above 0.9999
        // means the two rotations differ by less than about 1.6 degrees.
        Assert.True(Quaternion.Dot(EngineMath.FromEuler(-23f, 0f, 0f), panel.BIKE_FrameBODY.Transform.LocalRotation) > 0.9999f);
        Assert.True(bike.crashed);

        // Frame 124 is still crashed and frame 125 is free, which pins the release to 2.5 s
        // exactly.
        ride.Frames(24);
        Assert.True(bike.crashed);
        ride.Frames(1);
        Assert.False(bike.crashed);
        Assert.False(bike.riderCrash);
    }

    [Fact]
    public void CrashActivate_ignores_a_crashed_bike_but_makeCrash_crashes_it_again()
    {
        using var ride = RideHarness.Create(
            s =>
            {
                FixtureGround.Pad(s);
                FixtureGround.Trigger(s, "once", "Untagged", new Vector3(20f, 1.5f, 0f), new Vector3(4f, 3f, 4f)).AddComponent<crashActivate>();
                FixtureGround.Trigger(s, "always", "Untagged", new Vector3(-20f, 1.5f, 0f), new Vector3(4f, 3f, 4f)).AddComponent<makeCrash>();
            },
            RideFixture.StartPosition);
        RideFixture.WireCrashBox(ride.Scene);
        // These triggers hold their own link to the bike, which must be set before the bike
        // reaches one.
        foreach (var trigger in ride.Scene.FindComponents<makeCrash>())
            trigger.bicycle_codeLINK = ride.Bike.Bike;
        ride.RunSeconds(0.5);

        // Wake the bike from its standing hold: a frozen body meets no trigger.
        ride.Bike.Hub.Vertical = 0.5f;
        ride.Frames(1);
        ride.Bike.Hub.Vertical = 0f;
        var bike = ride.Bike.Bike;
        var fx = ride.Bike.Effects;
        bike.MakeCRASH();
        // The three random numbers serve as a fingerprint of the crash sound: they stay equal as
        // long as no new crash sound is drawn.
        var sound = (fx.RandomNUM_A, fx.RandomNUM_B, fx.RandomNUM_C);

        // Both trigger visits take place within 6 frames, or 0.12 s, of the first crash, long
        // before its reset at 2 s would move the bike away.
        ride.Bike.Body.Position = new Vector3(20f, 0.6f, 0f);
        ride.Frames(3);
        Assert.Equal(sound, (fx.RandomNUM_A, fx.RandomNUM_B, fx.RandomNUM_C));

        // A second crash sound and a second reset: each respawn drops four poses.
        ride.Bike.Body.Position = new Vector3(-20f, 0.6f, 0f);
        ride.Frames(3);
        Assert.NotEqual(sound, (fx.RandomNUM_A, fx.RandomNUM_B, fx.RandomNUM_C));
        ride.RunSeconds(3.0);
        // Two resets drop four poses each, hence 8, while CrashCount stays at 1 because the second
        // crash hit a bike that was already down.
        Assert.Equal(teleportRider.SeedCount - 8, ride.Bike.Teleport.riderPOS.Count);
        Assert.Equal(1, bike.CrashCount);
        Assert.False(bike.crashed);
    }

    [Fact]
    public void Riding_into_the_crash_box_crashes_the_bike()
    {
        // The bike starts 3 m above the centre of the box and falls into it; no pedal is needed.
        using var ride = RideHarness.Create(RideFixture.BuildCourse, RideFixture.CrashBoxCentre + new Vector3(0f, 3f, 0f));
        RideFixture.WireCrashBox(ride.Scene);
        ride.RunSeconds(1.0);
        Assert.True(ride.Bike.Bike.crashed);
    }
}
