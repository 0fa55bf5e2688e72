using System.Numerics;

namespace Singletrack.Game.Controls;

// Spins (steering in the air) score at set angles whatever the tricks setting; flips (weight shift in the
// air) are tracked but score nothing.
public sealed partial class mobileControls
{
    private static readonly (float From, string Label)[] SpinWindows =
    [
        (160f, "180 "), (300f, "360 "), (500f, "540 "), (600f, "720 "), (800f, "900 "), (1000f, "1080 "),
    ];

    /// <summary>The bike's up axis (X, Y) at this and the previous flip-tracked step.</summary>
    public Vector2 currentUP;

    public Vector2 previousUP;

    /// <summary>The bike's right axis over the ground (X, Z) at this and the previous spin-tracked step.</summary>
    public Vector2 currentRIGHT;

    public Vector2 previousRIGHT;

    /// <summary>Degrees spun since the hop began.</summary>
    public float _angle;

    /// <summary>Signed degrees flipped since the hop began.</summary>
    public float _flip;

    /// <summary>The spin label for the angle spun in one step from <paramref name="before"/> to <paramref name="after"/>, or null.</summary>
    public static string? SpinLabelReached(float before, float after)
    {
        string? reached = null;
        foreach (var (from, label) in SpinWindows)
        {
            if (before < from && after >= from)
                reached = label;
        }

        return reached;
    }

    private void SpinAndFlipTracking()
    {
        var hub = outsideControls;
        var body = HopBody;
        if (hub == null || body == null)
            return;
        var inAir = InAir;
        if (inAir && (hub.Horizontal > 0.3f || hub.Horizontal < -0.3f))
        {
            TricksSPIN_ON = true;
            currentRIGHT = Heading(body.Transform.Right);
            var before = _angle;
            _angle += UnsignedAngle(currentRIGHT, previousRIGHT);
            previousRIGHT = currentRIGHT;
            if (SpinLabelReached(before, _angle) is { } label)
            {
                TricksPOINTS_COUNTER += 200;
                TricksSPIN_LABEL = label;
                Tricks.Done(TrickKind.Spin, label.Trim());
            }

            ShowPoints();
        }

        if (TricksSPIN_ON && hub.Horizontal == 0f)
        {
            TricksSPIN_ON = false;
            AddPointsToTotal();
        }

        if (!inAir)
            return;
        var shift = hub.VerticalMassShift;
        if (shift > 0.7f || shift < -0.7f)
            hub.Horizontal = 0f;
        if (shift > 0.5f || shift < -0.5f)
        {
            TricksFLIP_ON = true;
            var up = body.Transform.Up;
            currentUP = new Vector2(up.X, up.Y);
            var angle = UnsignedAngle(previousUP, currentUP);
            _flip += (previousUP.X * currentUP.Y) - (previousUP.Y * currentUP.X) < 0f ? -angle : angle;
            previousUP = currentUP;
        }
    }

    // The right axis seen from above: its turn is the bike's spin, whatever the bike's heading or lean.
    private static Vector2 Heading(Vector3 axis) => new(axis.X, axis.Z);

    /// <summary>Degrees between two vectors; 0 when either is too short to have a direction.</summary>
    public static float UnsignedAngle(Vector2 a, Vector2 b)
    {
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-15f)
            return 0f;
        return MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f)) * Engine.EngineMath.Rad2Deg;
    }
}
