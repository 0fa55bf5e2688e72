using Singletrack.Engine;

namespace Singletrack.Game.Ride;

public sealed partial class bicycle_code
{
    // The front tyre's peak: steering past this angle at a speed washes the front out and the turn
    // opens again, so full stick stops just short of it (measured on dirt: 40 degrees at 10 mph,
    // 26 at 20, 21 at 30, 17 at 40).
    private const float GripAngleAt10Mph = 40f * 0.92f;
    private const float GripAngleFalloff = 0.62f;

    /// <summary>
    /// The steer angle full stick gives at the current speed: the speed curve, or less where the front
    /// tyre would wash out, so every step of the stick turns tighter.
    /// </summary>
    public float SteerLimit { get; private set; } = 60f;

    /// <summary>The steepest steer angle the front tyre holds at a speed, degrees.</summary>
    public static float GripSteerAngle(float mph) =>
        GripAngleAt10Mph * MathF.Pow(10f / MathF.Max(mph, 0.5f), GripAngleFalloff);

    // Speed-limited steering, roll damping on straight wheelies, and the coasting reset.
    private void SteerStep(controlHub hub)
    {
        tempMaxWheelAngle = wheelbarRestrictCurve.Evaluate(bikeSpeed);
        SteerLimit = MathF.Min(tempMaxWheelAngle, GripSteerAngle(bikeSpeed));
        var wheelRotation = coll_frontWheel.Transform.Rotation;
        if (crashed || hub.Horizontal == 0f)
        {
            wheels.Steer = 0f;
            if (steeringWheel != null)
                steeringWheel.Rotation = wheelRotation;
            return;
        }

        var angle = SteerLimit * hub.Horizontal;
        wheels.Steer = angle;
        if (steeringWheel != null)
            steeringWheel.Rotation = wheelRotation * EngineMath.FromEuler(0f, angle, 0f);
    }

    private void DampRollWhenStraight(controlHub hub)
    {
        var shift = hub.VerticalMassShift;
        if (bikeSpeed <= 10f || hub.Horizontal <= -0.4f || hub.Horizontal >= 0.4f || (shift <= 0.6f && shift >= -0.6f))
            return;

        // A wheelie or manual ridden straight: roll decays by about a quarter each step.
        wheelieROT_CURRENT = body.Rotation;
        var e = Transform.EulerAngles;
        wheelieROT_RESET = EngineMath.FromEuler(e.X, e.Y, 0f);
        body.Rotation = EngineMath.Nlerp(wheelieROT_CURRENT, wheelieROT_RESET, 0.25f);
    }

    private void CoastReset(controlHub hub)
    {
        var v = hub.Vertical;
        if ((!crashed && v == 0f) || (v < 0f && !isFrontWheelInAir))
        {
            SetCoMMarker(normalCoM, tmpMassShift);
            wheels.FrontMotor = 0f;
            wheels.RearMotor = 0f;
        }
    }
}
