using System.Numerics;

namespace Singletrack.Engine.Replay;

/// <summary>A replay file decoded: every tracked transform's pose at every sample.</summary>
internal sealed class ReplayClip(ReplayLayout layout, float step, int sampleCount, Vector3[] positions, Quaternion[] rotations)
{
    public ReplayLayout Layout { get; } = layout;

    public float Step { get; } = step;

    public int SampleCount { get; } = sampleCount;

    /// <summary>Seconds from the first sample to the last.</summary>
    public float Duration => Math.Max(0, SampleCount - 1) * Step;

    public Vector3 Position(int sample, int transform) => positions[(sample * Layout.TransformCount) + transform];

    public Quaternion Rotation(int sample, int transform) => rotations[(sample * Layout.TransformCount) + transform];
}
