/*
 * Checks the camera rig's behaviour on a ride: yaw damping, the drone panel with its compass, the
 * record time display and switching between front and follow cameras. RigFixture supplies the rig
 * with its bike, hub and text fields, and the tests set those inputs directly. Damping is updated
 * by running frames, whereas the panel and the record are refreshed by calling DroneStats and
 * CheckDIFF, so those tests often need no frame.
 */
namespace Singletrack.Game.Tests.Camera;

public sealed class CameraRigTests
{
    /// <summary>
    /// The front camera has damping 9 only when riding straight, on the ground and not crashed;
    /// steering, air or a crash alone raises it to 20. The follow camera goes from 3 to 20 for air
    /// only.
    /// </summary>
    [Theory]
    [InlineData(0f, false, false, 9f, 3f)]
    [InlineData(0.5f, false, false, 20f, 3f)]
    [InlineData(0f, true, false, 20f, 20f)]
    [InlineData(0f, false, true, 20f, 3f)]
    [InlineData(-0.1f, true, true, 20f, 20f)]
    public void Yaw_damping_follows_steering_air_and_crash(float horizontal, bool inAir, bool crashed, float front, float follow)
    {
        using var f = new RigFixture();
        f.Hub.Horizontal = horizontal;
        f.Bike.inAIR = inAir;
        f.Bike.crashed = crashed;
        f.Runner.RunFrames(1);

        Assert.Equal(front, f.Rig.frontCAM!.YawDamping);
        Assert.Equal(follow, f.Rig.followCAM!.YawDamping);
    }

    /// <summary>
    /// The altitudes fit a zero point at -2203 and two feet per unit: 10 + 2203 = 2213 units give
    /// 4426 feet, or 1349 metres.
    /// </summary>
    [Theory]
    [InlineData(0, 25f, 10f, "12<size=60> mph</size>", "4426<size=60> ft</size>")]
    [InlineData(1, 25f, 10f, "20<size=60> kph</size>", "1349<size=60> m</size>")]
    [InlineData(0, 27f, -2203f, "14<size=60> mph</size>", "0<size=60> ft</size>")]
    public void Drone_panel_shows_speed_and_altitude_in_the_chosen_units(int metric, float bikeSpeed, float y, string speed, string altitude)
    {
        using var f = new RigFixture();
        f.Runtime.Prefs.SetInt("[GAME] Metric", metric);
        f.Bike.bikeSpeed = bikeSpeed;
        // Altitude is taken from the rig's own position, not from the bike's.
        f.Rig.Transform.Position = new System.Numerics.Vector3(0f, y, 0f);
        f.Rig.DroneStats();

        Assert.Equal(speed, f.Speed.Text);
        Assert.Equal(altitude, f.Altitude.Text);
    }

    // The strip is 720 pixels for two turns: a window of 360 starting at the heading, plus 180 on the front camera.
    [Theory]
    [InlineData(true, 90f, 90f)]
    [InlineData(false, 0f, 180f)]
    [InlineData(false, 270f, 90f)]
    [InlineData(true, 359.6f, 0f)]
    public void Compass_strip_starts_at_the_heading_and_wraps(bool drone, float heading, float sourceX)
    {
        using var f = new RigFixture();
        var strip = new Singletrack.Engine.UI.UiTexture("strip", 720, 8);
        var image = Singletrack.Engine.UI.UiFactory.CreateImage(f.Rig.SceneObject, "compass", Singletrack.Engine.Rendering.Color.White);
        image.Sprite = Singletrack.Engine.UI.Sprite.Whole(strip);
        f.Rig.compassIMAGE = image;
        if (drone)
            f.Rig.FollowCamON();
        // The heading comes from whichever camera is active. Front at 270 gives 270 + 180 = 450,
        // which wraps to 90; unwrapped, the 360-pixel window would run past the end of the strip.
        // The drone case 359.6 expects 0, so the heading is rounded to a whole degree before
        // wrapping.
        var camera = drone ? f.Rig.followCAM! : f.Rig.frontCAM!;
        camera.Transform.Rotation = Singletrack.Engine.EngineMath.FromEuler(0f, heading, 0f);
        f.Rig.DroneStats();

        Assert.Equal(sourceX, image.Sprite!.Source.X, 2);
        Assert.Equal(360f, image.Sprite.Source.Width);
    }

