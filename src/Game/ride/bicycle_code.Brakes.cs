namespace Singletrack.Game.Ride;

public sealed partial class bicycle_code
{
    // Brake release, parking brake, braking with the hard-brake grip change, and grip recovery.
    private void BrakeStep(controlHub hub)
    {
        var v = hub.Vertical;
        var legDown = LegDown;
        if (!legDown || (!crashed && v >= -0.15f))
        {
            wheels.Brakes = 0f;
        }

        if (legDown && !crashed && v == 0f)
        {
            wheels.Brakes = frontBrakePower;
        }

        if (!crashed && Brake(hub))
            return;
        RecoverGrip();
    }

    /// <summary>Brakes from the hub; true when a hard brake changed the rear grip this step.</summary>
    private bool Brake(controlHub hub)
    {
        var v = hub.Vertical;

        // Weight shifted fully back (-0.95 or less) means no brake at all.
        if (v < -0.15f && hub.VerticalMassShift > -0.95f)
        {
            var torque = -v * frontBrakePower;
            wheels.Brakes = torque;
            wheels.RearMotor = 0f;
            var pitch = Transform.LocalEulerAngles.X;
            if (pitch > 180f && pitch < 350f)
                SetCoMMarker(CoM.LocalPosition.Y, tmpMassShift);
        }

        if (v < -0.99f && bikeSpeed > 10f)
        {
            // Above 10 mph the gain only falls, so the rear first loses most of its side grip and then
            // regains it step by step while the brake is held.
            stiffPowerGain = MathF.Min(stiffPowerGain + 0.05f - (bikeSpeed / 100f), 0.9f - (bikeSpeed / 300f));
            var m = CoM.LocalPosition;
            SetCoMMarker(m.Y, MathF.Min(m.Z + 0.05f, 0.5f));
            SetRearSideStiffness(0.1f - stiffPowerGain);
            return true;
        }

        return false;
    }

    private void RecoverGrip()
    {
        stiffPowerGain = MathF.Max(stiffPowerGain - 0.05f, 0f);
        SetRearSideStiffness(bikeSpeed < 20f ? 1.5f - stiffPowerGain : 3f - stiffPowerGain);
    }
}
