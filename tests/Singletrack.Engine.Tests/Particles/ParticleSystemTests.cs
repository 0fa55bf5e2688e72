/*
 * Runs an emitter without a display at a fixed 0.02 s frame and checks particle counts, ageing and
 * start velocities. Make builds a scene with one emitter and applies each test's settings, and
 * HeadlessRunner then advances time. Exact results depend on spread and frame rounding, so the
 * tests switch off the spreads they do not study and assert ranges.
 */
using System.Numerics;
using Singletrack.Engine.Particles;
using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.Tests.Particles;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// The caller owns the returned runtime and must dispose it.
    /// </summary>
    private static (Runtime Runtime, ParticleSystem System) Make(Action<ParticleSystem> setup)
    {
        var runtime = new Runtime();
        // Filled in by the scene lambda, which has to run during LoadNow for the return below to
        // hold an emitter.
        ParticleSystem? made = null;
        runtime.Scenes.Register("particles", 0, s =>
        {
            made = s.CreateObject("emitter", new Vector3(0f, 10f, 0f), Quaternion.Identity).AddComponent<ParticleSystem>();
            setup(made);
        });
        runtime.Scenes.LoadNow("particles");
        return (runtime, made!);
    }

    [Theory]
    [InlineData(100f, 0, 1.0, 100)] // the rate over a second
    [InlineData(0f, 40, 0.5, 40)] // a burst alone
    [InlineData(100f, 40, 0.5, 90)] // both
    [InlineData(1000f, 0, 1.0, 64)] // capped at the most particles allowed
    public void Rate_and_bursts_fill_the_system_up_to_its_cap(float rate, int burst, double seconds, int expected)
    {
        var (runtime, p) = Make(s =>
        {
            s.RateOverTime = rate;
            s.BurstOnStart = burst;
            // Longer than any run here, so no particle dies and the count equals the number
            // emitted.
            s.Lifetime = 5f;
            // Gives a cap of 1064 for the lower rates, well out of their reach, and of 64 for the
            // rate of 1000.
            s.MaxParticles = 64 + (rate < 1000f ? 1000 : 0);
            s.PlayOnAwake = true;
        });
        using (runtime)
        {
            new HeadlessRunner(runtime, 0.02f).RunSeconds(seconds);
            // Up to two particles may be missing through frame rounding, but there may never be
            // more than expected: 100 × 0.5 + 40 = 90.
            Assert.InRange(p.ParticleCount, expected - 2, expected);
            Assert.Contains(p, runtime.Particles.Systems);
        }
    }

    [Fact]
    public void Particles_fall_fade_grow_and_die_at_the_end_of_their_life()
    {
        var (runtime, p) = Make(s =>
        {
            s.Lifetime = 1f;
            s.LifetimeSpread = 0f;
            s.StartSpeed = 0f;
            s.SpeedSpread = 0f;
            s.StartSize = 0.1f;
            s.EndSize = 0.5f;
            s.StartColor = Color.White;
            s.EndColor = Color.Black.WithAlpha(0f);
            s.BurstOnStart = 10;
        });
        using (runtime)
        {
            var runner = new HeadlessRunner(runtime, 0.02f);
            runner.RunSeconds(0.5);
            var q = p.Particles[0];
            Assert.InRange(q.Position.Y, 10f - 1.3f, 10f - 1.1f); // half of g t² after half a second
            // Dividing by SizeScale removes the particle's own size factor, leaving the halfway
            // point between 0.1 and 0.5, which is 0.3.
            Assert.InRange(p.SizeOf(q) / q.SizeScale, 0.29f, 0.31f);
            Assert.InRange(p.ColorOf(q).A, 0.49f, 0.51f);
            // Brings the total to 1.1 s, past the lifetime of 1 s, so all ten must be gone.
            runner.RunSeconds(0.6);
            Assert.Equal(0, p.ParticleCount);
        }
    }

    [Fact]
    public void Start_velocities_stay_inside_the_spread_cone_around_the_emitters_direction()
    {
        var (runtime, p) = Make(s =>
        {
            s.Direction = Vector3.UnitZ;
            s.SpreadAngle = 20f;
            // Without gravity the velocity after one frame is still the start velocity, so its
            // length must be 3.
            s.Gravity = Vector3.Zero;
            s.StartSpeed = 3f;
            s.SpeedSpread = 0f;
            s.BurstOnStart = 200;
        });
        using (runtime)
        {
            new HeadlessRunner(runtime, 0.02f).RunFrames(1);
            var widest = 0f;
            foreach (var q in p.Particles)
            {
                Assert.Equal(3f, q.Velocity.Length(), 3);
                // Rounding can push the normalised Z slightly past 1, where Acos returns NaN; the
                // clamp prevents that.
                widest = MathF.Max(widest, MathF.Acos(Math.Clamp(Vector3.Normalize(q.Velocity).Z, -1f, 1f)) * 180f / MathF.PI);
            }

            // The upper bound allows for rounding. The lower one shows that the 200 particles
            // really fan out and do not all follow the axis.
            Assert.InRange(widest, 12f, 20.01f);
        }
    }
}
