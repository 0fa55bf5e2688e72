using System.Numerics;

namespace Singletrack.Engine.Replay;

/// <summary>
/// Layout of a replay file (version 4). All numbers little-endian.
/// <code>
/// "STRP"  u16 version  u16 flags  label (the trail it was ridden on)  u8 splits, f32 each (seconds)
/// f32 step  u32 samples  u16 chunk
/// u16 objects, per object: identity, u16 parts, then the root and each part as a track:
///   path (empty for the root)  u8 kind (1 position, 2 rotation)  u8 every  f32 position step
///   f32 rotation steps  f32 x4 first rotation                          (strings: u8 length + UTF-8)
/// u32 raw length  u32 payload length  u32 CRC-32 of the payload  u32 CRC-32 of every header byte before it
/// payload: raw deflate of the sample stream
/// </code>
/// A track keeps a sample on every physics step whose index is a multiple of its "every". A position is
/// three integers in position steps. A rotation is the turn from the previous sample as it was decoded
/// (the first sample's rotation is in the header), as the vector part of that quaternion in rotation
/// steps; coding the change against the decoded pose keeps errors from adding up.
/// After the tracks' channels comes one per object, on every step: bit p is set while part p (the
/// first 31) is shown, so a rider hidden in a crash or a wheel swapped in a trick shows on the ghost.
/// The stream comes in chunks of "chunk" physics steps. In a chunk, channel by channel (tracks in
/// header order, position x y z, then rotation x y z; then the shown parts): a byte per four channels with each one's
/// predictor (2 bits: 0 none, 1 the last value, 2 a straight line through the last two), then that
/// channel's samples in the chunk as zig-zag varints of the error against the predictor. A channel of
/// one value runs to long strings of zeros, which deflate all but erases.
/// </summary>
internal static class ReplayFormat
{
    public const uint Magic = 0x50525453; // "STRP"
    public const ushort Version = 4;

    /// <summary>The layout before files kept their run's split times: still read, with no splits.</summary>
    public const ushort UnsplitVersion = 3;

    /// <summary>The layout before files named their trail: still read, so a best ghost kept by an earlier build is not lost.</summary>
    public const ushort UnlabelledVersion = 2;
    public const byte KindPosition = 1;
    public const byte KindRotation = 2;
    public const int MaxEvery = 16;
    public const int MaxChunk = 1024;

    /// <summary>Most split times a file keeps.</summary>
    public const int MaxSplits = 32;

    /// <summary>Parts whose shown or hidden state is kept.</summary>
    public const int ShownParts = 31;

    /// <summary>Longest recording, in seconds: a run stops at 599 s.</summary>
    public const float MaxSeconds = 600f;

    /// <summary>Shortest and longest physics step a file may claim.</summary>
    public const float MinStep = 1f / 1000f;

    public const float MaxStep = 1f;

    /// <summary>File bytes allowed per started minute of recording; a ridden minute takes about 48 KB.</summary>
    public const int BytesPerMinute = 64 << 10;

    /// <summary>Sample-stream bytes allowed per started minute; a ridden minute inflates to about 230 KB.</summary>
    public const int RawBytesPerMinute = 16 * BytesPerMinute;

    /// <summary>Larger files are refused unread: ten minutes at the most a minute may take.</summary>
    public const int MaxFileBytes = 10 * BytesPerMinute;

    /// <summary>Started minutes of a recording of that many steps, at least one.</summary>
    public static int MinutesOf(long steps, float step) =>
        (int)Math.Clamp(Math.Ceiling(steps * (double)step / 60.0), 1, 10);

    /// <summary>The turn from <paramref name="from"/> to <paramref name="to"/> in rotation steps.</summary>
    public static (int X, int Y, int Z) Delta(Quaternion from, Quaternion to, float steps)
    {
        var d = Quaternion.Conjugate(from) * to;
        if (d.W < 0f)
            d = -d;
        return (Quantise(d.X, steps), Quantise(d.Y, steps), Quantise(d.Z, steps));
    }

    /// <summary>Applies a decoded turn; the recorder runs the same code so both sides agree exactly.</summary>
    public static Quaternion Apply(Quaternion from, int x, int y, int z, float steps)
    {
        var v = new Vector3(x, y, z) / steps;
        var w = MathF.Sqrt(MathF.Max(0f, 1f - v.LengthSquared()));
        var d = new Quaternion(v, w);
        var q = from * (d.LengthSquared() > 0f ? Quaternion.Normalize(d) : Quaternion.Identity);
        return q.LengthSquared() > 0f ? Quaternion.Normalize(q) : Quaternion.Identity;
    }

    public static int Quantise(float value, float scale)
    {
        var v = value * scale;
        if (!float.IsFinite(v))
            return 0;
        return (int)MathF.Round(Math.Clamp(v, -1e9f, 1e9f));
    }

    /// <summary>Samples a track of that rate keeps over that many physics steps.</summary>
    public static int SamplesOf(int steps, int every) => steps <= 0 ? 0 : ((steps - 1) / every) + 1;
}
