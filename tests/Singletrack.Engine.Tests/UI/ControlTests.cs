/*
 * Drives the UI controls through simulated input and checks their values, events and looks. Each
 * test builds its scene in the callback given to UiFixture, which fills the local variables
 * declared just before it. Taps, drags and keys then go in through the fixture, and Frame or
 * RunSeconds lets the controls react before the asserts. Listeners collect events in lists, so
 * their order and number are checked as well as the final state.
 */
using System.Numerics;
using Singletrack.Engine.Input;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;

namespace Singletrack.Engine.Tests.UI;

public sealed class ControlTests
{
    [Fact]
    public void A_text_field_takes_typing_up_to_its_limit_through_its_filter_and_shows_it_literally()
    {
        InputField field = null!;
        using var f = new UiFixture(s =>
        {
            field = UiFactory.CreateInputField(UiFactory.CreateCanvas(s, "Menu").SceneObject, "Name", "Rider name");
            field.MaxLength = 8;
            // Letters only, upper-cased: a name filter.
            field.CharacterFilter = (_, _, c) => char.IsLetter(c) ? char.ToUpperInvariant(c) : '\0';
        });
        var ended = new List<string>();
        field.EndEdit.AddListener(ended.Add);
        f.Tap(field.Rect().ScreenRect.Center);
        Assert.True(field.IsFocused);
        // The filter runs before the limit, so dropped characters use up no room: "<b>kai 99
        // rocks" becomes BKAIROCKS, cut to the 8 characters BKAIROCK. Counting the raw characters
        // would have stopped at BKAI.
        foreach (var c in "<b>kai 99 rocks")
            f.Runtime.Input.AddTypedChar(c);
        f.Frame();
        Assert.Equal("BKAIROCK", field.Text);
        Assert.True(field.TextLabel!.Literal);
        Assert.StartsWith("BKAIROCK", field.TextLabel.Text, StringComparison.Ordinal);
        f.Runtime.Input.SetKey(Key.Backspace, true);
        f.Frame();
        // Backspace is released before Enter goes down, so the next frame only ends the edit and
        // the event carries the text with one letter removed.
        f.Runtime.Input.SetKey(Key.Backspace, false);
        f.Runtime.Input.SetKey(Key.Enter, true);
        f.Frame();
        Assert.Equal("BKAIROC", field.Text);
        Assert.Equal(["BKAIROC"], ended);
    }

    [Fact]
    public void Typing_goes_nowhere_without_a_focused_field_and_a_set_text_is_clipped()
    {
        InputField field = null!;
        using var f = new UiFixture(s => field = UiFactory.CreateInputField(UiFactory.CreateCanvas(s, "Menu").SceneObject, "Name", "Rider name"));
        field.MaxLength = 3;
        // The field exists but was never tapped, so it has no focus and the character is lost.
        f.Runtime.Input.AddTypedChar('x');
        f.Frame();
        Assert.Equal("", field.Text);
        Assert.True(field.Placeholder!.Enabled);
        field.Text = "abcdef";
        Assert.Equal("abc", field.Text);
        f.Frame();
        Assert.False(field.Placeholder.Enabled);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on_and_report_changes()
    {
        var toggles = new Toggle[3];
        using var f = new UiFixture(s =>
        {
            var c = UiFactory.CreateCanvas(s, "Settings").SceneObject;
            var group = c.AddComponent<ToggleGroup>();
            for (var i = 0; i < 3; i++)
            {
                toggles[i] = UiFactory.CreateToggle(c, "FPS" + i, "Rate " + i);
                toggles[i].Rect().AnchoredPosition = new Vector2(0, 200 - (i * 200));
                toggles[i].Group = group;
            }

            // Switched on before the listeners are added, so this change is not in the recorded
            // list.
            toggles[0].IsOn = true;
        });
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // The listener needs its own copy: a for loop has a single i, which would be 3 by the
            // time any listener runs.
            var n = i;
            toggles[i].ValueChanged.AddListener(on => changes.Add($"{n}:{on}"));
        }

        f.Tap(toggles[2].Rect().ScreenRect.Center);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        // The group switches the old toggle off, and reports it, before the new one reports that
        // it is on.
        Assert.Equal(["0:False", "2:True"], changes);
        f.Tap(toggles[2].Rect().ScreenRect.Center); // the one that is on stays on
        Assert.True(toggles[2].IsOn);
        // Only toggle 1 stays silent. The group still switches toggle 2 off in the normal way,
        // which gives "2:False" but no "1:True".
        toggles[1].SetIsOnWithoutNotify(true);
        Assert.Equal(["0:False", "2:True", "2:False"], changes);
        Assert.False(toggles[2].Graphic!.SceneObject.ActiveSelf); // the knob hides with the state
    }

    [Fact]
    public void A_slider_follows_a_drag_and_clamps_and_a_disabled_button_ignores_taps()
    {
        Slider slider = null!;
        Button button = null!;
        using var f = new UiFixture(s =>
        {
            var c = UiFactory.CreateCanvas(s, "Settings").SceneObject;
            slider = UiFactory.CreateSlider(c, "Volume", new Vector2(1000, 80));
            button = UiFactory.CreateButton(c, "Go", "GO");
            button.Rect().AnchoredPosition = new Vector2(0, 300);
        });
        var values = new List<float>();
        slider.ValueChanged.AddListener(values.Add);
        var r = slider.Rect().ScreenRect;
        // Pressing sets the value at once, without a drag: a quarter of the width gives 0.25. The
        // move to twice the width is clamped to 1, and the release reports nothing more.
        f.Down(new Vector2(r.X + (r.Width * 0.25f), r.Center.Y));
        f.Move(new Vector2(r.X + (r.Width * 2f), r.Center.Y));
        f.Up();
        Assert.Equal([0.25f, 1f], values);
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);

