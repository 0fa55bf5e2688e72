/*
 * Defines the stored options that gameSettings reads and writes, along with those for steering and
 * the ride camera. GameSettingsGO reads most of the display, sound and control entries and pushes
 * them to the engine and the panel, and the panel's handlers store new choices through the same
 * entries. The Settings array supplies the first-run lines, so an entry must be declared above it
 * and listed in it.
 */
using System.Collections.Immutable;

namespace Singletrack.Game.App;

public static partial class PrefKeys
{
    /// <summary>
    /// A choice from 1 to 3, used less one as an index into FrameRateTargets: the default 2 picks
    /// index 1, a target of 62. GameSettingsGO skips a stored value outside that range and leaves
    /// the frame rate as it is.
    /// </summary>
    public static readonly IntPref FrameRate = new("[GAME] FrameRate", 2);
    /// <summary>
    /// Also a choice from 1 to 3, here into RenderScales: the default 2 renders at 0.8 of the
    /// window's resolution.
    /// </summary>
    public static readonly IntPref ScreenRes = new("[GAME] ScreenRes", 2);
    /// <summary>
    /// The kind settles the first-run value here and in ScreenHoriz, not the 0.
    /// </summary>
    public static readonly IntPref ScreenVert = new("[GAME] ScreenVERT", 0, PrefDefaultKind.DisplayHeight);
    public static readonly IntPref ScreenHoriz = new("[GAME] ScreenHORIZ", 0, PrefDefaultKind.DisplayWidth);
    /// <summary>
    /// Used as the alpha of the white ControlsUI_COLOR, so 0.4 leaves the controls' tint 40 percent
    /// opaque.
    /// </summary>
    public static readonly FloatPref HudOpacity = new("[GAME] HUD_Opacity", 0.4f);
    /// <summary>
    /// The four volumes are linear and reach the mixer through VolumeToDb: 0.4 becomes about -8 dB,
    /// 0.5 about -6 dB and 0.8 about -1.9 dB.
    /// </summary>
    public static readonly FloatPref MusicVolume = new("[GAME] SFX_Music", 0.4f);
    public static readonly FloatPref NatureVolume = new("[GAME] SFX_Nature", 0.5f);
    public static readonly FloatPref GameVolume = new("[GAME] SFX_Game", 0.8f);
    public static readonly FloatPref BikeVolume = new("[GAME] SFX_Bike", 0.8f);
    public static readonly IntPref Vibrate = new("[GAME] Vibrate", 0);
    /// <summary>
    /// On selects barsREGULAR and off selects barsGOOFY, so the two flags stay opposite.
    /// </summary>
    public static readonly IntPref BarControls = new("[GAME] Bar Controls", 0);
    public static readonly IntPref PedalControls = new("[GAME] Pedal Controls", 0);
    /// <summary>
    /// GameSettingsGO matches 0 and 1 exactly; another value leaves the toggle as it stands.
    /// </summary>
    public static readonly IntPref FlipsControls = new("[GAME] Flips Controls", 0);
    public static readonly IntPref Tricks = new("[GAME] Tricks", 0);
    public static readonly IntPref Metric = new("[GAME] Metric", 0);
    /// <summary>
    /// On is only a wish: ShowGhost also wants GhostRiding when a timer is linked.
    /// </summary>
    public static readonly IntPref Ghost = new("[GAME] Ghost", 1);
    public static readonly FloatPref Zoom = new("[Options] Zoom", 28f);

    // The desktop's own: on-screen sticks shown automatically, and how many rides have shown the controls card.
    public static readonly IntPref OnScreenControls = new("[GAME] On-screen Controls", 0);
    public static readonly IntPref ControlsCardRides = new("[GAME] Controls Card Rides", 0);

    // Steering per device, the weight-shift inverts and the ride camera's comfort (ranges in RideTuning).
    public static readonly FloatPref KeySteerRate = new("[Controls] Key Steer Rate", 1.6f);
    public static readonly FloatPref PadDeadZone = new("[Controls] Pad Dead Zone", 0.15f);
    public static readonly FloatPref PadCurve = new("[Controls] Pad Curve", 0.65f);
    public static readonly FloatPref TouchDeadZone = new("[Controls] Touch Dead Zone", 0.08f);
    public static readonly IntPref InvertLeanForeAft = new("[Controls] Invert Lean Fore Aft", 0);
    public static readonly IntPref InvertLeanSideways = new("[Controls] Invert Lean Sideways", 0);
    public static readonly FloatPref CameraDistance = new("[Camera] Distance", 1f);
    public static readonly FloatPref CameraYawFollow = new("[Camera] Yaw Follow", 1f);
    public static readonly IntPref CameraShake = new("[Camera] Shake", 1);

    /// <summary>Settings; the two screen sizes are the display's at the first run.</summary>
    public static readonly ImmutableArray<PrefDefault> Settings = Family(
        FrameRate, ScreenRes, ScreenVert, ScreenHoriz, HudOpacity, MusicVolume, NatureVolume, GameVolume,
        BikeVolume, Vibrate, BarControls, PedalControls, FlipsControls, Tricks, Metric, Ghost, Zoom,
        OnScreenControls, ControlsCardRides, KeySteerRate, PadDeadZone, PadCurve, TouchDeadZone, InvertLeanForeAft,
        InvertLeanSideways, CameraDistance, CameraYawFollow, CameraShake);
}
