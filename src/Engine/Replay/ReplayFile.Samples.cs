using System.Numerics;

namespace Singletrack.Engine.Replay;

internal static partial class ReplayFile
{
    private static ReplayClip DecodeSamples(ReplayLayout layout, float step, int samples, byte[] raw)
    {
        var channels = layout.Channels;
        var tc = layout.TransformCount;
        var positions = new Vector3[samples * tc];
        var rotations = new Quaternion[samples * tc];
        var prev1 = new int[channels];
        var prev2 = new int[channels];
        var values = new int[channels];
        var at = 0;
        for (var s = 0; s < samples; s++)
        {
            for (var c = 0; c < channels; c++)
            {
                var guess = s switch
                {
                    0 => 0,
                    1 => prev1[c],
                    _ => (2 * prev1[c]) - prev2[c],
                };
                var v = guess + ReadVarint(raw, ref at);
                values[c] = v;
                prev2[c] = prev1[c];
                prev1[c] = v;
            }

            for (var t = 0; t < tc; t++)
            {
                // Quaternions are normalised below, so each transform's rotation scale drops out.
                var k = t * ReplayFormat.ChannelsPerTransform;
                positions[(s * tc) + t] = new Vector3(values[k], values[k + 1], values[k + 2]) / ReplayFormat.PositionScale;
                var q = new Quaternion(values[k + 3], values[k + 4], values[k + 5], values[k + 6]);
                rotations[(s * tc) + t] = q.LengthSquared() > 0f ? Quaternion.Normalize(q) : Quaternion.Identity;
            }
        }

        if (at != raw.Length)
            throw new InvalidDataException("replay samples do not match the header");
        return new ReplayClip(layout, step, samples, positions, rotations);
    }

    private static int ReadVarint(byte[] raw, ref int at)
    {
        uint z = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            if (at >= raw.Length)
                throw new InvalidDataException("replay samples end early");
            var b = raw[at++];
            z |= (uint)(b & 0x7F) << shift;
            if ((b & 0x80) == 0)
                return (int)(z >> 1) ^ -(int)(z & 1);
        }

        throw new InvalidDataException("replay samples are damaged");
    }
}
