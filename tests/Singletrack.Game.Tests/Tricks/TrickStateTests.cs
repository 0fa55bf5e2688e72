/*
 * Follows the tricks on a whole bike, from the stick through the panel's flags, counters and
 * labels to the bike parts and the rider's hand and leg targets. TrickRig supplies the ride:
 * Falling gives air for as long as needed, Dropped a short fall with a landing. Each test sets the
 * stick, runs a number of frames and reads the panel. The stick keeps its value until it is set
 * again, and the exact frame counts matter because tricks advance once per step.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.Controls;

namespace Singletrack.Game.Tests.Tricks;

public sealed class TrickStateTests
{
    [Fact]
    public void Held_bar_spin_turns_the_front_end_12_degrees_a_step()
    {
        using var ride = TrickRig.Falling();
        var panel = ride.Panel();
        ride.Stick(0f, 1f);
        ride.Frames(1);
        Assert.True(panel.TricksBARSPIN_ON);
        // The frame before only switched the trick on, so these five turn the bar 5 x 12 = 60
        // degrees.
        ride.Frames(5);
        var yaw = panel.BIKE_WheelCOLLIDER!.Transform.LocalEulerAngles.Y;
        Assert.Equal(60f, yaw, 2);
        // During the spin the dummy wheel is shown in place of the real front wheel.
        Assert.True(panel.BIKE_WheelDUMMY!.ActiveSelf);
        Assert.False(panel.BIKE_WheelFront!.ActiveSelf);
        Assert.Same(panel.IK_leftHandBARSPIN, ride.Bike.Rider.IK_leftHandTarget);
    }

    // Each full turn of a held bar spin or tail whip scores and names the series; from the 11th turn on
    // turns are counted but bring nothing.
    [Theory]
    [InlineData(0f, 1f, 1, " BARSPIN ", 100)]
    [InlineData(0f, 1f, 3, " TRIPLE BARSPIN ", 300)]
    [InlineData(0f, 1f, 11, " 10 BARSPINS ", 1000)]
    [InlineData(-1f, -1f, 2, " DOUBLE TAILWHIP ", 300)]
    [InlineData(-1f, -1f, 11, " 10 TAILWHIPS ", 1500)]
    public void Held_turning_tricks_score_each_full_turn(float x, float y, int turns, string label, int points)
    {
        using var ride = TrickRig.Falling();
        var panel = ride.Panel();
        ride.Stick(x, y);
        // The two counts can be added because each row's stick position turns only one of the
        // tricks. The limit of 500 frames leaves room for 11 bar spins of 30 steps, 330 in all,
        // and ends the loop if a count stops rising.
        for (var i = 0; i < 500 && panel.TricksBARSPIN_COUNT + panel.TricksTAILWHIP_COUNT < turns; i++)
            ride.Frames(1);
        ride.Stick(0f, 0f);
        ride.Frames(2);

        Assert.Equal(turns, (int)(panel.TricksBARSPIN_COUNT + panel.TricksTAILWHIP_COUNT));
        Assert.Equal(label, panel.TricksTRICK_LABEL);
        // A bar spin brings 100 a turn and a tail whip 150. The 11th turn raises the count, but
        // points and label stay as they were at 10.
        Assert.Equal(points, panel.TricksPOINTS_COUNTER);

        // Let go between turns, the bike takes its riding shape again.
        Assert.False(panel.TricksBARSPIN_ON || panel.TricksTAILWHIP_ON);
        Assert.True(panel.BIKE_WheelFront!.ActiveSelf);
        Assert.Equal(Quaternion.Identity, panel.BIKE_WheelCOLLIDER!.Transform.LocalRotation);
        // Wrapped because an angle a hair below zero can read as almost 360, which would fail
        // against 0.
        Assert.Equal(0f, EngineMath.Wrap180(panel.BIKE_FrameBODY!.Transform.LocalEulerAngles.Y), 2);
        Assert.Same(panel.IK_leftLeg_OG, ride.Bike.Rider.IK_leftLegTarget);
    }

    [Fact]
    public void A_full_bar_spin_takes_30_steps()
    {
        using var ride = TrickRig.Falling();
        var panel = ride.Panel();
        ride.Stick(0f, 1f);
        // The first frame starts the trick and 29 turn it, to 29 x 12 = 348 degrees. The next
        // frame completes 360 and counts the turn.
        ride.Frames(30);
        Assert.Equal(0f, panel.TricksBARSPIN_COUNT);
        ride.Frames(1);
        Assert.Equal(1f, panel.TricksBARSPIN_COUNT);
    }

    // Landing with a trick still on throws the rider; let go in time, the tricks count as landed.
    [Theory]
    [InlineData(0f, -1f, true, 0)]
    [InlineData(1f, 0f, true, 100)]
    [InlineData(0f, 1f, true, 0)]
    [InlineData(0f, -1f, false, 0)]
    [InlineData(-1f, 0f, false, 0)]
    [InlineData(-1f, -1f, true, 0)]
    [InlineData(1f, -1f, true, 0)]
    [InlineData(1f, -1f, false, 0)]
    public void Landing_with_a_trick_held_raises_riderCrash(float x, float y, bool heldIntoLanding, int bailPoints)
    {
        using var ride = TrickRig.Dropped();
        var panel = ride.Panel();
        ride.Stick(x, y);
        // Twelve frames are 0.24 s of a fall of about 0.8 s, so a stick let go here leaves time to
        // recover. A bar spin has then turned only 11 x 12 = 132 degrees, not a full turn, and the
        // table has no released row for it.
        ride.Frames(12);
        var beforeLanding = panel.TricksPOINTS_COUNTER;
        if (!heldIntoLanding)
            ride.Stick(0f, 0f);
        ride.RunUntilLanded();
        ride.Frames(2);

        Assert.Equal(heldIntoLanding, ride.Bike.Bike.riderCrash);
        Assert.Equal(heldIntoLanding ? 0 : 1, panel.Tricks.TricksLanded);
        // A lower bound only, since a held trick can go on scoring until the bike lands. Rows with
        // 0 just ask that no points are lost.
        if (heldIntoLanding)
            Assert.True(panel.TricksPOINTS_COUNTER >= beforeLanding + bailPoints);

        // Either way the bike rides on in its riding shape, hands on the bar.
        Assert.True(panel.BIKE_WheelFront!.ActiveSelf);
        Assert.Equal(0f, EngineMath.Wrap180(panel.BIKE_FrameBODY!.Transform.LocalEulerAngles.Y), 2);
        Assert.Same(panel.IK_leftHand_OG, ride.Bike.Rider.IK_leftHandTarget);
        Assert.Same(panel.IK_rightHand_OG, ride.Bike.Rider.IK_rightHandTarget);
    }

    [Fact]
    public void Whip_poses_the_frame_across_the_bike_and_scores_on_release()
    {
        using var ride = TrickRig.Falling();
        var panel = ride.Panel();
        ride.Stick(1f, 0f);
        ride.Frames(11);
        Assert.True(panel.TricksWHIPRIGHT_ON);
        Assert.Equal(60f, panel.BIKE_FrameBODY!.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal(panel.bodyPosition_WHIP_R, panel.BIKE_RiderBODY!.Transform.LocalPosition);
        ride.Stick(0f, 0f);
        // Letting go ends the pose and puts the rider's body back in its normal place within two
        // frames.
        ride.Frames(2);
        Assert.False(panel.TricksWHIPRIGHT_ON);
        Assert.Equal(panel.bodyPosition_OG, panel.BIKE_RiderBODY.Transform.LocalPosition);
        // A point for every step of the whip, the step it is let go included.
        Assert.Equal(11, panel.TricksPOINTS_COUNTER);
        // Single also fails if the whip was logged twice or under a second kind.
        Assert.Equal("WHIP", panel.Tricks.Current.Single().Name);
    }

    [Fact]
    public void With_tricks_off_the_stick_changes_nothing_but_spins_still_score()
    {
        using var ride = TrickRig.Falling(tricksOn: false);
        var panel = ride.Panel();
        // Goes through the six stick positions that start tricks elsewhere in these tests, 20
        // frames each.
        foreach (var (x, y) in new[] { (0f, 1f), (0f, -1f), (1f, 0f), (-1f, 0f), (-1f, -1f), (1f, -1f) })
        {
            ride.Stick(x, y);
            ride.Frames(20);
        }

        ride.Stick(0f, 0f);
        Assert.Equal(0, panel.TricksPOINTS_COUNTER);
        Assert.Equal(Quaternion.Identity, panel.BIKE_WheelCOLLIDER!.Transform.LocalRotation);
        // The frame's riding shape is pitched by -23 degrees, which Euler angles may give as 337,
        // hence the wrap.
        Assert.Equal(-23f, EngineMath.Wrap180(panel.BIKE_FrameBODY!.Transform.LocalEulerAngles.X), 2);
        Assert.Same(panel.IK_leftHand_OG, ride.Bike.Rider.IK_leftHandTarget);

        ride.RunSeconds(2.0, () => ride.Bike.Hub.Horizontal = 1f);
        Assert.False(string.IsNullOrEmpty(panel.TricksSPIN_LABEL));
        Assert.True(panel.TricksPOINTS_COUNTER >= 200);
        // The label carries spaces that the log's name does not. A spin that grows renames its one
        // entry, so there is still a single trick.
        Assert.Equal(panel.TricksSPIN_LABEL.Trim(), panel.Tricks.Current.Single().Name);
    }

    [Fact]
    public void A_crash_clears_the_trick_flags_and_labels()
    {
        using var ride = TrickRig.Falling();
        var panel = ride.Panel();
        ride.Stick(0f, -1f);
        ride.Frames(5);
        Assert.True(panel.TricksNOHANDER_ON);
        // The stick started only the no-hander. The other two flags are forced on to show that a
        // crash clears flags whatever set them.
        panel.TricksBARSPIN_ON = panel.TricksWHIPLEFT_ON = true;
        ride.Bike.Bike.MakeCRASH();
        ride.Frames(2);

        Assert.False(panel.TricksNOHANDER_ON || panel.TricksBARSPIN_ON || panel.TricksWHIPLEFT_ON || panel.Tricks_ON);
        Assert.Equal("", panel.TricksTRICK_LABEL);
        Assert.Equal("", panel.TricksSPIN_LABEL);
    }

    [Fact]
    public void The_trick_guide_shows_in_the_air_during_a_hop_and_goes_with_a_crash()
    {
        using var ride = TrickRig.Falling();
        var panel = ride.Panel();
        // The rig starts in mid-air without a hop, and the guide needs both, so the hop flag is
        // set by hand.
        panel.bunnyHOP_ON = true;
        ride.Frames(3);
        Assert.True(panel.UI_TricksGRAPHIC!.ActiveSelf);
        Assert.True(panel.TricksNAV_ON);

        panel.HideTRICKS();
        Assert.False(panel.UI_TricksGRAPHIC.ActiveSelf);
        // Hiding the guide brings up the blocker at once; it goes away by itself within the next
        // 0.4 s.
        Assert.True(panel.UI_BLOCKER!.ActiveSelf);
        panel.bunnyHOP_ON = false;
        ride.RunSeconds(0.4);
        Assert.False(panel.UI_BLOCKER.ActiveSelf);

        panel.bunnyHOP_ON = true;
        ride.Frames(3);
        ride.Bike.Bike.MakeCRASH();
        // No frame runs after MakeCRASH, so the guide must be hidden within the call itself.
        Assert.False(panel.UI_TricksGRAPHIC.ActiveSelf);
    }
}
