using Singletrack.Engine.Storage;
using Singletrack.Game.App;

namespace Singletrack.Game.Controls;

/// <summary>
/// The ranges the steering, weight-shift and ride-camera settings keep to (their keys and first-run values
/// are in <see cref="PrefKeys"/>). Every one is read where it acts, each step or frame, so a change applies
/// at once, in the menus and mid-ride.
/// </summary>
public static class RideTuning
{
    /// <summary>Units per second a held steering key builds the turn by at rest.</summary>
    public static readonly (float Min, float Max) KeySteerRateRange = (0.5f, 4f);

    /// <summary>Share of a pad stick's travel ignored around its centre.</summary>
    public static readonly (float Min, float Max) PadDeadZoneRange = (0f, 0.5f);

    /// <summary>The pad stick's response: 0 answers straight, 1 along the cube (fine near the centre).</summary>
    public static readonly (float Min, float Max) PadCurveRange = (0f, 1f);

    /// <summary>Share of an on-screen stick's radius ignored around its centre.</summary>
    public static readonly (float Min, float Max) TouchDeadZoneRange = (0f, 0.4f);

    /// <summary>The ride camera's distance behind the bike, as a share of the usual one.</summary>
    public static readonly (float Min, float Max) CameraDistanceRange = (0.6f, 1.6f);

    /// <summary>How fast the ride camera swings round behind the bike, as a share of the usual speed.</summary>
    public static readonly (float Min, float Max) CameraYawFollowRange = (0.25f, 3f);

    /// <summary>The ride camera's field of view, degrees: the HUD's zoom slider keeps it in the same key.</summary>
    public static readonly (float Min, float Max) FieldOfViewRange = (15f, 60f);

    /// <summary>A stored value inside its range; a value the file damaged reads as the default.</summary>
    public static float Read(PrefStore prefs, FloatPref key, (float Min, float Max) range)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Clamp(key.GetOrDefault(prefs), range, key.Default);
    }

    public static float Clamp(float value, (float Min, float Max) range, float fallback) =>
        float.IsFinite(value) ? Math.Clamp(value, range.Min, range.Max) : fallback;
}
