/*
 * Drives the map as a player would, with keys, wheel, mouse and fingers, and also checks its hint
 * and the run clock. A test sets Runtime.InputSource, runs frames so that the input is taken in,
 * and then reads the picker, the camera or the cards. Press, move and release each get a frame of
 * their own, and the source is set back to null afterwards so that it does not go on feeding
 * input. Pointer positions are in window pixels.
 */
using System.Numerics;
using Singletrack.Engine.Input;
using Singletrack.Game.Mountain;

namespace Singletrack.World.Tests.OpenMountain;

[Collection(SavedPoseCollection.Name)]
public sealed class MapControlsTests
{
    [Fact]
    public void The_arrow_keys_walk_the_open_pins_showing_their_cards_and_enter_rides_to_the_picked_one()
    {
        using var f = new MountainFixture();
        f.Map.TrailMapOPEN();
        var picker = f.Scene.FindComponent<mapPinPicker>()!;
        // The first tap picks a pin when none is picked yet, the second goes on to one further
        // east, and Left must come back to the very same pin.
        f.Tap(Key.Right);
        var first = picker.Picked!;
        f.Tap(Key.Right);
        var second = picker.Picked!;
        f.Tap(Key.Left);

        Assert.Same(first, picker.Picked);
        Assert.True(second.Transform.Position.X > first.Transform.Position.X);
        // Exactly one card may be showing, so moving on has to hide the card of the pin that was
        // left.
        Assert.Equal([first.TrailName], f.Hub.Records.Where(r => r.CARD!.ActiveSelf).Select(r => r.Trail.Name));

        f.Runtime.InputSource = input => input.SetButton(InputNames.Submit, true);
        f.Runner.RunFrames(1);
        f.Runtime.InputSource = null;
        f.RunUntilReloaded();
        Assert.Equal(first.Destination, MountainStats.Of(f.Runtime).LastTeleport);
    }

