/*
 * Checks the settings screen in both directions: stored preferences must reach the controls, the
 * mixer and the frame rate when the scene loads, and a changed control must be stored and applied.
 * Panel builds a runtime with its own preferences and a scene holding a gameSettings component
 * wired to sliders, switches and a name field. The tests set a control without raising its event,
 * call the handler themselves, and then read the preferences and the resulting state. Name
 * cleaning and the decibel formula are also tested directly.
 */
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Tests.Settings;

public sealed class GameSettingsTests
{
    private sealed class Panel : IDisposable
    {
        /// <summary>
        /// The scene name matters, because the component counts as in a ride when it is loaded
        /// under a ride's name. The callback fills the preferences in advance.
        /// </summary>
        public Panel(string sceneName = "00 Settings", Action<Engine.Storage.PrefStore>? stored = null)
        {
            Runtime = new Runtime();
            // The order counts here. prefsHUB is reached statically, so it must point at this
            // runtime's preferences before the scene loads, and the test's stored values must be
            // written before the component reads them.
            prefsHUB.SetPrefs(Runtime.Prefs, Runtime.Screen);
            stored?.Invoke(Runtime.Prefs);
            Runtime.Scenes.Register(sceneName, 3, Build);
            Runtime.Scenes.LoadNow(sceneName);
            // One frame lets the component's start-up work finish before a test looks at it.
            Runtime.Frame(0.02f);
        }

        public Runtime Runtime { get; }

        public gameSettings S { get; private set; } = null!;

        public Engine.Storage.PrefStore Prefs => Runtime.Prefs;

        private void Build(Scene scene)
        {
            var o = scene.CreateObject("gameSettings");
            var ui = scene.CreateObject("Panel");
            // The component is added before its controls exist and gets them one by one below, so
            // work that needs them has to wait until Build is done.
            S = o.AddComponent<gameSettings>();
            Slider Slide(string n) => ui.CreateChild(n).AddComponent<Slider>();
            Toggle Switch(string n) => ui.CreateChild(n).AddComponent<Toggle>();
            S.ControlsUI_SLIDER = Slide("Opacity");
            S.SFX_Music_SLIDER = Slide("Music");
            S.SFX_Nature_SLIDER = Slide("Nature");
            S.SFX_Game_SLIDER = Slide("Game");
            S.SFX_Bike_SLIDER = Slide("Bike");
            S.FPS_NORMAL = Switch("FPS_NORMAL");
            S.FPS_HIGH = Switch("FPS_HIGH");
            S.FPS_HDR = Switch("FPS_HDR");
            S.GHOST_TOGGLE = Switch("Ghost");
            S.FLIPS_TOGGLE = Switch("Flips");
            S.PlayerNameINPUT = ui.CreateChild("Name").AddComponent<InputField>();
            S.Ghost = scene.CreateObject("Ghost Bike");
        }

        public void Dispose() => Runtime.Dispose();
    }

    /// <summary>
    /// The formula gives 20 * log10(0.5) = -6.0206. For 0.00001 it would give -100, which is raised
    /// to -80, and 0 has no logarithm, so it takes the same floor.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0.0f, -80f)]
    [InlineData(0.00001f, -80f)]
    public void Volume_is_twenty_log10_in_decibels_with_silence_at_minus_80(float volume, float db) =>
        Assert.Equal(db, gameSettings.VolumeToDb(volume), 3);

    [Fact]
    public void Stored_volumes_reach_the_mixer_at_creation_even_when_a_slider_does_not_move()
    {
        // A stored volume of 0 leaves the slider where a new one stands, so no change event can
        // set the level. It has to be set directly.
        using var p = new Panel(stored: prefs => prefs.SetFloat("[GAME] SFX_Game", 0f));
        // -7.9588 is 20 * log10(0.4), the same 0.4 the music slider shows below.
        Assert.Equal(-7.9588f, p.S.MixerLevel("MusicVolume")!.Value, 3);
        Assert.Equal(-6.0206f, p.S.MixerLevel("NatureVolume")!.Value, 3);
        Assert.Equal(-80f, p.S.MixerLevel("GameVolume")!.Value, 3);
        Assert.Equal(0.4f, p.S.SFX_Music_SLIDER!.Value, 3);
    }

    [Fact]
    public void Moving_a_slider_stores_the_volume_and_sets_its_level()
    {
        using var p = new Panel();
        // Setting the value silently means the handler runs only through the explicit call on the
        // next line.
        p.S.SFX_Bike_SLIDER!.SetValueWithoutNotify(0.1f);
        p.S.UpdateSFX_Bike();
        Assert.Equal(0.1f, p.Prefs.GetFloat("[GAME] SFX_Bike"), 5);
        Assert.Equal(-20f, p.S.MixerLevel("BikeVolume")!.Value, 3);
        Assert.Equal(0.1f, p.S.BikeVOL, 5);
    }

