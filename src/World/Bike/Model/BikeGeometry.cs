using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.World.Bike.Model;

/// <summary>
/// Where the downhill bike's parts sit, in the bike body's frame (X right, Y up, Z forward; the ground is
/// about 0.49 below the origin and the axles about 0.12 below it).
/// </summary>
internal static class BikeGeometry
{
    public const float AxleY = -0.12f;

    /// <summary>Head angle of the drawn fork, degrees back from vertical.</summary>
    public const float Rake = 20f;

    /// <summary>Steering turns about the vertical through the front axle; the fork leans back from it.</summary>
    public static readonly Vector3 SteeringPivot = new(0f, 0f, BikeTuning.HalfWheelbase);

    public static readonly Quaternion ForkRake = EngineMath.FromEuler(-Rake, 0f, 0f);

    /// <summary>Along the fork from the steering pivot: lower crown, head tube, upper crown.</summary>
    public const float LowerCrown = 0.5f;

    public const float UpperCrown = 0.64f;

    public const float ForkLegX = 0.075f;

    /// <summary>The handlebar's middle, in the steering frame.</summary>
    public static readonly Vector3 BarCentre = new(0f, 0.58f, -0.2f);

    public const float GripX = 0.34f;

    public static readonly Vector3 BottomBracket = new(0f, -0.14f, -0.175f);

    public const float CrankLength = 0.165f;

    public const float PedalX = 0.115f;

    /// <summary>The rider's ankle over the pedal: above it and a little behind, the ball of the foot on the spindle.</summary>
    public static readonly Vector3 AnkleOverPedal = new(0.01f, 0.085f, -0.07f);

    /// <summary>The wrist beside the grip: a little above and behind the bar.</summary>
    public static readonly Vector3 WristOnGrip = new(0f, 0.035f, -0.045f);

    /// <summary>The hand's turn on the grip: fingers forward and down round the bar.</summary>
    public static readonly Quaternion HandOnGrip = EngineMath.FromEuler(-55f, 0f, 0f);

    /// <summary>Swing-arm length, pivot to axle; at this length its end follows the wheel's height one to one.</summary>
    public const float SwingArmLength = 0.573f;

    /// <summary>The arm's rest angle for a rear wheel 0.12 below the collider: 0.12 * 100 + 8 degrees down.</summary>
    public const float SwingArmRestAngle = 20f;

    public static readonly Vector3 SwingArmPivot = new(
        0f,
        AxleY + (SwingArmLength * MathF.Sin(SwingArmRestAngle * EngineMath.Deg2Rad)),
        -BikeTuning.HalfWheelbase + (SwingArmLength * MathF.Cos(SwingArmRestAngle * EngineMath.Deg2Rad)));

    /// <summary>The shock's mount on the top tube and its eye on the swing arm (arm frame).</summary>
    public static readonly Vector3 ShockMount = new(0f, 0.425f, -0.07f);

    public static readonly Vector3 ShockEyeOnArm = new(0f, 0.13f, -0.06f);

    /// <summary>Length of the spring's coil at scale 1.</summary>
    public const float SpringLength = 0.17f;

    /// <summary>A point on the fork's axis, this far up from the steering pivot, in the steering frame.</summary>
    public static Vector3 OnForkAxis(float along) => Vector3.Transform(new Vector3(0f, along, 0f), ForkRake);

    /// <summary>A steering-frame point in the bike body's frame, steering straight.</summary>
    public static Vector3 SteeringToBody(Vector3 p) => p + SteeringPivot;
}
