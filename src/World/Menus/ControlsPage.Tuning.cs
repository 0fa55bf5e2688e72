/*
 * Builds the steering and camera panels beside the key table, from two tables of slider settings
 * plus a few on/off switches. BuildTuning walks the tables with a falling y, Tune makes a
 * captioned slider for each entry and Flag makes a toggle. Both load the stored preference into
 * the control first and only then attach a listener that writes changes back at once, so there is
 * no apply step. Each control also joins Controls in the order it is built, which makes that order
 * the page's focus order.
 */
using System.Globalization;
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Controls;

namespace Singletrack.World.Menus;

internal sealed partial class ControlsPage
{
    /// <summary>
    /// The three panels share one row: keys centred at -460 covers -905 to -15, steering at 230
    /// covers 15 to 445 and camera at 690 covers 475 to 905, leaving gaps of 30.
    /// </summary>
    private const float TuneWidth = 430f;

    /// <summary>
    /// Unit does more than label the number: Shown picks the format by it, so "%" is for settings
    /// stored as fractions.
    /// </summary>
    private static readonly (string Name, string Caption, FloatPref Key, (float Min, float Max) Range, string Unit)[] Steering =
    [
        ("KeySteerRate_SLIDER", "KEYS: STEERING BUILD-UP", PrefKeys.KeySteerRate, RideTuning.KeySteerRateRange, "/s"),
        ("PadDeadZone_SLIDER", "PAD: STICK DEAD ZONE", PrefKeys.PadDeadZone, RideTuning.PadDeadZoneRange, "%"),
        ("PadCurve_SLIDER", "PAD: RESPONSE CURVE", PrefKeys.PadCurve, RideTuning.PadCurveRange, "%"),
        ("TouchDeadZone_SLIDER", "TOUCH: STICK DEAD ZONE", PrefKeys.TouchDeadZone, RideTuning.TouchDeadZoneRange, "%"),
    ];

    private static readonly (string Name, string Caption, FloatPref Key, (float Min, float Max) Range, string Unit)[] Camera =
    [
        ("FieldOfView_SLIDER", "FIELD OF VIEW (ZOOM)", PrefKeys.Zoom, RideTuning.FieldOfViewRange, "°"),
        ("CameraDistance_SLIDER", "DISTANCE BEHIND THE BIKE", PrefKeys.CameraDistance, RideTuning.CameraDistanceRange, "x"),
        ("CameraYawFollow_SLIDER", "TURN-FOLLOW SPEED", PrefKeys.CameraYawFollow, RideTuning.CameraYawFollowRange, "x"),
    ];

