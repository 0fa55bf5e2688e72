/*
 * Checks moving the selection and pressing controls by keyboard and gamepad. Menu builds the
 * shared scene of four buttons and a slider, whose buttons write their events to a log through
 * PointerRoutingTests.Add. A test sets a selection, feeds input, runs frames, and then reads the
 * selected name, the slider's value or the log. Input takes effect only when a frame runs, so each
 * press and each release needs its own frame.
 */
using System.Numerics;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;

namespace Singletrack.Engine.Tests.UI;

public sealed class NavigationTests
{
    // A menu of a 2 x 2 grid of buttons (A B / C D) and a slider below them.
    private static UiFixture Menu(out Dictionary<string, Button> buttons, out Slider slider, List<string> log)
    {
        // A lambda cannot capture out parameters, so the callback fills locals. The fixture runs
        // it while being constructed, so they are ready to hand over afterwards.
        var map = new Dictionary<string, Button>();
        Slider sl = null!;
        var f = new UiFixture(s =>
        {
            var c = UiFactory.CreateCanvas(s, "Menu").SceneObject;
            // Positive y is up, so A and B form the upper row and C and D the lower one.
            foreach (var (name, x, y) in new[] { ("A", -300f, 200f), ("B", 300f, 200f), ("C", -300f, 0f), ("D", 300f, 0f) })
            {
                var b = PointerRoutingTests.Add(c, name, log);
                b.Rect().AnchoredPosition = new Vector2(x, y);
                map[name] = b;
            }

            // Centred below the grid, the slider is straight under no button: reaching it from C
            // means going 300 right as well as 200 down.
            sl = UiFactory.CreateSlider(c, "Volume");
            sl.Rect().AnchoredPosition = new Vector2(0, -200);
            sl.Value = 0.5f;
        });
        buttons = map;
        slider = sl;
        return f;
    }

    [Theory]
    [InlineData("A", Key.Right, "B")]
    [InlineData("A", Key.Down, "C")]
    [InlineData("D", Key.Up, "B")]
    [InlineData("D", Key.Left, "C")]
    [InlineData("C", Key.Down, "Volume")]
    [InlineData("A", Key.Up, "A")] // nothing above: the selection stays
    public void Arrow_keys_move_the_selection_to_the_nearest_control_that_way(string from, Key key, string to)
    {
        var log = new List<string>();
        using var f = Menu(out var buttons, out _, log);
        f.Events.SetSelected(buttons[from]);
        Press(f, key);
        Assert.Equal(to, f.Events.Selected!.Name);
    }

    [Fact]
    public void The_d_pad_and_the_left_stick_navigate_and_a_presses()
    {
        var log = new List<string>();
        using var f = Menu(out var buttons, out _, log);
        var pad = f.Runtime.Input.GetGamepad(0);
        pad.Connected = true;
        f.Events.SetSelected(buttons["A"]);
        pad.SetButton(GamepadButton.DpadRight, true);
        f.Frame();
        // The release gets its own frame, so that the next input counts as a new press and not as
        // a direction still held.
        pad.SetButton(GamepadButton.DpadRight, false);
        f.Frame();
        Assert.Equal("B", f.Events.Selected!.Name);
        // Negative LeftY means down: the selection goes from B to D.
        pad.SetAxis(GamepadAxis.LeftY, -0.9f);
        f.Frame();
        pad.SetAxis(GamepadAxis.LeftY, 0f);
        f.Frame();
        Assert.Equal("D", f.Events.Selected!.Name);
        pad.SetButton(GamepadButton.A, true);
        f.Frame();
        pad.SetButton(GamepadButton.A, false);
        f.Frame();
        // The log holds clicks alone here, so this also shows that moving the selection clicked
        // nothing on the way.
        Assert.Equal(["D click"], log);
    }

    [Fact]
    public void Enter_presses_tab_walks_in_reading_order_and_left_right_move_a_selected_slider()
    {
        var log = new List<string>();
        using var f = Menu(out var buttons, out var slider, log);
        f.Events.SetSelected(buttons["A"]);
        var order = new List<string>();
        // Five steps over five controls: the last one wraps from the slider back to A.
        for (var i = 0; i < 5; i++)
        {
            Press(f, Key.Tab);
            order.Add(f.Events.Selected!.Name);
        }

        Assert.Equal(["B", "C", "D", "Volume", "A"], order);
        // Shift reverses the walk, so one step back from A wraps round to the slider.
        f.Runtime.Input.SetKey(Key.LeftShift, true);
        Press(f, Key.Tab);
        f.Runtime.Input.SetKey(Key.LeftShift, false);
        Assert.Equal("Volume", f.Events.Selected!.Name);
        // A selected slider uses left and right for its own value, one step being 0.05 (0.5 to
        // 0.55), so the selection must not leave it.
        Press(f, Key.Right);
        Assert.Equal("Volume", f.Events.Selected!.Name);
        Assert.Equal(0.55f, slider.Value, 3);
        f.Events.SetSelected(buttons["C"]);
        Press(f, Key.Enter);
        Assert.Equal(["C click"], log);
    }

    [Fact]
    public void Held_direction_repeats_after_a_delay_on_loop_time_even_while_paused()
    {
        var log = new List<string>();
        using var f = Menu(out _, out var slider, log);
        // Scaled time stands still from here on, so repeats can only come from a clock that
        // ignores TimeScale.
        f.Runtime.Time.TimeScale = 0f;
        f.Events.SetSelected(slider);
        f.Runtime.Input.SetKey(Key.Right, true);
        f.Frame(); // first step at once
        Assert.Equal(0.55f, slider.Value, 3);
        f.Runner.RunSeconds(0.3); // still inside the delay
        Assert.Equal(0.55f, slider.Value, 3);
        f.Runner.RunSeconds(0.4); // 0.7 s held: the delay and a few repeats
        // The first step gave 0.55 and a single repeat would give about 0.60, so a larger value
        // needs further repeats.
        Assert.True(slider.Value > 0.6f);
    }

    [Fact]
    public void Controls_without_navigation_are_skipped_and_nothing_is_pressed_without_a_selection()
    {
        var log = new List<string>();
        using var f = Menu(out var buttons, out _, log);
        buttons["B"].Navigation = Navigation.None;
        // No selection has been set yet, so Enter has no control to act on.
        Press(f, Key.Enter);
        Assert.Empty(log);
        f.Events.SetSelected(buttons["A"]);
        Press(f, Key.Right);
        Assert.Equal("D", f.Events.Selected!.Name); // past B to the next control to the right
        f.Tap(buttons["B"].Rect().ScreenRect.Center);
        Assert.Equal("D", f.Events.Selected!.Name); // a tap on B clicks it but does not select it
        Assert.Equal("B click", log[^1]);
    }

    private static void Press(UiFixture f, Key key)
    {
        // Down and up are each followed by a frame. Without the first the press would go unseen;
        // without the second the key would still be held at the next Press.
        f.Runtime.Input.SetKey(key, true);
        f.Frame();
        f.Runtime.Input.SetKey(key, false);
        f.Frame();
    }
}
