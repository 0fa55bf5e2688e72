using System.Collections.Immutable;
using Singletrack.Game.Controls;

namespace Singletrack.Game.App;

public static partial class PrefDefaults
{
    /// <summary>Settings; the two screen sizes are the display's at the first run.</summary>
    public static readonly ImmutableArray<PrefDefault> Settings =
    [
        PrefDefault.Int("[GAME] FrameRate", 2),
        PrefDefault.Int("[GAME] ScreenRes", 2),
        new("[GAME] ScreenVERT", PrefDefaultKind.DisplayHeight),
        new("[GAME] ScreenHORIZ", PrefDefaultKind.DisplayWidth),
        PrefDefault.Float("[GAME] HUD_Opacity", 0.4f),
        PrefDefault.Float("[GAME] SFX_Music", 0.4f),
        PrefDefault.Float("[GAME] SFX_Nature", 0.5f),
        PrefDefault.Float("[GAME] SFX_Game", 0.8f),
        PrefDefault.Float("[GAME] SFX_Bike", 0.8f),
        PrefDefault.Int("[GAME] Vibrate", 0),
        PrefDefault.Int("[GAME] Bar Controls", 0),
        PrefDefault.Int("[GAME] Pedal Controls", 0),
        PrefDefault.Int("[GAME] Flips Controls", 0),
        PrefDefault.Int("[GAME] Tricks", 0),
        PrefDefault.Int("[GAME] Metric", 0),
        PrefDefault.Int("[GAME] Ghost", 1),
        PrefDefault.Float("[Options] Zoom", 28f),

        // The desktop's own: on-screen sticks shown automatically, and how many rides have shown the controls card.
        PrefDefault.Int("[GAME] On-screen Controls", 0),
        PrefDefault.Int("[GAME] Controls Card Rides", 0),

        // Steering and weight shift per device, and the ride camera's comfort.
        PrefDefault.Float(RideTuning.KeySteerRate, RideTuning.DefaultKeySteerRate),
        PrefDefault.Float(RideTuning.PadDeadZone, RideTuning.DefaultPadDeadZone),
        PrefDefault.Float(RideTuning.PadCurve, RideTuning.DefaultPadCurve),
        PrefDefault.Float(RideTuning.TouchDeadZone, RideTuning.DefaultTouchDeadZone),
        PrefDefault.Int(RideTuning.InvertLeanForeAft, 0),
        PrefDefault.Int(RideTuning.InvertLeanSideways, 0),
        PrefDefault.Float(RideTuning.CameraDistance, RideTuning.DefaultCameraDistance),
        PrefDefault.Float(RideTuning.CameraYawFollow, RideTuning.DefaultCameraYawFollow),
        PrefDefault.Int(RideTuning.CameraShake, 1),
    ];
}
