/*
 * Drives the controls page by keyboard, pad and direct widget calls, and checks each change where
 * it takes effect and where it is stored. Key and Pad both go through Press, which plays one press
 * and release over real frames; Choose selects a control first and then presses a key on it.
 * OpenPage gives the binding tests a fixture that already shows the page. Bindings are read back
 * from the fixture's folder, while the camera settings are read from the preferences or from the
 * ride's camera rig.
 */
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;
using Singletrack.Game.App;

namespace Singletrack.World.Tests.Menus;

public sealed class ControlsPageTests
{
    /// <summary>
    /// Plays one full press in three frames: control is called with true for the first, with false
    /// for the second, and the last runs with no source. The page thus sees the press and the
    /// release apart, and nothing stays held for the next call.
    /// </summary>
    private static void Press(MenuFixture f, Action<InputState, bool> control)
    {
        f.Runtime.InputSource = input => control(input, true);
        f.Runner.RunFrames(1);
        f.Runtime.InputSource = input => control(input, false);
        f.Runner.RunFrames(1);
        f.Runtime.InputSource = null;
        f.Runner.RunFrames(1);
    }

    private static void Key(MenuFixture f, Key key) => Press(f, (input, down) => input.SetKey(key, down));

    private static void Pad(MenuFixture f, GamepadButton button) => Press(f, (input, down) =>
    {
        var pad = input.GetGamepad(0);
        // The pad is marked as connected in both the press and the release frame, as the test has
        // no real device to do it.
        pad.Connected = true;
        pad.SetButton(button, down);
    });

    private static string Status(MenuFixture f) => f.Find<Label>("BindingStatus").Text;

    /// <summary>
    /// Selecting comes first because the key acts on whatever is selected. With Enter on a KEY_
    /// control this starts the wait for a new key.
    /// </summary>
    private static void Choose(MenuFixture f, string control, Key press)
    {
        f.Find<Selectable>(control).Select();
        Key(f, press);
    }

    /// <summary>
    /// Opens the page with Enter as a player would, and checks that it took the place of the sound
    /// panel before any test relies on it. The caller owns the fixture and must dispose it.
    /// </summary>
    private static MenuFixture OpenPage()
    {
        var f = new MenuFixture("00 Settings");
        f.Find<Selectable>("CONTROLS_BUTTON").Select();
        Key(f, Engine.Input.Key.Enter);
        Assert.True(f.Scene.FindObjectIncludingInactive("ControlsPage")!.ActiveSelf);
        Assert.False(f.Scene.FindObjectIncludingInactive("PanelSOUND")!.ActiveSelf);
        return f;
    }

    // Enter starts the wait and is not itself taken as the new key; the next key is, and the file has it.
    [Fact]
    public void A_key_is_bound_by_pressing_it_refused_when_taken_and_Escape_cancels_then_leaves()
    {
        using var f = OpenPage();
        Choose(f, "KEY_Jump", Engine.Input.Key.Enter);
        Assert.Equal("Press a key for Jump   ·   Esc cancels", Status(f));
        Key(f, Engine.Input.Key.J);
        Assert.Equal("Jump: J", Status(f));
        Assert.Equal(Engine.Input.Key.J, f.Runtime.Input.Bindings.KeyOf(InputNames.Jump, false));
        // A second load from the folder shows that the binding reached the file and is not only
        // held in memory.
        Assert.Equal(Engine.Input.Key.J, InputBindings.LoadOrDefault(f.Folder, new DebugLog()).KeyOf(InputNames.Jump, false));
        Assert.Equal("J", f.Find<Button>("KEY_Jump").SceneObject.Find("Text")!.GetComponent<Label>()!.Text);

        Choose(f, "KEY_Rewind", Engine.Input.Key.Enter);
        Key(f, Engine.Input.Key.W);
        Assert.Equal("W is already Pedal: not changed. Free it there first, or pick another.", Status(f));
        // W belongs to Pedal, so the refusal must leave Rewind on R instead of taking the key from
        // either control.
        Assert.Equal(Engine.Input.Key.R, f.Runtime.Input.Bindings.KeyOf(InputNames.Rewind, false));

        // Escape ends the wait only; the next Escape leaves the page, still on the settings screen.
        Choose(f, "KEY_Pause", Engine.Input.Key.Enter);
        Key(f, Engine.Input.Key.Escape);
        Assert.Equal("Not changed.", Status(f));
        Assert.True(f.Scene.FindObjectIncludingInactive("ControlsPage")!.ActiveSelf);
        Assert.Equal(Engine.Input.Key.Escape, f.Runtime.Input.Bindings.KeyOf(InputNames.Pause, false));
        Key(f, Engine.Input.Key.Escape);
        Assert.False(f.Scene.FindObjectIncludingInactive("ControlsPage")!.ActiveSelf);
        Assert.True(f.Scene.FindObjectIncludingInactive("PanelSOUND")!.ActiveSelf);
        Assert.Equal("00 Settings", f.Scene.Name);
        // Back on the settings screen, the Jump entry pairs the newly bound key J with the pad
        // button A, which was not touched.
        Assert.Contains(f.Scene.AllObjects(), o => o.Name == "Binding" && o.GetComponent<Label>()!.Text == "J  ·  A");
    }

