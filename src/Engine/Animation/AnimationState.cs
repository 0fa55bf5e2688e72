using System.Numerics;

namespace Singletrack.Engine.Animation;

/// <summary>A named state of an animator: something that yields a pose for a time and the parameters.</summary>
public abstract class AnimationState(string name, float length = 1f, bool loop = true)
{
    public string Name { get; } = name;

    /// <summary>Seconds one play-through takes.</summary>
    public float Length { get; } = MathF.Max(0.001f, length);

    public bool Loop { get; } = loop;

    /// <summary>
    /// The state a play-through that does not loop hands over to when it ends (null: hold the last pose).
    /// </summary>
    public string? Next { get; init; }

    /// <summary>Seconds of the cross-fade into <see cref="Next"/>.</summary>
    public float NextFade { get; init; } = 0.15f;

    /// <summary>Writes the state's local bone rotations at a time (seconds since the state began).</summary>
    public abstract void Sample(Animator animator, float time, Quaternion[] into);
}
