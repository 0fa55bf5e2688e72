namespace Singletrack.Engine.Replay;

/// <summary>
/// What a recording keeps of one transform: its position, its rotation or both, how often, and how finely.
/// </summary>
/// <remarks>
/// Slow or small motions (a rider's limbs, a handlebar) can be kept every few physics steps and are
/// interpolated on playback; the bike's body wants every step. Finer steps cost more bytes.
/// </remarks>
/// <param name="Position">Keep the position (world for an object's root, local for a part).</param>
/// <param name="Rotation">Keep the rotation.</param>
/// <param name="Every">Keep one sample every this many physics steps (1 to 16).</param>
/// <param name="PositionStep">Position resolution in metres.</param>
/// <param name="RotationSteps">Resolution of the rotation change between two samples: steps per unit of quaternion component.</param>
public readonly record struct ReplayTrack(bool Position = true, bool Rotation = true, int Every = 1, float PositionStep = 0.001f, float RotationSteps = 1024f)
{
    /// <summary>An object's root: world pose on every step, a millimetre and a few hundredths of a degree.</summary>
    public static readonly ReplayTrack Body = new(true, true, 1, 0.001f, 4096f);

    /// <summary>A moving part: local pose on every step.</summary>
    public static readonly ReplayTrack Part = new(true, true, 1, 0.001f, 1024f);

    /// <summary>A joint that only turns (a bone, a handlebar), every <paramref name="every"/> steps.</summary>
    public static ReplayTrack Turning(int every = 1, float rotationSteps = 1024f) => new(false, true, every, 0.001f, rotationSteps);

    internal ReplayTrack Checked() => this with
    {
        Every = Math.Clamp(Every, 1, ReplayFormat.MaxEvery),
        PositionStep = float.IsFinite(PositionStep) && PositionStep >= 1e-5f ? PositionStep : 0.001f,
        RotationSteps = float.IsFinite(RotationSteps) && RotationSteps >= 16f && RotationSteps <= 65536f ? RotationSteps : 1024f,
    };

    internal int Channels => (Position ? 3 : 0) + (Rotation ? 3 : 0);
}
