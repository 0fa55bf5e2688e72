using Singletrack.Engine.Storage;

namespace Singletrack.Game.Controls;

public sealed partial class mobileControls
{
    private float padCurveCube = RideTuning.DefaultPadCurve;

    /// <summary>-1 when the fore and aft weight shift is turned round, else 1.</summary>
    private float foreAftSign = 1f;

    /// <summary>-1 when the sideways weight shift is turned round, else 1.</summary>
    private float sidewaysSign = 1f;

    // The player's steering settings, read every step so that a change in the pause menu applies at once.
    private void ReadTuning(PrefStore prefs)
    {
        steerSENSITIVITY = RideTuning.Clamp(prefs.GetFloat(RideTuning.KeySteerRate, RideTuning.DefaultKeySteerRate), RideTuning.KeySteerRateRange, RideTuning.DefaultKeySteerRate);
        padCurveCube = RideTuning.Clamp(prefs.GetFloat(RideTuning.PadCurve, RideTuning.DefaultPadCurve), RideTuning.PadCurveRange, RideTuning.DefaultPadCurve);
        Scene.Runtime.Input.Bindings.PadDeadZone = RideTuning.Clamp(prefs.GetFloat(RideTuning.PadDeadZone, RideTuning.DefaultPadDeadZone), RideTuning.PadDeadZoneRange, RideTuning.DefaultPadDeadZone);
        var touch = prefs.HasKey(RideTuning.TouchDeadZone)
            ? RideTuning.Clamp(prefs.GetFloat(RideTuning.TouchDeadZone), RideTuning.TouchDeadZoneRange, RideTuning.DefaultTouchDeadZone)
            : (float?)null;
        foreach (var stick in new[] { joystickLeft, joystickRight, joystickTRICKS })
        {
            if (stick != null && touch is { } dz)
                stick.DeadZone = dz;
        }

        foreAftSign = prefs.GetInt(RideTuning.InvertLeanForeAft) == 1 ? -1f : 1f;
        sidewaysSign = prefs.GetInt(RideTuning.InvertLeanSideways) == 1 ? -1f : 1f;
    }

    /// <summary>The pad stick's response: a blend of straight and cubed, so small deflections hold a line.</summary>
    internal static float PadCurve(float x, float cube = RideTuning.DefaultPadCurve) => ((1f - cube) * x) + (cube * x * x * x);
}