    [Fact]
    public void A_pad_button_is_bound_from_the_pad_and_reset_brings_every_default_back()
    {
        using var f = OpenPage();
        f.Find<Selectable>("PAD_Jump").Select();
        // The first press of A works as submit on the selected control and only starts the wait.
        // The next button, LeftBumper, is the one that gets bound.
        Pad(f, GamepadButton.A);
        Assert.Equal("Press a pad button for Jump   ·   Esc cancels", Status(f));
        Pad(f, GamepadButton.LeftBumper);
        Assert.Equal(GamepadButton.LeftBumper, f.Runtime.Input.Bindings.PadOf(InputNames.Jump));
        Choose(f, "KEY_Lean left", Engine.Input.Key.Enter);
        Key(f, Engine.Input.Key.J);
        // Both flags are true in this lookup for lean left. The same lookup after the reset must
        // give the left arrow key again.
        Assert.Equal(Engine.Input.Key.J, f.Runtime.Input.Bindings.KeyOf(InputNames.HorizontalMass, true, true));

        f.Find<Button>("RESET_BINDINGS").Press();
        Assert.Equal("Every key and pad button is back to its default.", Status(f));
        // Reading the folder afresh checks that the reset was saved too, for the pad button as
        // well as the key.
        var loaded = InputBindings.LoadOrDefault(f.Folder, new DebugLog());
        Assert.Equal(GamepadButton.A, loaded.PadOf(InputNames.Jump));
        Assert.Equal(Engine.Input.Key.Left, loaded.KeyOf(InputNames.HorizontalMass, true, true));
        Assert.Equal("←", f.Find<Button>("KEY_Lean left").SceneObject.Find("Text")!.GetComponent<Label>()!.Text);
    }

    // Over a frozen ride the page changes the ride camera on the next frame; Escape leaves the page, then the settings.
    [Fact]
    public void Over_a_ride_the_camera_settings_move_the_ride_camera_at_once()
    {
        using var f = new MenuFixture("01 Little Ridge");
        var rig = f.Scene.FindComponent<Game.Camera.camSwitch>()!;
        // Keeps the offset from before any change, since the distance setting is a factor on it:
        // at 1.5 an offset of (0, 2, -4) would become (0, 3, -6).
        var offset = rig.frontCAM!.FollowOffset;
        f.Find<Button>("settingsButton").Press();
        f.Runner.RunFrames(1);
        var screen = f.Scene.FindObjectIncludingInactive("SettingsSCREEN")!;
        f.Find<Button>("CONTROLS_BUTTON").Press();
        f.Find<Slider>("FieldOfView_SLIDER").Value = 40f;
        f.Find<Slider>("CameraDistance_SLIDER").Value = 1.5f;
        // The rig takes up the new values during this frame. The time scale is 0 here, so the
        // update must not depend on scaled time passing.
        f.Runner.RunFrames(1);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        Assert.Equal(40f, rig.frontCAM.FieldOfView);
        Assert.Equal(offset * 1.5f, rig.frontCAM.FollowOffset);

        Key(f, Engine.Input.Key.Escape);
        Assert.True(screen.ActiveSelf);
        Assert.False(f.Scene.FindObjectIncludingInactive(World.Menus.ControlsPage.ObjectName)!.ActiveSelf);
        Key(f, Engine.Input.Key.Escape);
        Assert.False(screen.ActiveSelf);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Steering_and_camera_settings_are_stored_at_once_and_shown_after_a_restart()
    {
        // The callback serves both starts: with again false it changes the settings and saves
        // them, with again true it only reads. The values in the second branch can therefore come
        // only from what the first start stored.
        MenuFixture.TwoStarts("00 Settings", (runtime, again) =>
        {
            // Looks among inactive objects as well, because the controls page is never opened in
            // this test.
            T Find<T>(string name)
                where T : class => runtime.ActiveScene!.FindObjectIncludingInactive(name)!.GetComponent<T>()!;
            if (!again)
            {
                Find<Slider>("CameraDistance_SLIDER").Value = 1.4f;
                Find<Slider>("FieldOfView_SLIDER").Value = 40f;
                Find<Slider>("PadDeadZone_SLIDER").Value = 0.3f;
                Find<Toggle>("InvertForeAft_TOGGLE").IsOn = true;
                Find<Toggle>("CameraShake_TOGGLE").IsOn = false;
                // Checked straight after the sliders move and before Save, so the change itself
                // must have written the preference. Four decimals leave room for float rounding.
                Assert.Equal(1.4f, runtime.Prefs.GetFloat(PrefKeys.CameraDistance.Key), 4);
                Assert.Equal(40f, runtime.Prefs.GetFloat(PrefKeys.Zoom.Key), 4);
                // The dead zone is kept with the input bindings, unlike the camera values, which
                // are preferences.
                Assert.Equal(0.3f, runtime.Input.Bindings.PadDeadZone, 4);
                Assert.Equal(0, runtime.Prefs.GetInt(PrefKeys.CameraShake.Key));
                runtime.Prefs.Save();
            }
            else
            {
                Assert.Equal(1.4f, Find<Slider>("CameraDistance_SLIDER").Value, 4);
                Assert.Equal(40f, Find<Slider>("FieldOfView_SLIDER").Value, 4);
                Assert.True(Find<Toggle>("InvertForeAft_TOGGLE").IsOn);
                Assert.False(Find<Toggle>("CameraShake_TOGGLE").IsOn);
                // The caption is a label beside the slider, so the search goes up to the parent
                // and down again. Single fails if no label or more than one starts with DISTANCE.
                // The value 1.4 is shown with two decimals, as 1.40x.
                Assert.Equal("DISTANCE BEHIND THE BIKE   1.40x", Find<Slider>("CameraDistance_SLIDER").SceneObject.Transform.Parent!.SceneObject.GetComponentsInChildren<Label>(true).Select(l => l.Text).Single(t => t.StartsWith("DISTANCE", StringComparison.Ordinal)));
            }
        });
    }
}