    private void BuildTuning(SceneObject group, Runtime runtime)
    {
        var steering = Panel(group, "PanelSTEERING", "STEERING", 230f, TuneWidth);
        var y = -84f;
        foreach (var s in Steering)
        {
            Tune(steering, s, y, runtime);
            // A setting takes 112: its caption starts at y and its slider at y - 36 is 56 high,
            // ending at y - 92, which leaves 20 before the next caption.
            y -= 112f;
        }

        // Four sliders from -84 leave y at -532, so this caption sits there and the two toggles at
        // -568 and -644. The second ends at -712, inside the 800 high panel; a fifth slider would
        // push it to -824.
        var shift = UiFactory.CreateLabel(steering, "Caption", "WEIGHT SHIFT", UiTheme.SmallSize * 0.85f, TextAlign.MiddleLeft, new Vector2(TuneWidth - 48, 34));
        shift.Color = UiTheme.TextMuted;
        shift.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, y), new Vector2(TuneWidth - 48, 34));
        Flag(steering, "InvertForeAft_TOGGLE", "INVERT FORE / AFT", PrefKeys.InvertLeanForeAft, y - 36f, runtime);
        Flag(steering, "InvertSideways_TOGGLE", "INVERT SIDEWAYS", PrefKeys.InvertLeanSideways, y - 112f, runtime);

        var camera = Panel(group, "PanelCAMERA", "CAMERA", 690f, TuneWidth);
        // The camera column starts again at the top; its three sliders leave y at -420 for the
        // toggle and the note.
        y = -84f;
        foreach (var c in Camera)
        {
            Tune(camera, c, y, runtime);
            y -= 112f;
        }

        Flag(camera, "CameraShake_TOGGLE", "LANDING SHAKE", PrefKeys.CameraShake, y - 8f, runtime);
        var note = UiFactory.CreateLabel(camera, "Note", "Steering and camera settings apply at once and are kept for every ride.", UiTheme.SmallSize * 0.8f, TextAlign.MiddleLeft, new Vector2(TuneWidth - 48, 90));
        note.Wrap = true;
        note.Color = UiTheme.TextMuted;
        note.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, y - 100f), new Vector2(TuneWidth - 48, 90));
    }

    private void Tune(SceneObject panel, (string Name, string Caption, FloatPref Key, (float Min, float Max) Range, string Unit) s, float y, Runtime runtime)
    {
        var prefs = runtime.Prefs;
        var caption = UiFactory.CreateLabel(panel, "Caption", s.Caption, UiTheme.SmallSize * 0.85f, TextAlign.MiddleLeft, new Vector2(TuneWidth - 48, 34));
        caption.Color = UiTheme.TextMuted;
        caption.Literal = true;
        caption.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, y), new Vector2(TuneWidth - 48, 34));
        var slider = UiFactory.CreateSlider(panel, s.Name, new Vector2(TuneWidth - 60, 56));
        slider.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(30, y - 36), new Vector2(TuneWidth - 60, 56));
        // The range goes in before the value, so the stored value is set against this setting's
        // limits and not the slider's earlier ones.
        slider.MinValue = s.Range.Min;
        slider.MaxValue = s.Range.Max;
        // Set without notifying, and before the listener is attached, so building the page does
        // not write preferences.
        slider.SetValueWithoutNotify(RideTuning.Read(prefs, s.Key, s.Range));
        // The caption takes the slider's own value, so text and handle agree even if the slider
        // adjusted what it was given.
        caption.Text = $"{s.Caption}   {Shown(slider.Value, s.Unit)}";
        slider.ValueChanged.AddListener(v =>
        {
            // Runs on each change of the slider. The pad dead zone is also held by the input
            // bindings, so it is copied there too; without that the stored number would change
            // while the live input kept the old one. The bindings are looked up at the time of the
            // change because a reset replaces the object.
            s.Key.Set(prefs, v);
            caption.Text = $"{s.Caption}   {Shown(v, s.Unit)}";
            if (s.Key == PrefKeys.PadDeadZone)
                runtime.Input.Bindings.PadDeadZone = v;
        });
        Controls.Add(slider);
    }

    private void Flag(SceneObject panel, string name, string text, IntPref key, float y, Runtime runtime)
    {
        var prefs = runtime.Prefs;
        var toggle = UiFactory.CreateToggle(panel, name, text, new Vector2(TuneWidth - 48, 68));
        toggle.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, y), new Vector2(TuneWidth - 48, 68));
        toggle.SceneObject.Find("Label")!.GetComponent<Label>()!.FontSize = 26;
        // Only a stored 1 shows as on; any other number shows as off.
        toggle.SetIsOnWithoutNotify(key.GetOrDefault(prefs) == 1);
        toggle.ValueChanged.AddListener(on => key.Set(prefs, on));
        Controls.Add(toggle);
    }

    /// <summary>
    /// Formats a value for its caption: 0.15 with "%" gives "15 %", 1.25 with "x" gives "1.25x",
    /// and 3.5 with "/s" falls to the last case and gives "3.5 /s". The invariant culture keeps the
    /// decimal point the same on every system.
    /// </summary>
    private static string Shown(float v, string unit) => unit switch
    {
        "%" => (v * 100f).ToString("0", CultureInfo.InvariantCulture) + " %",
        "°" => v.ToString("0", CultureInfo.InvariantCulture) + "°",
        "x" => v.ToString("0.00", CultureInfo.InvariantCulture) + "x",
        _ => v.ToString("0.0", CultureInfo.InvariantCulture) + " " + unit,
    };
}
