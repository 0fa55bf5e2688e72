using System.Numerics;

namespace Singletrack.Engine.Replay;

/// <summary>A replay file decoded: every tracked transform's samples, each track at its own rate.</summary>
internal sealed class ReplayClip(string? label, ReplayLayout layout, float step, int stepCount, Vector3[]?[] positions, Quaternion[]?[] rotations, int[][] shown)
{
    /// <summary>What the recording was made on (the trail), as its header names it; null in a file from before labels.</summary>
    public string? Label { get; } = label;

    public ReplayLayout Layout { get; } = layout;

    /// <summary>Seconds of the run at each split point it passed; empty in a file from before splits.</summary>
    public IReadOnlyList<float> Splits { get; set; } = [];

    public float Step { get; } = step;

    /// <summary>Physics steps the recording covers.</summary>
    public int SampleCount { get; } = stepCount;

    /// <summary>Seconds from the first sample to the last.</summary>
    public float Duration => Math.Max(0, SampleCount - 1) * Step;

    /// <summary>Whether part <paramref name="part"/> of an object was shown at a time in physics steps.</summary>
    public bool Shown(int entry, int part, double steps)
    {
        var s = shown[entry];
        if (s.Length == 0 || part >= ReplayFormat.ShownParts)
            return true;
        var i = (int)Math.Clamp(Math.Floor(steps), 0, s.Length - 1);
        return (s[i] & (1 << part)) != 0;
    }

    public bool HasPosition(int track) => positions[track] != null;

    public bool HasRotation(int track) => rotations[track] != null;

    /// <summary>A track's pose at a time in physics steps, interpolated between its own samples.</summary>
    public void Pose(int track, double steps, out Vector3 position, out Quaternion rotation)
    {
        var every = Layout.Tracks[track].Track.Every;
        var n = ReplayFormat.SamplesOf(SampleCount, every);
        var f = Math.Clamp(steps / every, 0.0, n - 1);
        var i = (int)Math.Floor(f);
        var j = Math.Min(i + 1, n - 1);
        var w = (float)(f - i);
        var p = positions[track];
        position = p != null ? Vector3.Lerp(p[i], p[j], w) : default;
        var r = rotations[track];
        rotation = r != null ? EngineMath.Nlerp(r[i], r[j], w) : Quaternion.Identity;
    }
}