        var clicks = 0;
        button.Click.AddListener(() => clicks++);
        button.Interactable = false;
        f.Tap(button.Rect().ScreenRect.Center);
        Assert.Equal(0, clicks);
        Assert.Equal(SelectableState.Disabled, button.State);
    }

    [Fact]
    public void A_settled_tint_fades_again_when_the_state_changes_and_follows_a_new_target_graphic()
    {
        Button button = null!;
        Image other = null!;
        using var f = new UiFixture(s =>
        {
            var c = UiFactory.CreateCanvas(s, "Menu").SceneObject;
            button = UiFactory.CreateButton(c, "Go", "GO");
            other = UiFactory.CreateImage(c, "Other", Color.White);
        });
        // Gives the disabled state a colour of its own, so that the start, middle and end of the
        // fade can be told apart.
        button.Colors = button.Colors with { Disabled = new Color(0.3f, 0.3f, 0.3f, 0.5f) };
        f.Frame(120);
        Assert.Equal(button.Colors.Normal, button.TargetGraphic!.TintMultiplier);

        button.Interactable = false;
        // One frame must land between the two colours, which shows that the tint fades instead of
        // jumping.
        f.Frame();
        var fading = button.TargetGraphic.TintMultiplier;
        Assert.NotEqual(button.Colors.Normal, fading);
        Assert.NotEqual(button.Colors.Disabled, fading);
        f.Frame(120);
        Assert.Equal(button.Colors.Disabled, button.TargetGraphic.TintMultiplier);

        button.TargetGraphic = other;
        // No new fade is needed here: a graphic assigned to a settled button has the full state
        // tint after one frame.
        f.Frame();
        Assert.Equal(button.Colors.Disabled, other.TintMultiplier);
    }

    [Fact]
    public void A_vertical_zoom_slider_reports_its_grab_and_release_and_keeps_its_fill_under_fill_area()
    {
        Slider zoom = null!;
        using var f = new UiFixture(s => zoom = UiFactory.CreateSlider(UiFactory.CreateCanvas(s, "HUD").SceneObject, "zoomAMT", vertical: true));
        zoom.MinValue = 40f;
        zoom.MaxValue = 80f;
        var log = new List<string>();
        zoom.PointerDown.AddListener(() => log.Add("show"));
        zoom.PointerUp.AddListener(() => log.Add($"hide {zoom.Value:0}"));
        var r = zoom.Rect().ScreenRect;
        // Screen Y grows downwards, so YMax is the bottom edge and the value rises towards the
        // top. Three quarters up means 40 + 0.75 * 40 = 70, and the move to half way gives 60. The
        // 300 pixels sideways do not matter to a vertical slider.
        f.Down(new Vector2(r.Center.X, r.YMax - (r.Height * 0.75f)));
        f.Move(new Vector2(r.Center.X + 300, r.YMax - (r.Height * 0.5f)));
        f.Up();
        Assert.Equal(["show", "hide 60"], log);
        Assert.Same(zoom.FillRect!.SceneObject, zoom.SceneObject.Find("Background/Fill Area/Fill"));
        // The fill follows the position within the range, not the raw value: (60 - 40) / (80 - 40)
        // = 0.5.
        Assert.Equal(0.5f, zoom.FillRect.AnchorMax.Y, 3);
        // Arrow keys act on the selected control, and one press of Up moves the value from 60 to
        // 62.
        f.Events.SetSelected(zoom);
        f.Runtime.Input.SetKey(Key.Up, true);
        f.Frame();
        Assert.Equal(62f, zoom.Value, 3);
    }

    [Fact]
    public void A_fade_runs_on_game_time_and_lands_on_its_end_value()
    {
        CanvasGroup group = null!;
        Fader fader = null!;
        using var f = new UiFixture(s =>
        {
            var c = UiFactory.CreateCanvas(s, "Fade").SceneObject;
            group = c.AddComponent<CanvasGroup>();
            fader = c.AddComponent<Fader>();
        });
        group.Alpha = 0f;
        fader.StartSequence(UiTween.Fade(group, 1f, 0.5f, f.Runtime.Time));
        // Half of the 0.5 second fade, so the alpha must be somewhere near the middle.
        f.Runner.RunSeconds(0.25);
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        f.Runtime.Time.TimeScale = 0f;
        f.Runner.RunSeconds(1);
        Assert.InRange(group.Alpha, 0.3f, 0.7f); // a pause holds a game-time fade
        f.Runtime.Time.TimeScale = 1f;
        // Game time is now 0.25 + 0.4 = 0.65 seconds, past the end of the fade. The alpha must be
        // exactly 1, without overshoot or a rounding rest.
        f.Runner.RunSeconds(0.4);
        Assert.Equal(1f, group.Alpha);
    }

    /// <summary>
    /// Has no behaviour of its own; it only gives the test a component on which to call
    /// StartSequence.
    /// </summary>
    private sealed class Fader : Behaviour;
}
