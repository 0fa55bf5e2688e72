/*
 * Checks time stepping, rounding, curve evaluation and quaternion blending against values worked
 * out by hand. Only the fixed-step test needs a runtime; the others call the maths directly.
 */
using Singletrack.Engine;

namespace Singletrack.Engine.Tests.Core;

public sealed class TimeTests
{
    /// <summary>
    /// A fixed step is 0.02 s, so 50 frames of 0.02 s at half scale give 25 steps. In the last case
    /// three frames of 1 s give 50 steps, not 150, because each frame counts for about a third of a
    /// second.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 50, 50)]
    [InlineData(0.01f, 1f, 100, 50)]
    [InlineData(0.05f, 1f, 20, 50)]
    [InlineData(0.02f, 0.5f, 50, 25)]
    [InlineData(1.0f, 1f, 3, 50)]
    public void Fixed_steps_follow_scaled_time_capped_by_the_largest_frame_time(float frame, float scale, int frames, int steps)
    {
        var fixedSteps = 0;
        using var runtime = TestScenes.WithScene(s => s.CreateObject("p").AddComponent<Probe>().OnFixed = _ => fixedSteps++);
        runtime.Time.TimeScale = scale;
        runtime.RunFrames(frames, frame);
        Assert.Equal(steps, fixedSteps);
    }

    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(1.25f, 1f)]
    [InlineData(2.51f, 3f)]
    public void Rounding_goes_half_to_even(float value, float expected) =>
        Assert.Equal(expected, EngineMath.RoundHalfEven(value));

    [Fact]
    public void Curves_pass_through_their_keys_and_hold_outside()
    {
        var curve = new AnimationCurve(new CurveKey(0, 0, 0, 0), new CurveKey(1, 10, 0, 0), new CurveKey(2, 4, 0, 0));
        Assert.Equal(0f, curve.Evaluate(-1));
        Assert.Equal(10f, curve.Evaluate(1));
        Assert.Equal(4f, curve.Evaluate(5));
        Assert.Equal(5f, curve.Evaluate(0.5f), 4);
        Assert.Equal(3f, AnimationCurve.Linear(0, 0, 2, 6).Evaluate(1), 4);
    }

    [Fact]
    public void Nlerp_takes_the_short_way_and_stays_unit_length()
    {
        var a = EngineMath.FromEuler(0, 10, 0);
        // Negating a quaternion keeps its rotation but flips its sign, so the blend must undo the
        // flip to land on 30, halfway between 10 and 50.
        var b = -EngineMath.FromEuler(0, 50, 0);
        var mid = EngineMath.Nlerp(a, b, 0.5f);
        Assert.Equal(1f, mid.Length(), 5);
        Assert.Equal(30f, EngineMath.ToEuler(mid).Y, 1);
    }
}
