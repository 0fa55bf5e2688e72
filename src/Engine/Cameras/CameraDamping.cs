namespace Singletrack.Engine.Cameras;

/// <summary>Exponential damping that gives the same motion whatever the frame rate.</summary>
public static class CameraDamping
{
    // ln(0.01): after `damping` seconds only one hundredth of the gap is left.
    private const float LogResidual = -4.60517f;

    /// <summary>
    /// The share of the remaining gap to close this frame: 1 for no damping, 0 for no time. Two frames
    /// of dt close exactly as much as one frame of 2 dt, so the motion does not depend on the frame rate.
    /// </summary>
    public static float Factor(float damping, float dt)
    {
        if (dt <= 0f)
            return 0f;
        if (damping <= 0f)
            return 1f;
        return 1f - MathF.Exp(LogResidual * dt / damping);
    }

    /// <summary>Moves a value toward its target by the damped share of the gap.</summary>
    public static float Damp(float current, float target, float damping, float dt) =>
        current + ((target - current) * Factor(damping, dt));

    /// <summary>Turns a heading toward a target heading along the shorter way, in degrees 0..360.</summary>
    public static float DampAngle(float current, float target, float damping, float dt) =>
        EngineMath.Wrap360(current + (EngineMath.DeltaAngle(current, target) * Factor(damping, dt)));
}