    [Fact]
    public void Drone_speed_changes_at_most_every_half_second()
    {
        using var f = new RigFixture();
        f.Bike.bikeSpeed = 25f;
        f.Rig.DroneStats();
        f.Bike.bikeSpeed = 40f;
        // These twenty frames stay within the half second, so the text must still show the first
        // speed although DroneStats runs each time.
        for (var i = 0; i < 20; i++)
        {
            f.Runner.RunFrames(1);
            f.Rig.DroneStats();
        }

        Assert.Equal("12<size=60> mph</size>", f.Speed.Text);
        // Ten more frames take the total past the half second, and the next call shows the new
        // speed.
        f.Runner.RunFrames(10);
        f.Rig.DroneStats();
        Assert.Equal("20<size=60> mph</size>", f.Speed.Text);
    }

    /// <summary>
    /// The whole seconds and the hundredths go to separate text fields: 63.5 becomes "1:03" and
    /// ".50", with both parts padded to two digits. The icon's x is 100 below a minute and 50 from
    /// there on.
    /// </summary>
    [Theory]
    [InlineData(59.99f, "59", ".99", 100f)]
    [InlineData(63.5f, "1:03", ".50", 50f)]
    [InlineData(600.07f, "10:00", ".07", 50f)]
    public void Record_time_shows_seconds_under_a_minute_and_minutes_above(float record, string secs, string milli, float iconX)
    {
        using var f = new RigFixture();
        f.Runtime.Prefs.SetFloat("Little Ridge TR", record);
        f.Rig.CheckDIFF();

        Assert.Equal(secs, f.Seconds.Text);
        Assert.Equal(milli, f.Hundredths.Text);
        Assert.Equal(new System.Numerics.Vector2(iconX, -100f), f.Icon.AnchoredPosition);
    }

    [Fact]
    public void Record_time_reads_the_mountain_record_once_that_challenge_is_open_and_dashes_without_one()
    {
        using var f = new RigFixture();
        // This record would read "1:10", so seeing 45 below proves that the KOTM key was used.
        f.Runtime.Prefs.SetFloat("Little Ridge TR", 70f);
        f.Runtime.Prefs.SetFloat("Little Ridge KOTM", 45.25f);
        f.Kotm.unlockKOTM = true;
        f.Rig.CheckDIFF();
        Assert.Equal("45", f.Seconds.Text);
        Assert.Equal(".25", f.Hundredths.Text);

        // The TR record of 70 is still stored, so the dashes show that an open challenge does not
        // fall back to it.
        f.Runtime.Prefs.DeleteKey("Little Ridge KOTM");
        f.Rig.CheckDIFF();
        Assert.Equal("--", f.Seconds.Text);
        Assert.Equal(".--", f.Hundredths.Text);
    }

    [Theory]
    [InlineData(0, 0.6f)]
    [InlineData(1, -0.6f)]
    public void Switching_views_flips_the_steering_for_the_bar_layout_and_stores_the_drone_flag(int bars, float frontSteering)
    {
        using var f = new RigFixture(r => r.Runtime.Prefs.SetInt("[GAME] Bar Controls", bars));
        // The stick is held at 0.6 throughout, so any change of sign comes from the view and the
        // bar layout.
        f.HoldLeftStick(0.6f);

        f.Rig.FollowCamON();
        Assert.True(f.Rig.followCamON);
        Assert.True(f.Rig.followCamGO!.ActiveSelf);
        Assert.False(f.Rig.frontCamGO!.ActiveSelf);
        Assert.Equal(1, f.Runtime.Prefs.GetInt("[DRONE] ON"));
        // No frame has run since the switch, so FollowCamON itself must update the steering. The
        // follow view keeps the stick's sign in both layouts.
        Assert.Equal(0.6f, f.Hub.Horizontal);

        // Called while the drone view is on, FollowCam goes back to the front camera, where layout
        // 1 turns 0.6 into -0.6.
        f.Rig.FollowCam();
        Assert.False(f.Rig.followCamON);
        Assert.True(f.Rig.frontCamGO.ActiveSelf);
        Assert.Equal(0, f.Runtime.Prefs.GetInt("[DRONE] ON"));
        Assert.Equal(frontSteering, f.Hub.Horizontal);
    }
}
