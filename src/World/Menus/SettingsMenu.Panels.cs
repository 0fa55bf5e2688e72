/*
 * Fills the four settings columns with their controls and ties them to a `gameSettings` behaviour.
 * Each method takes a column's panel, makes controls at fixed heights below its top edge, and
 * stores them in fields of the behaviour, whose methods serve as the change handlers. Focusable
 * controls also go into the shared `controls` list, whose order becomes the order of the screen's
 * focus candidates. Radio choices go through `Choice`, which adds a group and a filter to the
 * plain `Switch`.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Timing;

namespace Singletrack.World.Menus;

public static partial class SettingsMenu
{
    private static void Display(SceneObject panel, gameSettings s, List<Selectable> controls)
    {
        Caption(panel, "FRAME RATE", -84);
        // The group needs an object of its own because the panel holds two independent sets of
        // choices, frame rate and resolution.
        var fps = panel.CreateChild("FrameRateGroup").AddComponent<ToggleGroup>();
        // Choices sit 72 apart and are 68 tall, which leaves a gap of 4.
        s.FPS_NORMAL = Choice(panel, fps, "FPS_NORMAL", "30 FPS", -120, controls, s.FrameRate_NORMAL);
        s.FPS_HIGH = Choice(panel, fps, "FPS_HIGH", "62 FPS", -192, controls, s.FrameRate_HIGH);
        s.FPS_HDR = Choice(panel, fps, "FPS_HDR", "NO LIMIT", -264, controls, s.FrameRate_HDR);
        Caption(panel, "RESOLUTION", -352);
        var res = panel.CreateChild("ResolutionGroup").AddComponent<ToggleGroup>();
        s.RES_NORMAL = Choice(panel, res, "RES_NORMAL", "NORMAL (50%)", -388, controls, s.ScreenRes_NORMAL);
        s.RES_HIGH = Choice(panel, res, "RES_HIGH", "HIGH (80%)", -460, controls, s.ScreenRes_HIGH);
        s.RES_HDR = Choice(panel, res, "RES_HDR", "FULL", -532, controls, s.ScreenRes_HDR);
        s.ControlsUI_SLIDER = Slide(panel, "ControlsUI_SLIDER", "ON-SCREEN CONTROLS OPACITY", -630, controls, s.UpdateHUD_OPACITY);
        var onScreen = UiFactory.CreateButton(panel, "ONSCREEN_BUTTON", "On-screen controls: Auto", new Vector2(ColumnWidth - 48, 56), UiTheme.Control);
        onScreen.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, -728), new Vector2(ColumnWidth - 48, 56));
        // The caption is looked up by the child name "Text"; without that child this throws while
        // the screen is being built.
        var onScreenLabel = onScreen.SceneObject.Find("Text")!.GetComponent<Label>()!;
        onScreenLabel.FontSize = 26;
        s.ONSCREEN_LABEL = onScreenLabel;
        onScreen.Click.AddListener(s.CycleOnScreenControls);
        controls.Add(onScreen);
        // Comes after `ONSCREEN_LABEL` is assigned, so the behaviour already has the caption to
        // write to. Keep that order.
        s.ShowOnScreenControls();
    }

    /// <summary>
    /// One option of a radio set. `chosen` takes no argument, so every option needs its own
    /// handler.
    /// </summary>
    private static Toggle Choice(SceneObject panel, ToggleGroup group, string name, string text, float y, List<Selectable> controls, Action chosen)
    {
        // Passes null so that `Switch` adds no handler of its own; that one would run on switching
        // off as well.
        var toggle = Switch(panel, name, text, y, controls, null);
        toggle.Group = group;
        toggle.ValueChanged.AddListener(on =>
        {
            // `ValueChanged` also reports false. When the choice moves from 30 to 62 FPS, an "off"
            // from the old toggle must not apply 30 again, so it is ignored here.
            if (on)
                chosen();
        });
        return toggle;
    }

    private static void Sound(SceneObject panel, gameSettings s, List<Selectable> controls)
    {
        // The sliders start 110 apart and take 92 each with their caption, which leaves 18 between
        // them.
        s.SFX_Music_SLIDER = Slide(panel, "SFX_Music_SLIDER", "MUSIC", -90, controls, s.UpdateSFX_Music);
        s.SFX_Nature_SLIDER = Slide(panel, "SFX_Nature_SLIDER", "NATURE", -200, controls, s.UpdateSFX_Nature);
        s.SFX_Game_SLIDER = Slide(panel, "SFX_Game_SLIDER", "GAME", -310, controls, s.UpdateSFX_Game);
        s.SFX_Bike_SLIDER = Slide(panel, "SFX_Bike_SLIDER", "BIKE", -420, controls, s.UpdateSFX_Bike);
        // The note ends at -620, exactly where `OpenControlsButton` starts its caption in this
        // same panel. A taller note or a fifth slider would run into it.
        var note = UiFactory.CreateLabel(panel, "Note", "Levels apply at once, in menus and rides.", UiTheme.SmallSize * 0.8f, TextAlign.MiddleLeft, new Vector2(ColumnWidth - 48, 80));
        note.Wrap = true;
        note.Color = UiTheme.TextMuted;
        note.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, -540), new Vector2(ColumnWidth - 48, 80));
    }

    private static void Riding(SceneObject panel, gameSettings s, List<Selectable> controls)
    {
        s.BARCONTROLS_TOGGLE = Switch(panel, "BARCONTROLS_TOGGLE", "MIRRORED STEERING", -84, controls, s.SwitchBARS);
        s.PEDALCONTROLS_TOGGLE = Switch(panel, "PEDALCONTROLS_TOGGLE", "REGULAR PEDALS", -160, controls, s.SwitchPEDALS);
        s.FLIPS_TOGGLE = Switch(panel, "FLIPS_TOGGLE", "REVERSE FLIPS", -236, controls, s.SwitchFLIPS);
        s.TRICKS_TOGGLE = Switch(panel, "TRICKS_TOGGLE", "TRICKS", -312, controls, s.SwitchTRICKS);
        s.GHOST_TOGGLE = Switch(panel, "GHOST_TOGGLE", "GHOST RIDER", -388, controls, s.SwitchGHOST);
        s.METRIC_TOGGLE = Switch(panel, "METRIC_TOGGLE", "METRIC UNITS", -464, controls, s.SwitchMETRIC);
        s.VIBRATE_TOGGLE = Switch(panel, "VIBRATE_TOGGLE", "VIBRATION", -540, controls, s.ToggleVIBRATION);
        // No handler is given, so a change of this toggle does nothing through this menu's wiring.
        s.CAMCONTROLS_TOGGLE = Switch(panel, "CAMCONTROLS_TOGGLE", "FOLLOW CAMERA", -616, controls, null);
        // The follow camera is switched by the camera rig during a ride, where the ride's settings make this usable.
        s.CAMCONTROLS_TOGGLE.Interactable = false;
        // `Switch` has already listed the toggle. It is taken out again so that the focus is not
        // offered a control that can't be used.
        controls.Remove(s.CAMCONTROLS_TOGGLE);
        var note = Caption(panel, "Follow camera: find the lost drone, then switch it during a ride", -690);
        note.FontSize = UiTheme.SmallSize * 0.75f;
        note.Wrap = true;
    }

    private static void Rider(SceneObject panel, gameSettings s, List<Selectable> controls)
    {
        Caption(panel, "NAME ON THE LEADERBOARDS", -84);
        var input = UiFactory.CreateInputField(panel, "PlayerNameINPUT", PlayerName.Default, new Vector2(ColumnWidth - 48, 80));
        input.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, -122), new Vector2(ColumnWidth - 48, 80));
        input.MaxLength = PlayerName.MaxLength;
        // Turns control characters such as a tab or a line break into '\0' and leaves other
        // characters as typed.
        input.CharacterFilter = static (_, _, c) => char.IsControl(c) ? '\0' : c;
        // The column is narrow: a full-length name of wide letters shrinks instead of running off the panel.
        input.TextLabel!.ShrinkToFit = true;
        s.PlayerNameINPUT = input;
        // The stored name is filled in later, by that component's `Start`, without raising the
        // field's change event.
        panel.AddComponent<PlayerNameField>().Field = input;
        controls.Add(input);
        var save = UiFactory.CreateButton(panel, "PlayerNameSAVE", "SAVE NAME", new Vector2(ColumnWidth - 48, 76), UiTheme.Positive);
        save.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, -214), new Vector2(ColumnWidth - 48, 76));
        save.Click.AddListener(s.PlayerNameSET);
        // `OnButton` takes the caption as it stands now for its idle text, so "SAVE NAME" must be
        // set before this call. It comes back after the note's 2.5 seconds.
        var saved = MenuNote.OnButton(save);
        // Added after `PlayerNameSET`, so with listeners called in the order they were added, the
        // note shows the field's text as that handler leaves it.
        save.Click.AddListener(() => saved.Show("SAVED: " + input.Text));
        controls.Add(save);
    }
}
