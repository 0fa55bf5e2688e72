using Singletrack.Engine.Physics;

namespace Singletrack.Game.Ride;

/// <summary>
/// What the bike asks of its two wheels in one physics step: drive and brake torques and the front steer
/// angle. The step's phases fill it in turn, a later phase overruling an earlier one, and the bike hands
/// it to the wheel colliders once, after its last phase.
/// </summary>
/// <remarks>
/// A step starts from what the wheels hold: a value no phase sets this step (the drive at 35 mph and
/// more, say) carries over from the last one.
/// </remarks>
public struct WheelCommand
{
    public float FrontMotor;

    public float RearMotor;

    public float FrontBrake;

    public float RearBrake;

    /// <summary>Front steer angle, degrees.</summary>
    public float Steer;

    /// <summary>Both wheels' brake torque.</summary>
    public float Brakes
    {
        readonly get => RearBrake;
        set => FrontBrake = RearBrake = value;
    }

    /// <summary>What the wheels were last given.</summary>
    public static WheelCommand HeldBy(WheelCollider front, WheelCollider rear)
    {
        ArgumentNullException.ThrowIfNull(front);
        ArgumentNullException.ThrowIfNull(rear);
        return new WheelCommand
        {
            FrontMotor = front.MotorTorque,
            RearMotor = rear.MotorTorque,
            FrontBrake = front.BrakeTorque,
            RearBrake = rear.BrakeTorque,
            Steer = front.SteerAngle,
        };
    }

    /// <summary>Hands the command to the wheel colliders.</summary>
    public readonly void ApplyTo(WheelCollider front, WheelCollider rear)
    {
        ArgumentNullException.ThrowIfNull(front);
        ArgumentNullException.ThrowIfNull(rear);
        front.MotorTorque = FrontMotor;
        rear.MotorTorque = RearMotor;
        front.BrakeTorque = FrontBrake;
        rear.BrakeTorque = RearBrake;
        front.SteerAngle = Steer;
    }
}
