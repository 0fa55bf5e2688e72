/*
 * Drives the full ride HUD in a preview scene with simulated touches and axes, and checks its
 * effect on the bike, the pause screen and the camera. Preview loads the scene, runs two frames
 * and looks up the control panel, from which the tests reach the sticks, the buttons and the bike.
 * Touches are queued and handed over at the next frame's input read, whereas axes are set directly
 * on the runtime's input. Positions to touch are taken from the on-screen rectangles of the
 * objects, so the tests don't depend on fixed coordinates.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Controls;
using Singletrack.World.Hud;

namespace Singletrack.Game.Tests.Controls;

/// <summary>The HUD as the scene builders make it, on the bike prefab, driven by touches and keys.</summary>
public sealed class RideHudTests
{
    private sealed class Preview : IDisposable
    {
        private readonly List<Action<Engine.Input.InputState>> pending = [];

        public Preview()
        {
            Runtime = new Runtime();
            Runtime.InputSource = input =>
            {
                foreach (var a in pending)
                    a(input);
                // Clearing the queue delivers each touch event once; a finger then stays down
                // until its own TouchUp is queued.
                pending.Clear();
            };
            Runner = new HeadlessRunner(Runtime);
            HudPreviewScene.Register(Runtime);
            Runtime.Scenes.LoadNow(HudPreviewScene.Name);
            Runner.RunFrames(2);
            // The panel is looked up once and belongs to the first scene. After a scene reload it
            // still points at the old panel, so a test that restarts must search the active scene
            // again.
            Panel = Runtime.ActiveScene!.FindComponent<mobileControls>()!;
        }

        public Runtime Runtime { get; }

        public HeadlessRunner Runner { get; }

        public mobileControls Panel { get; }

        public Vector2 CentreOf(SceneObject obj) => obj.GetComponent<RectTransform>()!.ScreenRect.Center;

        public void Touch(int id, Vector2 at, bool down)
        {
            pending.Add(input =>
            {
                if (down)
                    input.TouchDown(id, at);
                else
                    input.TouchUp(id);
            });
            // Running a frame per event keeps a press and its release in separate frames, so a tap
            // is two calls.
            Runner.RunFrames(1);
        }

        public void Dispose() => Runtime.Dispose();
    }

    /// <summary>
    /// Auto follows the last device used, while Always and Never give the same result after keys
    /// and after touches.
    /// </summary>
    [Theory]
    [InlineData(OnScreenControls.Auto, 0f, 1f)]
    [InlineData(OnScreenControls.Always, 1f, 1f)]
    [InlineData(OnScreenControls.Never, 0f, 0f)]
    public void The_sticks_fade_out_after_keys_and_come_back_with_a_touch_as_the_setting_says(OnScreenControls mode, float afterKeys, float afterTouch)
    {
        using var p = new Preview();
        p.Runtime.Prefs.SetInt(PrefKeys.OnScreenControls.Key, (int)mode);

        p.Runtime.Input.SetAxis("Vertical", 1f);
        p.Runner.RunSeconds(1.0);
        p.Runtime.Input.SetAxis("Vertical", 0f);
        Assert.Equal(afterKeys, p.Panel.StickAlpha);
        Assert.Equal(afterKeys, p.Panel.UI_Pedals!.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(afterKeys, TrickStickAlpha(p.Panel));
        // The key has already been let go, so this records the last device used and not whether a
        // key is down now.
        Assert.True(p.Panel.KeysLastUsed);

        p.Touch(5, p.CentreOf(p.Panel.UI_Bars!), true);
        // The finger stays down for a second so that the fade back in can finish before the alpha
        // is compared exactly.
        p.Runner.RunSeconds(1.0);
        p.Touch(5, default, false);
        Assert.Equal(afterTouch, p.Panel.StickAlpha);
        Assert.Equal(afterTouch, TrickStickAlpha(p.Panel));
        // This holds for Never too: the last device is tracked even when the setting keeps the
        // sticks hidden.
        Assert.False(p.Panel.KeysLastUsed);
    }

    // The trick stick shows with the tricks setting on; without a fade of its own it is fully drawn.
    private static float TrickStickAlpha(mobileControls panel)
    {
        Assert.NotNull(panel.UI_Tricks);
        return panel.UI_Tricks.GetComponent<CanvasGroup>()?.Alpha ?? 1f;
    }

    [Fact]
    public void Jump_button_arms_a_hop_on_the_bike_and_releasing_it_launches_the_hop()
    {
        using var p = new Preview();
        var jump = p.CentreOf(p.Panel.jumpButton!.SceneObject);
        p.Touch(3, jump, true);
        p.Runner.RunFrames(2);
        Assert.True(p.Panel.bunnyHOP_ON);
        // Holding the button arms the hop without launching it; the count goes up after the
        // release.
        Assert.Equal(0, p.Panel.Tricks.Hops);
        p.Touch(3, jump, false);
        p.Runner.RunFrames(3);
        Assert.Equal(1, p.Panel.Tricks.Hops);

        // The hop is over 0.62 s after the release.
        p.Runner.RunFrames(40);
        Assert.False(p.Panel.bunnyHOP_ON);
    }

    [Fact]
    public void Pause_button_freezes_the_ride_behind_the_panel_and_resume_goes_on()
    {
        using var p = new Preview();
        var pause = p.Runtime.ActiveScene!.FindComponent<Game.Camera.pauseMenu>()!;
        p.Touch(4, p.CentreOf(p.Panel.pauseMenu!.SceneObject), true);
        p.Touch(4, default, false);
        Assert.True(pause.PauseSCREEN!.ActiveSelf);
        Assert.Equal(0f, p.Runtime.Time.TimeScale);

        // With the time scale at zero, frames still run and the interface still takes touches,
        // otherwise Resume could not be pressed.
        p.Runner.RunFrames(1);
        var resume = pause.PauseSCREEN.FindDeep("Resume")!;
        p.Touch(5, p.CentreOf(resume), true);
        p.Touch(5, default, false);
        Assert.False(pause.PauseSCREEN.ActiveSelf);
        Assert.Equal(1f, p.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Restart_builds_the_scene_again_without_the_loading_panel_and_with_time_running()
    {
        using var p = new Preview();
        var pause = p.Runtime.ActiveScene!.FindComponent<Game.Camera.pauseMenu>()!;
        pause.OpenPauseScreen();
        p.Runner.RunFrames(1);
        // The loading panel starts inactive, so the search has to include inactive objects.
        var loading = p.Runtime.ActiveScene.FindObjectIncludingInactive("LoadingPANEL")!;
        Assert.False(loading.ActiveSelf);

        var old = p.Runtime.ActiveScene;
        p.Touch(6, p.CentreOf(pause.PauseSCREEN!.FindDeep("Restart")!), true);
        p.Touch(6, default, false);
        Assert.False(loading.ActiveSelf);
        // The tap itself leaves the old scene in place. The rebuild comes during the next two
        // frames, so code that runs right after the tap still sees the old objects.
        Assert.Same(old, p.Runtime.ActiveScene);

        p.Runner.RunFrames(2);
        Assert.NotSame(old, p.Runtime.ActiveScene);
        // The panel is fetched again because the one held above belongs to the scene that was
        // replaced.
        Assert.False(p.Runtime.ActiveScene!.FindObjectIncludingInactive("LoadingPANEL")!.ActiveSelf);
        // Opening the pause screen had stopped time, and the restart must not carry that into the
        // new scene.
        Assert.Equal(1f, p.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Holding_the_pedal_key_from_rest_rides_the_bike_away()
    {
        using var p = new Preview();
        var start = p.Panel.linkToBike!.Transform.Position;
        p.Runtime.Input.SetAxis("Vertical", 1f);
        p.Runner.RunSeconds(3.0);
        var bike = p.Panel.linkToBike;
        // A distance is used and not a direction, so the test doesn't depend on which way the
        // preview's bike faces.
        Assert.True(Vector3.Distance(start, bike.Transform.Position) > 5f, $"{bike.Transform.Position}, {bike.bikeSpeed} mph");
        Assert.False(bike.crashed);
    }

    [Fact]
    public void Pushing_the_pedal_stick_to_its_rim_from_rest_rides_the_bike_away()
    {
        using var p = new Preview();
        var bike = p.Panel.linkToBike!;
        var start = bike.Transform.Position;
        var stick = p.Panel.joystickRight!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        p.Touch(6, stick.Center, true);
        // A second TouchDown with the same id drags the finger. Screen Y grows downwards, so
        // subtracting pushes the stick up, and a whole height is twice the distance from centre to
        // rim.
        p.Touch(6, stick.Center - new Vector2(0f, stick.Height), true);
        p.Runner.RunSeconds(3.0);
        Assert.True(Vector3.Distance(start, bike.Transform.Position) > 5f, $"{bike.Transform.Position}, {bike.bikeSpeed} mph");
        Assert.False(bike.crashed);
    }

    [Fact]
    public void Keys_push_the_drawn_sticks_and_the_camera_rides_behind_the_bike()
    {
        using var p = new Preview();
        p.Runtime.Input.SetAxis("Vertical", 1f);
        p.Runtime.Input.SetAxis("Horizontal", -1f);
        p.Runner.RunSeconds(1.0);
        // No finger touches the sticks here: the drawn knobs follow the key axes, which have had a
        // second to ramp to full.
        Assert.Equal(new Vector2(0f, 1f), p.Panel.joystickRight!.ShownValue);
        Assert.Equal(new Vector2(-1f, 0f), p.Panel.joystickLeft!.ShownValue);

        var camera = p.Runtime.ActiveScene!.FindObject("Main Camera")!.Transform;
        var bike = p.Panel.linkToBike!.Transform;
        // The dot product measures along the bike's own forward direction, negative being behind
        // it, so the check still holds after the steering key has turned the bike.
        var behind = Vector3.Dot(camera.Position - bike.Position, bike.Forward);
        Assert.True(behind < -5f, $"camera {camera.Position}, bike {bike.Position}");
        Assert.True(camera.Position.Y > bike.Position.Y + 1f);
    }
}
