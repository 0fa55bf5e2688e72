using System.Numerics;

namespace Singletrack.Game.Ride;

public sealed partial class bicycle_code
{
    // Air and ground handling, also while crashed: angular drag, centre of mass, weight shift and spin.
    private void AirAndGround(controlHub hub)
    {
        if (!inAIR)
        {
            body.AngularDrag = 8f;
            var m = CoM.LocalPosition;
            body.CenterOfMass = new Vector3(m.X, normalCoM, m.Z);
            return;
        }

        body.AngularDrag = 2f;
        body.CenterOfMass = new Vector3(CoM.LocalPosition.X, 0f, 0.2f);

        var shift = hub.VerticalMassShift;
        if (hub.Vertical == 0f && (shift < -0.2f || shift > 0.2f))
        {
            // The offset stays with the bike after landing, until the next shift in the air.
            tmpMassShift = shift * 0.25f;
            body.AddRelativeTorque(new Vector3(shift * 6000f, 0f, 0f));
            wheels.RearBrake = 0f;
        }

        var steer = hub.Horizontal;
        if (hub.Vertical == 0f && (steer < -0.2f || steer > 0.2f) && isFrontWheelInAir)
        {
            body.AddRelativeTorque(new Vector3(-600f, steer * 5000f, steer * -1200f));
            wheels.RearBrake = 0f;
            wheels.RearMotor = 0f;

            // No pedalling during a spin; the input source writes the stick value again next step.
            hub.Vertical = 0f;
            if (steer < -0.5f || steer > 0.5f)
                RiderSPIN = true;
        }
        else
        {
            RiderSPIN = false;
        }
    }
}
