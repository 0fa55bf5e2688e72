using Singletrack.Engine.Storage;
using Singletrack.Game.App;

namespace Singletrack.Game.Controls;

public sealed partial class mobileControls
{
    private float padCurveCube = PrefKeys.PadCurve.Default;

    /// <summary>-1 when the fore and aft weight shift is turned round, else 1.</summary>
    private float foreAftSign = 1f;

    /// <summary>-1 when the sideways weight shift is turned round, else 1.</summary>
    private float sidewaysSign = 1f;

    // The settings as last read, and the store and its change count they were read at.
    private PrefStore? tunedFrom;
    private long tunedAtChange = -1;
    private float keySteerRate = PrefKeys.KeySteerRate.Default;
    private float padDeadZone;
    private float? touchDeadZone;
    private (int Pedal, int Bars, int Flips, bool Tricks) layout;

    // The player's steering settings, applied every step so that a change over a frozen ride applies at
    // once; the store is read again only when one of its values has changed.
    private void ReadTuning(PrefStore prefs)
    {
        if (prefs != tunedFrom || prefs.Changes != tunedAtChange)
        {
            tunedFrom = prefs;
            tunedAtChange = prefs.Changes;
            keySteerRate = RideTuning.Read(prefs, PrefKeys.KeySteerRate, RideTuning.KeySteerRateRange);
            padCurveCube = RideTuning.Read(prefs, PrefKeys.PadCurve, RideTuning.PadCurveRange);
            padDeadZone = RideTuning.Read(prefs, PrefKeys.PadDeadZone, RideTuning.PadDeadZoneRange);

            // A store without the key (a test rig) leaves the sticks their own dead zone.
            touchDeadZone = prefs.HasKey(PrefKeys.TouchDeadZone.Key)
                ? RideTuning.Read(prefs, PrefKeys.TouchDeadZone, RideTuning.TouchDeadZoneRange)
                : null;
            foreAftSign = PrefKeys.InvertLeanForeAft.IsOn(prefs) ? -1f : 1f;
            sidewaysSign = PrefKeys.InvertLeanSideways.IsOn(prefs) ? -1f : 1f;
            layout = (PrefKeys.PedalControls.Get(prefs), PrefKeys.BarControls.Get(prefs), PrefKeys.FlipsControls.Get(prefs), PrefKeys.Tricks.IsOn(prefs));
        }

        steerSENSITIVITY = keySteerRate;
        Scene.Runtime.Input.Bindings.PadDeadZone = padDeadZone;
        if (touchDeadZone is { } touch)
        {
            SetDeadZone(joystickLeft, touch);
            SetDeadZone(joystickRight, touch);
            SetDeadZone(joystickTRICKS, touch);
        }
    }

    private static void SetDeadZone(Engine.UI.Joystick? stick, float deadZone)
    {
        if (stick != null)
            stick.DeadZone = deadZone;
    }

    /// <summary>The pad stick's response: a blend of straight and cubed, so small deflections hold a line.</summary>
    internal static float PadCurve(float x, float cube = 0.65f) => ((1f - cube) * x) + (cube * x * x * x);
}
