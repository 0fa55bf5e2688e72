namespace Singletrack.Engine.Physics;

/// <summary>
/// A tyre's grip as a function of slip, in two straight segments: it rises from (0, 0) to the extremum,
/// then runs to the asymptote, beyond which it stays flat. Values are multiples of the wheel's load;
/// <see cref="Stiffness"/> scales the whole curve.
/// </summary>
public struct WheelFrictionCurve
{
    /// <summary>Slip at which grip peaks.</summary>
    public float ExtremumSlip { get; set; }

    /// <summary>Peak grip, as a multiple of the load.</summary>
    public float ExtremumValue { get; set; }

    /// <summary>Slip from which grip stays at the asymptote.</summary>
    public float AsymptoteSlip { get; set; }

    /// <summary>Grip when sliding, as a multiple of the load.</summary>
    public float AsymptoteValue { get; set; }

    /// <summary>Scale of the whole curve (1 as authored).</summary>
    public float Stiffness { get; set; }

    /// <summary>Curve value at a slip (sign ignored), stiffness included.</summary>
    public readonly float Evaluate(float slip)
    {
        var s = MathF.Abs(slip);
        float value;
        if (s <= ExtremumSlip)
        {
            value = ExtremumSlip > 0f ? ExtremumValue * (s / ExtremumSlip) : ExtremumValue;
        }
        else if (s < AsymptoteSlip)
        {
            var t = (s - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
            value = ExtremumValue + ((AsymptoteValue - ExtremumValue) * t);
        }
        else
        {
            value = AsymptoteValue;
        }

        return value * Stiffness;
    }

    /// <summary>Forward grip of a typical tyre.</summary>
    public static WheelFrictionCurve DefaultForward => new()
    {
        ExtremumSlip = 0.4f, ExtremumValue = 1f, AsymptoteSlip = 0.8f, AsymptoteValue = 0.5f, Stiffness = 1f,
    };

    /// <summary>Sideways grip of a typical tyre.</summary>
    public static WheelFrictionCurve DefaultSideways => new()
    {
        ExtremumSlip = 0.2f, ExtremumValue = 1f, AsymptoteSlip = 0.5f, AsymptoteValue = 0.75f, Stiffness = 1f,
    };
}