    [Fact]
    public void The_maps_hint_names_the_keys_that_pick_a_pin_and_the_trail_map_key_the_player_bound()
    {
        using var f = new MountainFixture();
        var keys = f.Runtime.Input.Bindings;
        // Null is the result for an accepted key; the binding is changed before the reload so that
        // the scene read below is set up with N.
        Assert.Null(Rebinding.TryBindKey(keys, Rebinding.Rows.Single(r => r.Label == "Trail map"), Key.N));
        f.Map.ReloadScene();
        f.RunUntilReloaded();

        var hint = f.Scene.FindObjectIncludingInactive("Hint")!.GetComponent<Engine.UI.Label>()!.Text;
        Assert.Contains("\u2190 / \u2192 and Enter", hint, StringComparison.Ordinal);
        Assert.Contains("N or Esc to close", hint, StringComparison.Ordinal);
        // Guards against the hint still naming M for the trail map after the key was changed.
        Assert.DoesNotContain("M or", hint, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_pin_the_arrow_keys_walk_to_comes_into_the_middle_of_the_view()
    {
        using var f = new MountainFixture(MountainFixture.MapQuestDone);
        f.Map.TrailMapOPEN();
        f.Runner.RunFrames(2);
        var picker = f.Scene.FindComponent<mapPinPicker>()!;
        var cam = f.Map.mapCAM!;
        var size = f.Runtime.Input.ScreenSize;
        var seen = new HashSet<trailMapPIN>();
        f.Tap(Key.Right);
        // Add returns false for a pin already seen, so the walk ends whether the picker wraps
        // round or stays on the last pin.
        while (seen.Add(picker.Picked!))
        {
            var at = cam.WorldToViewportPoint(picker.Picked!.Transform.Position, size.X / size.Y);
            // Viewport coordinates run from 0 to 1 across the view, so this allows the middle 60
            // percent in each direction.
            Assert.InRange(at.X, 0.2f, 0.8f);
            Assert.InRange(at.Y, 0.2f, 0.8f);
            f.Tap(Key.Right);
        }

        // Without this count, a picker stuck on its first pin would end the loop at once and pass.
        Assert.True(seen.Count >= 6, $"only {seen.Count} pins were walked");
    }

    [Fact]
    public void The_wheel_zooms_towards_the_pointer_and_a_left_drag_pans()
    {
        using var f = new MountainFixture();
        f.Map.TrailMapOPEN();
        var cam = f.Map.mapCAM!.Transform;
        var start = cam.Position;
        f.Runtime.InputSource = input =>
        {
            input.MousePosition = new Vector2(960f, 540f);
            input.MouseWheel = 2f;
        };
        f.Runner.RunFrames(1);
        f.Runtime.InputSource = null;
        f.Runner.RunFrames(1);
        Assert.True(cam.Position.Y < start.Y - 10f, "the wheel did not bring the camera closer");

        // The pan is measured from here, after the zoom, so that the camera's drop is not taken
        // for part of the drag.
        var zoomed = cam.Position;
        f.Runtime.InputSource = input =>
        {
            input.MousePosition = new Vector2(960f, 540f);
            input.SetMouseButton(MouseButton.Left, true);
        };
        f.Runner.RunFrames(1);
        // Only the pointer moves, 200 pixels to the left; the button is still down from the frame
        // before, which makes this a drag.
        f.Runtime.InputSource = input => input.MousePosition = new Vector2(760f, 540f);
        f.Runner.RunFrames(1);
        f.Runtime.InputSource = input => input.SetMouseButton(MouseButton.Left, false);
        f.Runner.RunFrames(1);
        f.Runtime.InputSource = null;

        // Dragging the map to the left moves the camera east, at the same height; no pin was tapped.
        Assert.True(cam.Position.X > zoomed.X + 1f);
        Assert.Equal(zoomed.Y, cam.Position.Y, 3);
        Assert.False(f.Map.Teleporting);
    }

    /// <summary>
    /// The numbers are each finger's distance from the centre: 100 to 200 widens the gap from 200
    /// to 400 pixels, and 200 to 160 narrows it from 400 to 320.
    /// </summary>
    [Theory]
    [InlineData(100f, 200f, true)]
    [InlineData(200f, 160f, false)]
    public void Two_fingers_spreading_zoom_in_and_pinching_zoom_out(float before, float after, bool closer)
    {
        using var f = new MountainFixture();
        f.Map.TrailMapOPEN();
        var cam = f.Map.mapCAM!.Transform;
        var start = cam.Position;
        var centre = new Vector2(960f, 540f);
        f.Runtime.InputSource = input =>
        {
            input.TouchDown(1, centre - new Vector2(before, 0f));
            input.TouchDown(2, centre + new Vector2(before, 0f));
        };
        f.Runner.RunFrames(1);
        f.Runtime.InputSource = input =>
        {
            // The finger numbers must be those given to TouchDown, or the moves would not belong
            // to the touches already held.
            input.TouchMove(1, centre - new Vector2(after, 0f));
            input.TouchMove(2, centre + new Vector2(after, 0f));
        };
        f.Runner.RunFrames(1);
        f.Runtime.InputSource = input =>
        {
            input.TouchUp(1);
            input.TouchUp(2);
        };
        f.Runner.RunFrames(1);
        f.Runtime.InputSource = null;

        // The two checks together also fail a camera that did not move: a spread needs a drop of
        // more than 1, a pinch a rise of more than 1.
        Assert.Equal(closer, cam.Position.Y < start.Y - 1f);
        Assert.Equal(!closer, cam.Position.Y > start.Y + 1f);
        Assert.False(f.Map.Teleporting);
    }

    [Fact]
    public void The_run_clock_shows_only_while_a_run_is_timed()
    {
        using var f = new MountainFixture();
        var clock = f.Map.mobileControlsLINK!.UI_InfoCenter!;
        Assert.False(clock.ActiveSelf);
        // The clock follows the timer only as frames run, so two are stepped after the start and
        // again after the stop.
        f.Timer.GateEntered(Game.Timing.timerCode.StartTag);
        f.Runner.RunFrames(2);
        Assert.True(clock.ActiveSelf);
        f.Timer.TimerSystemOFF();
        f.Runner.RunFrames(2);
        Assert.False(clock.ActiveSelf);
    }
}
