/*
 * Poses the rider on each physics step: body angles from the proxy, lean and move-along from the
 * hub, then head, crash ragdoll and left foot. Lean and move-along are kept in fields between
 * steps so they can ease towards the input, and SetParameter passes them to the animator. FootDown
 * works through IK_leftLegWeight, which OnIkPass applies to the left foot's goal, and isLegDown,
 * which also stops the skid effects.
 */
using Singletrack.Engine;
using Singletrack.Game.App;

namespace Singletrack.Game.Ride;

public sealed partial class biker_logic
{
    private const string LeanParameter = "lean";
    private const string MoveAlongParameter = "moveAlong";

    protected override void FixedUpdate()
    {
        // Without the proxy the whole step is skipped, ragdoll launch and foot included.
        if (fakeCharPhysJoint == null)
            return;
        var proxy = fakeCharPhysJoint.LocalEulerAngles;
        var own = Transform.LocalEulerAngles;
        // Only pitch and yaw follow the proxy; the rider keeps its own roll.
        Transform.LocalEulerAngles = new System.Numerics.Vector3(proxy.X, proxy.Y, own.Z);

        var hub = outsideControls;
        var horizontal = hub?.Horizontal ?? 0f;
        if (hub != null)
            LeanAndMoveAlong(hub, Time.DeltaTime);

        // In the customisation scene the rider stands for the camera and never puts a foot down.
        var customize = currentSCENE?.Name == GameScenes.Customize;
        var bunnyHop = mobileControlsLINK != null && mobileControlsLINK.bunnyHOP_ON;
        TurnHead(horizontal, customize, bunnyHop);

        // createRagDoll sets ragdollLaunched, so a crash launches once until resetRider clears it.
        if (bicycle_codeLINK != null && bicycle_codeLINK.crashed && !ragdollLaunched)
            createRagDoll();

        FootDown(horizontal, customize, bunnyHop);
    }

    // The rules run in order and a later one overwrites the parameter an earlier one set.
    private void LeanAndMoveAlong(controlHub hub, float dt)
    {
        // Only the animator's value drops to 0; bikerLeanAngle keeps its last value, and the next
        // steering input eases from there.
        if (hub.Horizontal == 0f)
            SetParameter(LeanParameter, 0f);
        // Moves at 8 per second and stops at the input: with steering at -0.5 and steps of 0.02 s,
        // lean goes 0, -0.16, -0.32, -0.48, -0.5.
        if (hub.Horizontal < 0f && bikerLeanAngle > -1f)
            SetParameter(LeanParameter, bikerLeanAngle = MathF.Max(bikerLeanAngle - (8f * dt), hub.Horizontal));
        if (hub.Horizontal > 0f && bikerLeanAngle < 1f)
            SetParameter(LeanParameter, bikerLeanAngle = MathF.Min(bikerLeanAngle + (8f * dt), hub.Horizontal));
        if (hub.Vertical == 0f)
            SetParameter(MoveAlongParameter, 0f);
        if (hub.Vertical > 0f && bikerMoveAlong < 1f)
            SetParameter(MoveAlongParameter, bikerMoveAlong = MathF.Min(bikerMoveAlong + (3f * dt), hub.Vertical));
        if (hub.Vertical < 0f && bikerMoveAlong > -1f)
            SetParameter(MoveAlongParameter, bikerMoveAlong = MathF.Max(bikerMoveAlong - (3f * dt), hub.Vertical));
        // Coming after steering, a sideways weight shift has the last word on lean when both are
        // held.
        if (hub.HorizontalMassShift < 0f && bikerLeanAngle > -1f)
            SetParameter(LeanParameter, bikerLeanAngle = MathF.Max(bikerLeanAngle - (6f * dt), hub.HorizontalMassShift));
        if (hub.HorizontalMassShift > 0f && bikerLeanAngle < 1f)
            SetParameter(LeanParameter, bikerLeanAngle = MathF.Min(bikerLeanAngle + (6f * dt), hub.HorizontalMassShift));
        if (hub.VerticalMassShift > 0f && bikerMoveAlong < 1f)
        {
            bikerMoveAlong += 3f * dt;
            bikerLeanAngle = MathF.Min(bikerLeanAngle, hub.VerticalMassShift);
            SetParameter(MoveAlongParameter, bikerMoveAlong);
        }

        if (hub.VerticalMassShift < 0f && bikerMoveAlong > -1f)
        {
            bikerMoveAlong -= 3f * dt;
            bikerLeanAngle = MathF.Max(bikerLeanAngle, hub.VerticalMassShift);
            SetParameter(MoveAlongParameter, bikerMoveAlong);
        }
    }

    private void SetParameter(string name, float value) => myAnimator?.SetFloat(name, value);

    private void TurnHead(float horizontal, bool customize, bool bunnyHop)
    {
        if (riderHead == null)
            return;
        // In a bunny hop without steering, neither branch runs and the head holds its last
        // rotation.
        if (!customize && horizontal == 0f && !bunnyHop)
            riderHead.Transform.LocalRotation = EngineMath.FromEuler(0f, -40f, 90f);
        if (horizontal != 0f)
        {
            var steer = bicycle_codeLINK?.coll_frontWheel?.SteerAngle ?? 0f;
            riderHead.Transform.LocalRotation = EngineMath.FromEuler(-steer, -40f, 90f);
        }
    }

    private void FootDown(float horizontal, bool customize, bool bunnyHop)
    {
        if (customize)
        {
            if (IK_leftLegWeight < 1f)
            {
                IK_leftLegWeight = 1f;
                isLegDown = false;
            }

            return;
        }

        var speed = bicycle_codeLINK?.bikeSpeed ?? 0f;
        if (speed <= 1.5f && horizontal == 0f && !bunnyHop && bikeRideOn != null)
        {
            var tilt = bikeRideOn.Transform.LocalEulerAngles;
            // Angles wrap at 360, so a roll of -10 reads as 350 and passes; the limits are 15
            // degrees of roll and 10 of pitch either way.
            if ((tilt.Z <= 15f || tilt.Z >= 345f) && (tilt.X <= 10f || tilt.X >= 350f))
            {
                // Zero weight frees the left foot from its pedal target, leaving the leg to the
                // animation.
                IK_leftLegWeight = 0f;
                isLegDown = true;
            }
        }

        // At 1.5 or slower, steering or tilting changes nothing, so a foot already down stays down
        // until the bike speeds up.
        if (speed > 1.5f)
        {
            IK_leftLegWeight = 1f;
            isLegDown = false;
        }
    }
}
