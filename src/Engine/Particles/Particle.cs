using System.Numerics;

namespace Singletrack.Engine.Particles;

/// <summary>One live particle: where it is, how it moves, and how far through its life it has got.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>A per-particle factor 0.5..1.5 on the size, so a cloud is not made of equal dots.</summary>
    public float SizeScale;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float LifeFraction => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
