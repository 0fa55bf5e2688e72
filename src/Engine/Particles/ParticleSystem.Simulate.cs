/*
 * Creates the system's particles and moves them by one time step, all within an array whose first
 * `count` entries are live. Simulate turns the rate into whole births through Emit, then ages,
 * moves and compacts the array in one pass, newborns included. Born fills in each newcomer,
 * drawing its random directions from InCone.
 */
using System.Numerics;

namespace Singletrack.Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>Emits <paramref name="n"/> particles at once (a splash, a landing's dust).</summary>
    public void Emit(int n)
    {
        var max = Math.Max(0, MaxParticles);
        if (particles.Length < max)
            Array.Resize(ref particles, max);
        for (var i = 0; i < n && count < max; i++)
            particles[count++] = Born();
    }

    /// <summary>Advances every particle by <paramref name="dt"/> seconds and emits what the rate owes.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
            return;
        if (IsPlaying && RateOverTime > 0f)
        {
            // Carries the fraction over: from zero, 10 per second at 0.25 s owes 2.5, so 2 are
            // born and 0.5 waits.
            owed += RateOverTime * dt;
            var n = (int)owed;
            owed -= n;
            Emit(n);
        }

        // Clamped so that a long step stops a particle instead of reversing it.
        var keep = 1f - Math.Clamp(Drag * dt, 0f, 1f);
        var g = Gravity * dt;
        var live = 0;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
                continue;
            p.Velocity = (p.Velocity + g) * keep;
            p.Position += p.Velocity * dt;
            // Survivors move down over the dead; `live` never exceeds `i`, so no unread particle
            // is overwritten.
            particles[live++] = p;
        }

        count = live;
    }

    private Particle Born()
    {
        var axis = Direction.LengthSquared() > 1e-8f ? Vector3.Normalize(Vector3.Transform(Direction, Transform.Rotation)) : Vector3.UnitY;
        var dir = InCone(axis, SpreadAngle * MathF.PI / 180f);
        var speed = MathF.Max(0f, StartSpeed + random.Range(-SpeedSpread, SpeedSpread));
        var offset = EmitRadius > 0f ? InCone(Vector3.UnitY, MathF.PI) * EmitRadius * random.Value : Vector3.Zero;
        return new Particle
        {
            Position = Transform.Position + offset,
            Velocity = (dir * speed) + InheritedVelocity,
            Lifetime = MathF.Max(0.01f, Lifetime * (1f + random.Range(-LifetimeSpread, LifetimeSpread))),
            SizeScale = random.Range(0.5f, 1.5f),
        };
    }

    /// <summary>A random direction within a cone of a half-angle around an axis, spread evenly over its cap.</summary>
    private Vector3 InCone(Vector3 axis, float halfAngle)
    {
        var cosMax = MathF.Cos(Math.Clamp(halfAngle, 0f, MathF.PI));
        // Equal steps in z cover equal areas of a sphere, so directions do not bunch around the
        // axis.
        var z = 1f - (random.Value * (1f - cosMax));
        var r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        var phi = random.Value * 2f * MathF.PI;
        // A helper parallel to the axis would give a zero cross product, which cannot be
        // normalized.
        var helper = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return (axis * z) + (u * (r * MathF.Cos(phi))) + (v * (r * MathF.Sin(phi)));
    }
}
