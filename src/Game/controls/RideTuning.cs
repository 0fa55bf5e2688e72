namespace Singletrack.Game.Controls;

/// <summary>
/// The store keys of the steering, weight-shift and ride-camera settings, with their first-run values
/// and the ranges the settings screen offers. Every one is read where it acts, each step or frame, so a
/// change applies at once, in the menus and mid-ride.
/// </summary>
public static class RideTuning
{
    /// <summary>Units per second a held steering key builds the turn by at rest.</summary>
    public const string KeySteerRate = "[Controls] Key Steer Rate";

    /// <summary>Share of a pad stick's travel ignored around its centre.</summary>
    public const string PadDeadZone = "[Controls] Pad Dead Zone";

    /// <summary>The pad stick's response: 0 answers straight, 1 along the cube (fine near the centre).</summary>
    public const string PadCurve = "[Controls] Pad Curve";

    /// <summary>Share of an on-screen stick's radius ignored around its centre.</summary>
    public const string TouchDeadZone = "[Controls] Touch Dead Zone";

    /// <summary>1 turns the fore and aft weight shift round, on every device.</summary>
    public const string InvertLeanForeAft = "[Controls] Invert Lean Fore Aft";

    /// <summary>1 turns the sideways weight shift round, on every device.</summary>
    public const string InvertLeanSideways = "[Controls] Invert Lean Sideways";

    /// <summary>The ride camera's distance behind the bike, as a share of the usual one.</summary>
    public const string CameraDistance = "[Camera] Distance";

    /// <summary>How fast the ride camera swings round behind the bike, as a share of the usual speed.</summary>
    public const string CameraYawFollow = "[Camera] Yaw Follow";

    /// <summary>1 lets a hard landing jolt the ride camera; 0 keeps it steady.</summary>
    public const string CameraShake = "[Camera] Shake";

    /// <summary>The ride camera's field of view, degrees: the HUD's zoom slider keeps it here too.</summary>
    public const string FieldOfView = "[Options] Zoom";

    public const float DefaultKeySteerRate = 1.6f;
    public const float DefaultPadDeadZone = 0.15f;
    public const float DefaultPadCurve = 0.65f;
    public const float DefaultTouchDeadZone = 0.08f;
    public const float DefaultCameraDistance = 1f;
    public const float DefaultCameraYawFollow = 1f;
    public const float DefaultFieldOfView = 28f;

    public static readonly (float Min, float Max) KeySteerRateRange = (0.5f, 4f);
    public static readonly (float Min, float Max) PadDeadZoneRange = (0f, 0.5f);
    public static readonly (float Min, float Max) PadCurveRange = (0f, 1f);
    public static readonly (float Min, float Max) TouchDeadZoneRange = (0f, 0.4f);
    public static readonly (float Min, float Max) CameraDistanceRange = (0.6f, 1.6f);
    public static readonly (float Min, float Max) CameraYawFollowRange = (0.25f, 3f);

    /// <summary>The zoom slider's range, degrees.</summary>
    public static readonly (float Min, float Max) FieldOfViewRange = (15f, 60f);

    /// <summary>A stored value inside its range; a value the file damaged reads as the default.</summary>
    public static float Clamp(float value, (float Min, float Max) range, float fallback) =>
        float.IsFinite(value) ? Math.Clamp(value, range.Min, range.Max) : fallback;
}
