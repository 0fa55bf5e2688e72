using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.Particles;

/// <summary>
/// Emits and moves small camera-facing sprites: a steady rate while playing, bursts on demand, a
/// lifetime with some spread, a start velocity inside a cone, gravity and drag, and size and colour
/// blended from birth to death. The renderer draws every system of a scene in one batch.
/// </summary>
/// <remarks>
/// Particles live in world space once emitted. They move on scaled game time, so a pause (time scale 0)
/// holds them. At most <see cref="MaxParticles"/> live at once; further births are dropped.
/// </remarks>
public sealed partial class ParticleSystem : Behaviour
{
    private Particle[] particles = [];
    private int count;
    private float owed;
    private GameRandom random = new(1);

    /// <summary>Particles born each second while playing.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Mean life of a particle, seconds.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Share of the lifetime a particle's own life may differ by (0..1).</summary>
    public float LifetimeSpread { get; set; } = 0.3f;

    /// <summary>Direction of the start velocity in the object's frame.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Start speed, m/s, and by how much it varies either way.</summary>
    public float StartSpeed { get; set; } = 2f;

    public float SpeedSpread { get; set; } = 0.5f;

    /// <summary>Half-angle of the cone start velocities fall in, degrees.</summary>
    public float SpreadAngle { get; set; } = 25f;

    /// <summary>Emission from a sphere of this radius around the object, metres.</summary>
    public float EmitRadius { get; set; }

    /// <summary>Acceleration in world space, m/s² (gravity, or a slow rise for dust).</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Share of velocity lost each second.</summary>
    public float Drag { get; set; }

    /// <summary>Edge length of the sprite at birth and at death, metres.</summary>
    public float StartSize { get; set; } = 0.1f;

    public float EndSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Velocity of the emitter handed on to each newborn particle (the bike's motion).</summary>
    public Vector3 InheritedVelocity { get; set; }

    public int MaxParticles { get; set; } = 256;

    /// <summary>Emits at <see cref="RateOverTime"/>; bursts work either way.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Starts playing as soon as the object is switched on.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Particles emitted at once when the system starts (a splash spawned from a template).</summary>
    public int BurstOnStart { get; set; }

    /// <summary>Seed of the system's own random numbers, for repeatable effects.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public int ParticleCount => count;

    public void Play() => IsPlaying = true;

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Stops and removes every particle at once.</summary>
    public void Clear()
    {
        IsPlaying = false;
        count = 0;
        owed = 0f;
    }

    /// <summary>Size of a particle at its age.</summary>
    public float SizeOf(in Particle p) => (StartSize + ((EndSize - StartSize) * p.LifeFraction)) * p.SizeScale;

    /// <summary>Colour of a particle at its age.</summary>
    public Color ColorOf(in Particle p)
    {
        var t = p.LifeFraction;
        return new Color(
            StartColor.R + ((EndColor.R - StartColor.R) * t),
            StartColor.G + ((EndColor.G - StartColor.G) * t),
            StartColor.B + ((EndColor.B - StartColor.B) * t),
            StartColor.A + ((EndColor.A - StartColor.A) * t));
    }

    protected internal override void OnEnable()
    {
        random = new GameRandom(Seed);
        Runtime!.Particles.Add(this);
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable() => Runtime!.Particles.Remove(this);

    protected internal override Component CloneForSpawn()
    {
        var copy = (ParticleSystem)base.CloneForSpawn();
        copy.particles = [];
        copy.count = 0;
        copy.owed = 0f;
        return copy;
    }

    protected internal override void Start()
    {
        if (BurstOnStart > 0)
            Emit(BurstOnStart);
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);
}
