using Singletrack.Engine;

namespace Singletrack.Game.Ride;

public sealed partial class bicycle_code
{
    // Speed-limited steering, roll damping on straight wheelies, and the coasting reset.
    private void SteerStep(controlHub hub)
    {
        tempMaxWheelAngle = wheelbarRestrictCurve.Evaluate(bikeSpeed);
        var wheelRotation = coll_frontWheel.Transform.Rotation;
        if (crashed || hub.Horizontal == 0f)
        {
            coll_frontWheel.SteerAngle = 0f;
            if (steeringWheel != null)
                steeringWheel.Rotation = wheelRotation;
            return;
        }

        var angle = tempMaxWheelAngle * hub.Horizontal;
        coll_frontWheel.SteerAngle = angle;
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
            coll_frontWheel.MotorTorque = 0f;
            coll_rearWheel.MotorTorque = 0f;
        }
    }
}
