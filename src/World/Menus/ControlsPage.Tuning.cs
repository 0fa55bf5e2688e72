using System.Globalization;
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.Controls;

namespace Singletrack.World.Menus;

internal sealed partial class ControlsPage
{
    private const float TuneWidth = 430f;

    private static readonly (string Name, string Caption, string Key, (float Min, float Max) Range, float Default, string Unit)[] Steering =
    [
        ("KeySteerRate_SLIDER", "KEYS: STEERING BUILD-UP", RideTuning.KeySteerRate, RideTuning.KeySteerRateRange, RideTuning.DefaultKeySteerRate, "/s"),
        ("PadDeadZone_SLIDER", "PAD: STICK DEAD ZONE", RideTuning.PadDeadZone, RideTuning.PadDeadZoneRange, RideTuning.DefaultPadDeadZone, "%"),
        ("PadCurve_SLIDER", "PAD: RESPONSE CURVE", RideTuning.PadCurve, RideTuning.PadCurveRange, RideTuning.DefaultPadCurve, "%"),
        ("TouchDeadZone_SLIDER", "TOUCH: STICK DEAD ZONE", RideTuning.TouchDeadZone, RideTuning.TouchDeadZoneRange, RideTuning.DefaultTouchDeadZone, "%"),
    ];

    private static readonly (string Name, string Caption, string Key, (float Min, float Max) Range, float Default, string Unit)[] Camera =
    [
        ("FieldOfView_SLIDER", "FIELD OF VIEW (ZOOM)", RideTuning.FieldOfView, RideTuning.FieldOfViewRange, RideTuning.DefaultFieldOfView, "°"),
        ("CameraDistance_SLIDER", "DISTANCE BEHIND THE BIKE", RideTuning.CameraDistance, RideTuning.CameraDistanceRange, RideTuning.DefaultCameraDistance, "x"),
        ("CameraYawFollow_SLIDER", "TURN-FOLLOW SPEED", RideTuning.CameraYawFollow, RideTuning.CameraYawFollowRange, RideTuning.DefaultCameraYawFollow, "x"),
    ];

    private void BuildTuning(SceneObject group, Runtime runtime)
    {
        var steering = Panel(group, "PanelSTEERING", "STEERING", 230f, TuneWidth);
        var y = -84f;
        foreach (var s in Steering)
        {
            Tune(steering, s, y, runtime);
            y -= 112f;
        }

        var shift = UiFactory.CreateLabel(steering, "Caption", "WEIGHT SHIFT", UiTheme.SmallSize * 0.85f, TextAlign.MiddleLeft, new Vector2(TuneWidth - 48, 34));
        shift.Color = UiTheme.TextMuted;
        shift.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, y), new Vector2(TuneWidth - 48, 34));
        Flag(steering, "InvertForeAft_TOGGLE", "INVERT FORE / AFT", RideTuning.InvertLeanForeAft, 0, y - 36f, runtime);
        Flag(steering, "InvertSideways_TOGGLE", "INVERT SIDEWAYS", RideTuning.InvertLeanSideways, 0, y - 112f, runtime);

        var camera = Panel(group, "PanelCAMERA", "CAMERA", 690f, TuneWidth);
        y = -84f;
        foreach (var c in Camera)
        {
            Tune(camera, c, y, runtime);
            y -= 112f;
        }

        Flag(camera, "CameraShake_TOGGLE", "LANDING SHAKE", RideTuning.CameraShake, 1, y - 8f, runtime);
        var note = UiFactory.CreateLabel(camera, "Note", "Steering and camera settings apply at once and are kept for every ride.", UiTheme.SmallSize * 0.8f, TextAlign.MiddleLeft, new Vector2(TuneWidth - 48, 90));
        note.Wrap = true;
        note.Color = UiTheme.TextMuted;
        note.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, y - 100f), new Vector2(TuneWidth - 48, 90));
    }

    private void Tune(SceneObject panel, (string Name, string Caption, string Key, (float Min, float Max) Range, float Default, string Unit) s, float y, Runtime runtime)
    {
        var prefs = runtime.Prefs;
        var caption = UiFactory.CreateLabel(panel, "Caption", s.Caption, UiTheme.SmallSize * 0.85f, TextAlign.MiddleLeft, new Vector2(TuneWidth - 48, 34));
        caption.Color = UiTheme.TextMuted;
        caption.Literal = true;
        caption.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, y), new Vector2(TuneWidth - 48, 34));
        var slider = UiFactory.CreateSlider(panel, s.Name, new Vector2(TuneWidth - 60, 56));
        slider.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(30, y - 36), new Vector2(TuneWidth - 60, 56));
        slider.MinValue = s.Range.Min;
        slider.MaxValue = s.Range.Max;
        slider.SetValueWithoutNotify(RideTuning.Clamp(prefs.GetFloat(s.Key, s.Default), s.Range, s.Default));
        caption.Text = $"{s.Caption}   {Shown(slider.Value, s.Unit)}";
        slider.ValueChanged.AddListener(v =>
        {
            prefs.SetFloat(s.Key, v);
            caption.Text = $"{s.Caption}   {Shown(v, s.Unit)}";
            if (s.Key == RideTuning.PadDeadZone)
                runtime.Input.Bindings.PadDeadZone = v;
        });
        Controls.Add(slider);
    }

    private void Flag(SceneObject panel, string name, string text, string key, int fallback, float y, Runtime runtime)
    {
        var prefs = runtime.Prefs;
        var toggle = UiFactory.CreateToggle(panel, name, text, new Vector2(TuneWidth - 48, 68));
        toggle.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, y), new Vector2(TuneWidth - 48, 68));
        toggle.SceneObject.Find("Label")!.GetComponent<Label>()!.FontSize = 26;
        toggle.SetIsOnWithoutNotify(prefs.GetInt(key, fallback) == 1);
        toggle.ValueChanged.AddListener(on => prefs.SetInt(key, on ? 1 : 0));
        Controls.Add(toggle);
    }

    private static string Shown(float v, string unit) => unit switch
    {
        "%" => (v * 100f).ToString("0", CultureInfo.InvariantCulture) + " %",
        "°" => v.ToString("0", CultureInfo.InvariantCulture) + "°",
        "x" => v.ToString("0.00", CultureInfo.InvariantCulture) + "x",
        _ => v.ToString("0.0", CultureInfo.InvariantCulture) + " " + unit,
    };
}
