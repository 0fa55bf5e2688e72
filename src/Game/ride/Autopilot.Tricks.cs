using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Game.App;
using Singletrack.Game.Controls;

namespace Singletrack.Game.Ride;

// The tricks mode: the pilot rides as usual, hops at the lip of each jump it meets and throws a trick
// off it through the trick stick's keys, letting go in time to land it.
public sealed partial class Autopilot
{
    // Convexity of the ground over the next two metres that marks a lip, metres.
    private const float LipBend = 0.15f;

    private static readonly TrickKind[] Rotation = [TrickKind.NoHander, TrickKind.Whip, TrickKind.BarSpin, TrickKind.Whip];

    private int nextTrick;
    private int whipSide = 1;
    private TrickKind? throwing;
    private bool hopped;

    /// <summary>Hops off every jump and throws a trick off it.</summary>
    public bool TricksMode { get; set; }

    /// <summary>The touch panel whose jump button the pilot presses.</summary>
    public mobileControls? mobileControlsLINK;

    /// <summary>Switches the tricks setting on and rides the scene's bike in the tricks mode.</summary>
    public void StartTricks()
    {
        TricksMode = true;
        mobileControlsLINK ??= linkToBike?.mobileControlsLINK;
        PrefKeys.Tricks.Set(Scene.Runtime.Prefs, 1);
    }

    private void TrickStep(bicycle_code bike)
    {
        var panel = mobileControlsLINK;
        if (panel == null)
            return;
        if (!bike.inAIR)
        {
            ReleaseTrickStick();
            throwing = null;
            if (!hopped && !panel.bunnyHOP_ON && !bike.isFrontWheelInAir && bike.Body.Velocity.Length() > 4f && AtLip(bike))
            {
                panel.BunnyHop_START();
                panel.BunnyHop();
                hopped = true;
            }
            else if (!panel.bunnyHOP_ON)
            {
                hopped = false;
            }

            return;
        }

        if (!hopped)
            return;
        var left = SecondsToLanding(bike);
        if (throwing == null && left > 0.2f)
        {
            throwing = Rotation[nextTrick++ % Rotation.Length];
            if (throwing == TrickKind.BarSpin && left < 0.7f)
                throwing = TrickKind.NoHander;
            if (throwing == TrickKind.Whip)
                whipSide = -whipSide;
        }

        // A bar spin turns on by itself once started: the stick goes back at once.
        var hold = throwing != null && left > 0.15f && !(throwing == TrickKind.BarSpin && panel.TricksBARSPIN_ON);
        if (!hold)
        {
            ReleaseTrickStick();
            return;
        }

        var input = Scene.Runtime.Input;
        input.SetButton(InputNames.Tricks, true);
        input.SetAxis(InputNames.HorizontalR, throwing == TrickKind.Whip ? whipSide : 0f);
        input.SetAxis(InputNames.VerticalR, throwing switch
        {
            TrickKind.NoHander => -1f,
            TrickKind.BarSpin => 1f,
            _ => 0f,
        });
    }

    private void ReleaseTrickStick()
    {
        var input = Scene.Runtime.Input;
        input.SetButton(InputNames.Tricks, false);
        input.SetAxis(InputNames.HorizontalR, 0f);
        input.SetAxis(InputNames.VerticalR, 0f);

        // A scene without on-screen sticks leaves the last pushed value in the hub.
        if (outsideControls != null)
            outsideControls.TricksVERTICAL = outsideControls.TricksHORIZONTAL = 0f;
    }

    // The ground just ahead of the front wheel bends away under the line the bike is riding along: the
    // lip of a kicker, the crest of a roller or the edge of a drop.
    private bool AtLip(bicycle_code bike)
    {
        var wheel = bike.coll_frontWheel;
        var forward = Vector3.Normalize(bike.Transform.Forward with { Y = 0f });
        if (!float.IsFinite(forward.X))
            return false;
        var at = wheel.Transform.Position;
        if (!GroundAt(at, wheel.LayerMask, out var g0) || !GroundAt(at + forward, wheel.LayerMask, out var g1)
            || !GroundAt(at + (forward * 2f), wheel.LayerMask, out var g2))
            return false;
        return (g1 - g0) - (g2 - g1) > LipBend;
    }

    private bool GroundAt(Vector3 point, int mask, out float height)
    {
        var found = Scene.Physics.Raycast(point + new Vector3(0f, 3f, 0f), -Vector3.UnitY, out var hit, 8f, mask);
        height = found ? hit.Point.Y : 0f;
        return found;
    }

    // Time until the wheels are back at the ground below, falling freely.
    private float SecondsToLanding(bicycle_code bike)
    {
        var position = bike.Transform.Position;
        var wheel = bike.coll_rearWheel;
        if (!Scene.Physics.Raycast(position, -Vector3.UnitY, out var hit, 50f, wheel.LayerMask))
            return float.PositiveInfinity;
        var height = MathF.Max(0f, hit.Distance - 0.5f);
        var vy = bike.Body.Velocity.Y;
        const float g = 9.81f;
        return (vy + MathF.Sqrt((vy * vy) + (2f * g * height))) / g;
    }
}
