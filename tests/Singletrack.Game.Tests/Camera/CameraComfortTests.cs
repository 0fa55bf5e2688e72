/*
 * Checks that the camera comfort settings in the preferences reach the running rig: zoom,
 * distance, yaw follow speed and shake. Each test writes preferences after the rig is up, runs one
 * frame and reads the front camera, so the rig has to pick up changes while riding and not just at
 * start.
 */
using System.Numerics;
using Singletrack.Game.Camera;
using Singletrack.Game.App;

namespace Singletrack.Game.Tests.Camera;

public sealed class CameraComfortTests
{

    /// <summary>
    /// Fixes the stored zoom at 28, so the change to 40 is visible.
    /// </summary>
    private static RigFixture Rig() => new(f => f.Runtime.Prefs.SetFloat(PrefKeys.Zoom.Key, 28f));

    [Fact]
    public void Field_of_view_distance_and_follow_speed_change_the_camera_the_same_frame_and_hold_over_a_reload()
    {
        using var f = Rig();
        var prefs = f.Runtime.Prefs;
        // Taken before the distance is changed, as the expected offsets are multiples of it.
        var baseOffset = f.Rig.frontCAM!.FollowOffset;
        prefs.SetFloat(PrefKeys.Zoom.Key, 40f);
        prefs.SetFloat(PrefKeys.CameraDistance.Key, 1.5f);
        prefs.SetFloat(PrefKeys.CameraYawFollow.Key, 2f);
        f.Runner.RunFrames(1);

        Assert.Equal(40f, f.Rig.frontCAM.FieldOfView);
        Assert.Equal(baseOffset * 1.5f, f.Rig.frontCAM.FollowOffset);
        Assert.Equal(4.5f, f.Rig.frontCAM.YawDamping); // 9 on a straight, followed twice as fast

        // A fresh rig (a restart, the next ride) starts with them.
        f.Runtime.Scenes.ReloadActive();
        f.Runner.RunFrames(2);
        Assert.Equal(40f, f.Rig.frontCAM!.FieldOfView);
        Assert.Equal(baseOffset * 1.5f, f.Rig.frontCAM.FollowOffset);
    }

    // A stored value out of range (a hand-edited store) is held to the range instead of flipping the camera round.
    [Theory]
    [InlineData(-3f, 0.6f)]
    [InlineData(99f, 1.6f)]
    [InlineData(float.NaN, 1f)]
    public void A_distance_out_of_range_is_held_to_it(float stored, float used)
    {
        // The range is 0.6 to 1.6. NaN needs its own handling, since a plain clamp passes it
        // through; it falls back to a factor of 1.
        using var f = Rig();
        var baseOffset = f.Rig.frontCAM!.FollowOffset;
        f.Runtime.Prefs.SetFloat(PrefKeys.CameraDistance.Key, stored);
        f.Runner.RunFrames(1);
        Assert.Equal(baseOffset * used, f.Rig.frontCAM.FollowOffset);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_long_flight_lands_with_a_jolt_unless_shake_is_off(int shake, bool jolts)
    {
        using var f = Rig();
        f.Runtime.Prefs.SetInt(PrefKeys.CameraShake.Key, shake);
        var baseOffset = f.Rig.frontCAM!.FollowOffset;
        // The first frame shows the rig a flight with groundSHAKE set. Both flags are cleared
        // before the landing frame, so the jolt depends on what the rig kept from the frame
        // before.
        f.Bike.inAIR = true;
        f.Bike.groundSHAKE = true;
        f.Runner.RunFrames(1);
        f.Bike.inAIR = false;
        f.Bike.groundSHAKE = false;
        f.Runner.RunFrames(1);

        Assert.Equal(jolts, f.Rig.ShakeOffset > 0.1f);
        Assert.Equal(jolts, f.Rig.frontCAM.FollowOffset != baseOffset);
        // Once the shake time has passed, the offset must be exactly the old one; any remainder
        // would let the camera drift with each landing.
        f.Runner.RunSeconds(camSwitch.ShakeSeconds + 0.1);
        Assert.Equal(0f, f.Rig.ShakeOffset);
        Assert.Equal(baseOffset, f.Rig.frontCAM.FollowOffset);
    }
}
