/*
 * Checks what the player would see of a body drawn between physics steps: even motion, a still
 * picture while paused, and clean teleports. The tests share a weightless ball drifting at 3 m/s,
 * which makes the right answer simple arithmetic: 0.06 m per 0.02 s step. After a frame, the
 * ball's transform gives the drawn pose and its Position the simulated one, and the tests compare
 * the two or follow one of them over many frames.
 */
using System.Numerics;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Tests.Core;

namespace Singletrack.Engine.Tests.Physics;

public sealed class InterpolationTests
{
    private static readonly Vector3 Drift = new(3f, 0f, 0f);

    /// <summary>A weightless ball drifting at a constant speed, drawn between steps or not.</summary>
    private static (PhysicsScene Scene, RigidBody Ball) DriftingBall(bool interpolate)
    {
        var f = new PhysicsScene();
        f.Runtime.InterpolatePoses = interpolate;
        var ball = f.Ball(Vector3.Zero);
        ball.UseGravity = false;
        ball.Velocity = Drift;
        ball.Interpolation = RigidBodyInterpolation.Interpolate;
        return (f, ball);
    }

    /// <summary>How far the drawn ball moves each frame, once it has a step behind it.</summary>
    private static float[] FrameSteps(bool interpolate, int fps, int frames = 120)
    {
        var (f, ball) = DriftingBall(interpolate);
        using (f)
        {
            // Three frames put at least one step behind the ball even at 144 fps, where they last
            // 0.0208 s against a step of 0.02 s.
            f.Runtime.RunFrames(3, 1f / fps);
            var steps = new float[frames];
            var last = ball.Transform.Position.X;
            for (var i = 0; i < frames; i++)
            {
                f.Runtime.Frame(1f / fps);
                var x = ball.Transform.Position.X;
                steps[i] = x - last;
                last = x;
            }

            return steps;
        }
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(37)]
    public void A_drifting_body_moves_evenly_every_frame_when_drawn_between_steps_and_in_jumps_when_not(int fps)
    {
        var even = FrameSteps(interpolate: true, fps);
        // The ideal move per frame, for example 3 / 60 = 0.05 m at 60 fps.
        var expected = Drift.X / fps;
        Assert.All(even, d => Assert.InRange(d, expected * 0.98f, expected * 1.02f));

        // Without it the ball moves a whole step or nothing (or two steps in one frame).
        var jumps = FrameSteps(interpolate: false, fps);
        // At 60 fps the undrawn ball moves 0 or 0.06 m, a spread of 0.06 against a limit of 0.025.
        // At 37 fps it moves 0.06 or 0.12 m, again 0.06, against about 0.041.
        Assert.True(jumps.Max() - jumps.Min() > expected * 0.5f, $"spread {jumps.Max() - jumps.Min()} at {fps} fps");
        // Only above 50 fps is a frame shorter than a step, so only there can a frame pass with no
        // step in it.
        if (fps > 50)
            Assert.Contains(jumps, d => d == 0f);
    }

    [Fact]
    public void A_paused_game_holds_the_drawn_pose()
    {
        var (f, ball) = DriftingBall(interpolate: true);
        using (f)
        {
            // 17 frames are 0.283 s, or 14 steps and a remainder, so the pause begins between two
            // poses. With 18 frames the time would be a whole 15 steps.
            f.Runtime.RunFrames(17, 1f / 60);
            var drawn = ball.Transform.Position;
            Assert.NotEqual(ball.Position, drawn);
            f.Runtime.Time.TimeScale = 0f;
            for (var i = 0; i < 10; i++)
            {
                f.Runtime.Frame(1f / 60);
                Assert.Equal(drawn, ball.Transform.Position);
            }
        }
    }

    [Theory]
    [InlineData("transform", false)]
    [InlineData("body", false)]
    [InlineData("transform", true)]
    [InlineData("body", true)]
    public void A_teleport_between_steps_lands_exactly_and_does_not_smear(string via, bool pausedAfter)
    {
        var (f, ball) = DriftingBall(interpolate: true);
        using (f)
        {
            // Far from the drift line on all three axes, so a pose blended from the old place
            // would show in Y and Z as well as X.
            var target = new Vector3(-40f, 12f, 25f);
            var teleportAt = 31;
            var probe = f.Scene.CreateObject("game").AddComponent<Probe>();
            probe.OnUpdate = _ =>
            {
                // The probe runs in the frame's update, so the teleport happens once, inside the
                // frame with this number.
                if (f.Runtime.Time.FrameCount != teleportAt)
                    return;
                if (via == "body")
                    ball.Position = target;
                else
                    ball.Transform.Position = target;
            };

            f.Runtime.RunFrames(teleportAt, 1f / 60);
            // Taken once the teleport frame is over. The sum at the end holds only if no step ran
            // after the teleport within that frame.
            var stepsAtTeleport = f.Physics.StepCount;
            Assert.Equal(target, ball.Transform.Position);
            // While paused, no step comes to carry the new pose into the simulation, yet the ball
            // must already be drawn at the target and stay there.
            if (pausedAfter)
            {
                f.Runtime.Time.TimeScale = 0f;
                f.Runtime.RunFrames(3, 1f / 60);
                Assert.Equal(target, ball.Transform.Position);
                f.Runtime.Time.TimeScale = 1f;
            }

            // Drawn from the new place on, never from between the old one and it.
            var previous = target.X;
            for (var i = 0; i < 30; i++)
            {
                f.Runtime.Frame(1f / 60);
                var p = ball.Transform.Position;
                Assert.Equal(target.Y, p.Y, 1e-4f);
                Assert.Equal(target.Z, p.Z, 1e-4f);
                // At 60 fps a frame may advance the ball by at most one step's drift, 0.06 m, and
                // never backwards.
                Assert.InRange(p.X, previous, previous + (Drift.X * 0.02f));
                previous = p.X;
            }

            // The body itself went there too, and drifted on from it.
            var stepsSince = f.Physics.StepCount - stepsAtTeleport;
            // Counts real steps and not frames, so the expected place is exact whatever remainder
            // of time was left at the teleport.
            Assert.Equal(target.X + (Drift.X * 0.02f * stepsSince), ball.Position.X, 1e-3f);
            Assert.Equal(target.Y, ball.Position.Y, 1e-4f);
        }
    }
}
