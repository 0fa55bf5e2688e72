namespace Singletrack.Game.Ride;

public sealed partial class bicycle_code
{
    // The riding rules, only while not crashed: water, standing hold, tilt, drag bands, drive, stuck guard.
    private void RideStep(controlHub hub)
    {
        if (inWater)
        {
            body.AngularDrag = 15f;
            body.Drag = 3f;
            return;
        }

        // Standing hold: at rest with every stick released the bike freezes and the rider puts a foot down.
        if (!isFrontWheelInAir && bikeSpeed < 1f && hub.Vertical == 0f && hub.VerticalMassShift == 0f
            && hub.Horizontal == 0f && !BunnyHop)
        {
            body.IsKinematic = true;
            if (biker_logicLINK != null)
                biker_logicLINK.isLegDown = true;
        }

        TiltTest();

        if (hub.Vertical > 0f)
            body.AngularDrag = 10f;

        ApplyDragBand();

        if (!inAIR)
        {
            // Fixed torques by speed band; the stick's magnitude does not matter. At 35 mph and more the
            // rear wheel keeps whatever torque it had.
            if (bikeSpeed <= 10f)
                wheels.RearMotor = LegsPower * 5.5f;
            else if (bikeSpeed <= 25f)
                wheels.RearMotor = LegsPower * 1.5f;
            else if (bikeSpeed < 35f)
                wheels.RearMotor = LegsPower;
        }

        // Stuck guard: a full pedal stroke at rest neither drives nor moves the bike.
        if (bikeSpeed < 1f && hub.Vertical > 0.99f)
        {
            wheels.RearMotor = 0f;
            body.Velocity = default;
        }

        if (inAIR)
            wheels.RearMotor = 0f;

        SetCoMMarker(normalCoM, tmpMassShift);
        body.CenterOfMass = CoM.LocalPosition;
    }

    private void ApplyDragBand()
    {
        if (bikeSpeed <= 20f)
        {
            body.Drag = 0.02f;
            return;
        }

        var hop = BunnyHop;
        body.Drag = hop ? 0.18f : 0.19f;

        // The brake and grip phases later in the step overwrite this stiffness.
        SetRearSideStiffness(2f);
        if (bikeSpeed > 40f)
            body.Drag = hop ? 0.19f : 0.2f;
    }
}