    [Fact]
    public void Mute_silences_nature_and_bike_and_unmute_restores_the_stored_values_not_the_sliders()
    {
        using var p = new Panel();
        var music = p.S.MixerLevel("MusicVolume");
        p.S.UpdateSFX_MUTE();
        Assert.Equal(-80f, p.S.MixerLevel("NatureVolume"));
        Assert.Equal(-80f, p.S.MixerLevel("BikeVolume"));
        Assert.Equal(music, p.S.MixerLevel("MusicVolume"));
        // The slider moves to 0.9 but nothing is stored. Unmute must therefore return to -6.0206,
        // the stored 0.5, and not to about -0.9. The bike's -1.9382 is its stored 0.8.
        p.S.SFX_Nature_SLIDER!.SetValueWithoutNotify(0.9f);
        p.S.UpdateSFX_UNMUTE();
        Assert.Equal(-6.0206f, p.S.MixerLevel("NatureVolume")!.Value, 3);
        Assert.Equal(-1.9382f, p.S.MixerLevel("BikeVolume")!.Value, 3);
    }

    [Fact]
    public void Hdr_frame_rate_stores_3_and_drops_the_fixed_target()
    {
        using var p = new Panel();
        // With no stored choice the screen starts on the high setting, with a target of 62 frames
        // a second.
        Assert.Equal(62, p.Runtime.Time.TargetFrameRate);
        Assert.True(p.S.FPS_HIGH!.IsOn);
        p.S.FrameRate_HDR();
        Assert.Equal(3, p.Prefs.GetInt("[GAME] FrameRate"));
        // -1 stands for no fixed target.
        Assert.Equal(-1, p.Runtime.Time.TargetFrameRate);
        p.S.ScreenRes_NORMAL();
        Assert.Equal(0.5f, p.Runtime.RenderSettings.RenderScale);
    }

    [Fact]
    public void Ghost_switch_stores_and_shows_the_ghost_only_in_a_ride()
    {
        // A ride scene is needed here, since inGAME depends on it and the ghost is switched only
        // during a ride.
        using var p = new Panel("01 Little Ridge");
        Assert.True(p.S.inGAME);
        p.S.GHOST_TOGGLE!.SetIsOnWithoutNotify(false);
        p.S.SwitchGHOST();
        Assert.Equal(0, p.Prefs.GetInt("[GAME] Ghost"));
        Assert.False(p.S.Ghost!.ActiveSelf);
    }

    [Fact]
    public void Empty_player_name_keeps_a_name_and_still_begins_the_game()
    {
        using var p = new Panel();
        p.S.PlayerNameINPUT!.SetTextWithoutNotify("");
        p.S.PlayerNameSET();
        // The fallback "unset" tells a missing entry from a stored name, so this proves the
        // default was written and not just returned.
        Assert.Equal(PlayerName.Default, p.Prefs.GetString("_PlayerNAME", "unset"));
        Assert.Equal(PlayerName.Default, p.S.PlayerNameINPUT.Text);
        Assert.Equal(1, p.Prefs.GetInt("NewGAME"));
    }

    /// <summary>
    /// Outer spaces are trimmed, control characters vanish without leaving a space, and markup is
    /// kept as typed. U+202E, which reverses the text direction, is removed too. The long name is
    /// cut after its 20th character, in the middle of "rider".
    /// </summary>
    [Theory]
    [InlineData("Ada", "Ada")]
    [InlineData("  Ada Lovelace  ", "Ada Lovelace")]
    [InlineData("<b>Big</b>", "<b>Big</b>")]
    [InlineData("Tab\tand\nnew\u0007line", "Tabandnewline")]
    [InlineData("An extremely long rider name here", "An extremely long ri")]
    [InlineData("\u202Eevil", "evil")]
    public void Typed_names_lose_control_characters_and_are_capped_at_20(string typed, string stored)
    {
        Assert.Equal(stored, PlayerName.Clean(typed));
        // The same names go through the panel as well, so the cleaned form is also what gets
        // stored.
        using var p = new Panel();
        p.S.PlayerNameINPUT!.SetTextWithoutNotify(typed);
        p.S.PlayerNameSET();
        Assert.Equal(stored, p.Prefs.GetString("_PlayerNAME"));
    }
}
