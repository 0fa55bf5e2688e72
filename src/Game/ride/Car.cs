/*
 * Turns the horizontal and vertical input axes into steering, drive and brake values on four wheel
 * colliders. Each frame stores the axes in two fields, and each physics step reads the latest
 * pair, so several steps may share one reading. Wheels left unassigned are skipped.
 */
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.Physics;

namespace Singletrack.Game.Ride;

/// <summary>
/// A four-wheeled vehicle on the desktop axes: rear-wheel drive, brakes on all four wheels while rolling
/// against the throttle, front-wheel steering.
/// </summary>
public sealed class Car : Behaviour
{
    public RigidBody? body;

    public float hInput;

    public float vInput;

    public WheelCollider? WheelFL;

    public WheelCollider? WheelFR;

    public WheelCollider? WheelRL;

    public WheelCollider? WheelRR;

    public Transform? centreOfMass;

    public float maxSteerAngle = 35f;

    public float maxTorque = 1000f;

    public float maxBrakeTorque = 500f;

    protected override void Start()
    {
        body = GetComponent<RigidBody>();
        // LocalPosition is relative to the marker's parent, so the marker has to be a direct child
        // of the body's object for the point to match.
        if (body != null && centreOfMass != null)
            body.CenterOfMass = centreOfMass.LocalPosition;
        WheelRR?.ConfigureVehicleSubsteps(5f, 5, 5);
    }

    protected override void Update()
    {
        var input = Runtime!.Input;
        hInput = input.GetAxis(InputNames.Horizontal);
        vInput = input.GetAxis(InputNames.Vertical);
    }

    protected override void FixedUpdate()
    {
        if (vInput > 0.05f)
        {
            SetBrakes(0f);
            // Brakes are cleared first, since a torque set by an earlier braking step would
            // otherwise stay on the wheels.
            SetDrive(maxTorque * vInput);
        }
        else if (vInput < 0.05f && Rpm(WheelRL) > 10f && Rpm(WheelRR) > 10f)
        {
            SetDrive(0f);

            // Braking only ever holds a wheel back; a light throttle while rolling gives no brake.
            SetBrakes(MathF.Max(0f, maxBrakeTorque * -vInput));
        }
        else
        {
            // Reached at low or negative rear rpm: at -0.5 throttle the default values brake each
            // wheel with 250 above 10 rpm, then drive the rear pair with -500.
            SetDrive(maxTorque * vInput);
            SetBrakes(0f);
        }

        if (WheelFL != null)
            WheelFL.SteerAngle = hInput * maxSteerAngle;
        if (WheelFR != null)
            WheelFR.SteerAngle = hInput * maxSteerAngle;
    }

    /// <summary>
    /// A missing wheel counts as stopped, which rules out the braking branch.
    /// </summary>
    private static float Rpm(WheelCollider? wheel) => wheel?.Rpm ?? 0f;

    private void SetDrive(float torque)
    {
        if (WheelRL != null)
            WheelRL.MotorTorque = torque;
        if (WheelRR != null)
            WheelRR.MotorTorque = torque;
    }

    private void SetBrakes(float torque)
    {
        foreach (var wheel in (ReadOnlySpan<WheelCollider?>)[WheelFL, WheelFR, WheelRL, WheelRR])
        {
            if (wheel != null)
                wheel.BrakeTorque = torque;
        }
    }
}
