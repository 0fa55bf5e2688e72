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

    // The player's steering settings, read every step so that a change over a frozen ride applies at once.
    private void ReadTuning(PrefStore prefs)
    {
        steerSENSITIVITY = RideTuning.Read(prefs, PrefKeys.KeySteerRate, RideTuning.KeySteerRateRange);
        padCurveCube = RideTuning.Read(prefs, PrefKeys.PadCurve, RideTuning.PadCurveRange);
        Scene.Runtime.Input.Bindings.PadDeadZone = RideTuning.Read(prefs, PrefKeys.PadDeadZone, RideTuning.PadDeadZoneRange);

        // A store without the key (a test rig) leaves the sticks their own dead zone.
        if (prefs.HasKey(PrefKeys.TouchDeadZone.Key))
        {
            var touch = RideTuning.Read(prefs, PrefKeys.TouchDeadZone, RideTuning.TouchDeadZoneRange);
            foreach (var stick in new[] { joystickLeft, joystickRight, joystickTRICKS })
            {
                if (stick != null)
                    stick.DeadZone = touch;
            }
        }

        foreAftSign = PrefKeys.InvertLeanForeAft.IsOn(prefs) ? -1f : 1f;
        sidewaysSign = PrefKeys.InvertLeanSideways.IsOn(prefs) ? -1f : 1f;
    }

    /// <summary>The pad stick's response: a blend of straight and cubed, so small deflections hold a line.</summary>
    internal static float PadCurve(float x, float cube = 0.65f) => ((1f - cube) * x) + (cube * x * x * x);
}
