/*
 * Opens the settings scene on a MenuFixture and checks both directions: stored values appear in
 * the controls, and a changed control writes its value to the prefs at once. Labels that hold a
 * long name or note are measured against their column or button. The vibration test uses TwoStarts
 * instead, because its value has to survive the end of one Runtime and the start of another on the
 * same folder.
 */
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;
using Singletrack.World.Menus;
using Singletrack.Game.App;

namespace Singletrack.World.Tests.Menus;

public sealed class SettingsSceneTests
{
    [Fact]
    public void Controls_show_the_stored_settings()
    {
        using var f = new MenuFixture("00 Settings");
        // Nothing is stored by the test beforehand, so these are the values a new player sees.
        Assert.True(f.Find<Toggle>("FPS_HIGH").IsOn);
        Assert.False(f.Find<Toggle>("FPS_NORMAL").IsOn);
        Assert.True(f.Find<Toggle>("RES_HIGH").IsOn);
        Assert.True(f.Find<Toggle>("GHOST_TOGGLE").IsOn);
        Assert.Equal(0.4f, f.Find<Slider>("SFX_Music_SLIDER").Value, 4);
        Assert.Equal("Player 1", f.Find<InputField>("PlayerNameINPUT").Text);
        Assert.Contains(f.Scene.AllObjects(), o => o.Name == "Binding" && o.GetComponent<Label>()!.Text.StartsWith("W / S", StringComparison.Ordinal));
    }

    [Fact]
    public void A_full_length_wide_name_stays_inside_the_name_field_and_its_saved_note()
    {
        var wide = new string('W', Game.Timing.PlayerName.MaxLength);
        // Stored before the scene is built, so the field is filled with it on opening.
        using var f = new MenuFixture("00 Settings", p => p.SetString("_PlayerNAME", wide));
        f.Runner.RunFrames(2);
        var field = f.Find<InputField>("PlayerNameINPUT");
        Assert.Equal(wide, field.Text);
        // The room for text is the field's width less 48.
        var inside = field.Rect().SizeDelta.X - 48f;
        // Makes sure the text has been measured, as a width of 0 would fit anywhere.
        Assert.True(field.TextLabel!.PreferredSize.X > 0f);
        Assert.True(field.TextLabel.PreferredSize.X <= inside + 0.5f, $"the name needs {field.TextLabel.PreferredSize.X} of the field's {inside}");

        var save = f.Find<Button>("PlayerNameSAVE");
        save.Click.Invoke();
        f.Runner.RunFrames(2);
        var note = save.SceneObject.Find("Text")!.GetComponent<Label>()!;
        // The note is the name with seven more characters in front, so it needs more room than the
        // name alone.
        Assert.Equal("SAVED: " + wide, note.Text);
        Assert.True(note.PreferredSize.X <= save.Rect().SizeDelta.X + 0.5f, $"the saved note needs {note.PreferredSize.X} of the button's {save.Rect().SizeDelta.X}");
    }

