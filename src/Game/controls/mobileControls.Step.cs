namespace Singletrack.Game.Controls;

public sealed partial class mobileControls
{
    protected override void FixedUpdate()
    {
        var hub = outsideControls;
        if (hub == null)
            return;
        ReadTuning(Scene.Runtime.Prefs);
        var (pedal, bars, flips, tricksOn) = layout;

        ReadSticks(hub, pedal, bars, flips);
        ReadDesktop(hub, pedal, bars, flips);
        BrakeBarStep(hub.Vertical);

        if (bunnyHOP_ON)
        {
            JumpTIMER += Time.DeltaTime;
            if (stuntBike != null)
                stuntBike.IsKinematic = false;
        }
        else
        {
            JumpTIMER = 0f;
        }

        TrickSteps(tricksOn);
    }

    // The touch sticks into the hub, by the three layout settings; a setting other than 0 or 1 leaves the
    // value already in the hub. A stick the scene has not wired writes nothing, so a bike without its HUD
    // (a test rig, the autopilot's scenes) keeps whatever the hub was given.
    private void ReadSticks(Ride.controlHub hub, int pedal, int bars, int flips)
    {
        var left = StickValue(joystickLeft);
        var right = StickValue(joystickRight);

        if (joystickTRICKS != null)
        {
            hub.TricksVERTICAL = joystickTRICKS.Vertical;
            hub.TricksHORIZONTAL = joystickTRICKS.Horizontal;
        }

        if (joystickLeft != null)
            hub.VerticalMassShift = left.Y * foreAftSign;

        if (HiddenUI)
        {
            hub.Vertical = 0f;
            hub.VerticalMassShift = 0f;
            hub.TricksVERTICAL = 0f;
            hub.TricksHORIZONTAL = 0f;
        }

        if (joystickRight != null)
        {
            if (pedal == 0)
                hub.Vertical = UnderFullAtRest(right.Y);
            else if (pedal == 1)
                hub.Vertical = UnderFullAtRest(-right.Y);

            // The camera rides behind the bike: by default a stick pushed right leans and steers right,
            // as the keys do; the mirrored layout turns both round.
            if (bars == 0)
                hub.HorizontalMassShift = right.X * sidewaysSign;
            else if (bars == 1)
                hub.HorizontalMassShift = -right.X * sidewaysSign;
        }

        if (joystickLeft == null)
            return;
        if (bars == 0)
            hub.Horizontal = left.X;
        else if (bars == 1)
            hub.Horizontal = -left.X;

        if (flips == 0)
            hub.VerticalMassShift = -left.Y * foreAftSign;
        else if (flips == 1)
            hub.VerticalMassShift = left.Y * foreAftSign;
    }

    // The stick applies its dead zone as the finger moves; a dead zone widened under a resting finger
    // applies here at once.
    private System.Numerics.Vector2 StickValue(Engine.UI.Joystick? stick)
    {
        if (stick == null)
            return default;
        var v = new System.Numerics.Vector2(stick.Horizontal, stick.Vertical);
        return v.Length() > stick.DeadZone ? v : default;
    }
}
