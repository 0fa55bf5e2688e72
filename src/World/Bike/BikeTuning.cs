using System.Numerics;

namespace Singletrack.World.Bike;

/// <summary>
/// The ride values set on the bike in every ride scene. The game's forces, torques and drag bands are
/// sized for a heavy body, so bike and rider together weigh one and a half tonnes here.
/// </summary>
/// <remarks>
/// Balance comes from the centre of mass: while riding it sits below the line through the tyres'
/// contact points, so the body hangs from its wheels like a pendulum, rights itself and leans into
/// turns; after a crash it goes above that line and the bike falls over.
/// </remarks>
internal static class BikeTuning
{
    public const float Mass = 1500f;

    /// <summary>Principal moments about pitch (X), yaw (Y) and roll (Z), kg m^2.</summary>
    public static readonly Vector3 Inertia = new(700f, 520f, 360f);

    /// <summary>Before the bike's start-up scaling (times 10).</summary>
    public const float LegsPower = 80f;

    /// <summary>Before the bike's start-up scaling (times 170).</summary>
    public const float FrontBrakePower = 12f;

    /// <summary>Centre-of-mass height while riding, body local; the contact line is at about -0.52.</summary>
    public const float NormalCoM = -0.8f;

    public const float CoMWhenCrashed = 0.35f;

    /// <summary>Roll window (degrees, 0..360): rolled 60 degrees or more either way.</summary>
    public const float CrashRollFrom = 60f;

    public const float CrashRollTo = 300f;

    /// <summary>Pitch window: nose 70 degrees or more up or down.</summary>
    public const float CrashPitchFrom = 70f;

    public const float CrashPitchTo = 290f;

    public const float WheelRadius = 0.37f;

    public const float WheelMass = 20f;

    /// <summary>Half the wheelbase: the wheels sit this far ahead of and behind the body origin.</summary>
    public const float HalfWheelbase = 0.62f;

    public const float SuspensionDistance = 0.2f;

    public const float Spring = 110000f;

    public const float Damper = 11000f;

    public const float TargetPosition = 0.1f;

    public const float FrontSideStiffness = 2f;

    /// <summary>Forward grip: enough for the low-speed pedal torque to drive the bike rather than spin the wheel.</summary>
    public const float ForwardStiffness = 3f;
}