    [Fact]
    public void Every_control_stores_its_setting_at_once()
    {
        using var f = new MenuFixture("00 Settings");
        var prefs = f.Runtime.Prefs;
        // Setting IsOn from code stores the value just as a click would, and no frame has to run
        // before it is read.
        f.Find<Toggle>("FPS_HDR").IsOn = true;
        Assert.Equal(3, prefs.GetInt("[GAME] FrameRate"));
        // The frame rate toggles exclude one another: choosing one switches off the one that was
        // on.
        Assert.False(f.Find<Toggle>("FPS_HIGH").IsOn);
        Assert.Equal(-1, f.Runtime.Time.TargetFrameRate);
        f.Find<Toggle>("RES_NORMAL").IsOn = true;
        Assert.Equal(1, prefs.GetInt("[GAME] ScreenRes"));
        f.Find<Slider>("SFX_Music_SLIDER").Value = 0.1f;
        Assert.Equal(0.1f, prefs.GetFloat("[GAME] SFX_Music"), 4);
        // The mixer level is in decibels: 20 × log10(0.1) is -20.
        Assert.Equal(-20f, f.Find<gameSettings>("gameSettings").MixerLevel("MusicVolume")!.Value, 2);
        f.Find<Slider>("ControlsUI_SLIDER").Value = 0.9f;
        Assert.Equal(0.9f, prefs.GetFloat("[GAME] HUD_Opacity"), 4);
        foreach (var (toggle, key) in new[] { ("GHOST_TOGGLE", "[GAME] Ghost"), ("METRIC_TOGGLE", "[GAME] Metric"), ("TRICKS_TOGGLE", "[GAME] Tricks"), ("BARCONTROLS_TOGGLE", "[GAME] Bar Controls"), ("PEDALCONTROLS_TOGGLE", "[GAME] Pedal Controls"), ("FLIPS_TOGGLE", "[GAME] Flips Controls"), ("VIBRATE_TOGGLE", "[GAME] Vibrate") })
        {
            var t = f.Find<Toggle>(toggle);
            // The test compares before and after, so it doesn't depend on which way a switch is
            // set at first.
            var before = prefs.GetInt(key);
            t.IsOn = !t.IsOn;
            Assert.NotEqual(before, prefs.GetInt(key));
        }

        // Changes the text without raising the field's change event, so the name can only be
        // stored by the button below.
        f.Find<InputField>("PlayerNameINPUT").SetTextWithoutNotify("Kim");
        f.Find<Button>("PlayerNameSAVE").Press();
        Assert.Equal("Kim", prefs.GetString("_PlayerNAME"));
        Assert.Equal("SAVED: Kim", f.Find<World.Menus.MenuNote>("PlayerNameSAVE").Showing);
        // Half a second past the note's time, when the button must have its own caption back.
        f.Runner.RunSeconds(World.Menus.MenuNote.ShownSeconds + 0.5);
        Assert.Equal("SAVE NAME", f.Find<Button>("PlayerNameSAVE").SceneObject.Find("Text")!.GetComponent<Label>()!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_vibration_switch_shows_its_stored_value_after_a_restart(bool on)
    {
        MenuFixture.TwoStarts("00 Settings", (runtime, again) =>
        {
            var toggle = runtime.ActiveScene!.FindObjectIncludingInactive("VIBRATE_TOGGLE")!.GetComponent<Toggle>()!;
            if (!again)
            {
                // If the switch already has the wanted value, it is turned the other way first, so
                // the next line is a real change. With on true and the switch on, it goes off and
                // then on again.
                if (toggle.IsOn == on)
                    toggle.IsOn = !on;
                toggle.IsOn = on;
                // The second start reads the prefs from the folder, so they must be written before
                // this runtime ends.
                runtime.Prefs.Save();
            }
            else
            {
                Assert.Equal(on ? 1 : 0, runtime.Prefs.GetInt("[GAME] Vibrate"));
                Assert.Equal(on, toggle.IsOn);
            }
        });
    }

    [Fact]
    public void The_follow_camera_note_stays_inside_its_column_and_the_keys_list_names_the_restart_key()
    {
        using var f = new MenuFixture("00 Settings");
        // Objects without a label give null and are passed over; Single also fails if two labels
        // start this way.
        var note = f.Scene.AllObjects().Select(o => o.GetComponent<Label>()).Single(l => l != null && l.Text.StartsWith("Follow camera:", StringComparison.Ordinal))!;
        var box = note.Rect().SizeDelta;
        // The note is laid out within its own column, so the width read next is the one after
        // wrapping to that box.
        note.EnsureLayout(ApproximateTextMeasurer.Instance, box);
        Assert.True(note.PreferredSize.X <= box.X, $"the note is {note.PreferredSize.X:F0} wide in a {box.X:F0} column");

        var bindings = f.Scene.AllObjects().Where(o => o.Name == "Binding").Select(o => o.GetComponent<Label>()!.Text).ToList();
        Assert.Contains(bindings, t => t.StartsWith("A / D", StringComparison.Ordinal));
        // The key's name comes from the same helper type the game offers for it, so the test
        // doesn't fix its wording.
        Assert.Contains(bindings, t => t.StartsWith(KeyBindingText.KeyName(Key.Backspace), StringComparison.Ordinal));
    }
}
