/*
 * Turns the inflated sample stream back into poses. DecodeSamples sizes one integer array per
 * channel from the layout, has ReadChannels fill them chunk by chunk, then scales positions and
 * chains rotations into a ReplayClip. Channel order must match the encoder's: each track's
 * position then rotation channels, in track order, then one shown mask per object. A stream that
 * ends early, runs long or holds an invalid code throws InvalidDataException.
 */
using System.Numerics;

namespace Singletrack.Engine.Replay;

internal static partial class ReplayFile
{
    private static ReplayClip DecodeSamples(string? label, ReplayLayout layout, float step, int steps, int chunkSize, byte[] raw)
    {
        var tracks = layout.Tracks;
        var positions = new Vector3[]?[tracks.Count];
        var rotations = new Quaternion[]?[tracks.Count];
        var channels = new int[layout.Channels][];
        var every = new int[layout.Channels];
        var k = 0;
        for (var t = 0; t < tracks.Count; t++)
        {
            var track = tracks[t].Track;
            var n = ReplayFormat.SamplesOf(steps, track.Every);
            if (track.Position)
                positions[t] = new Vector3[n];
            if (track.Rotation)
                rotations[t] = new Quaternion[n];
            for (var c = 0; c < track.Channels; c++)
            {
                channels[k] = new int[n];
                every[k++] = track.Every;
            }
        }

        // Shown masks follow the pose channels and take a value on every step, hence the rate of
        // 1.
        for (var o = 0; o < layout.Entries.Count; o++)
        {
            channels[k] = new int[steps];
            every[k++] = 1;
        }

        ReadChannels(raw, steps, chunkSize, channels, every);
        var shown = new int[layout.Entries.Count][];
        for (var o = 0; o < shown.Length; o++)
            shown[o] = channels[layout.PoseChannels + o];

        k = 0;
        for (var t = 0; t < tracks.Count; t++)
        {
            var track = tracks[t].Track;
            if (positions[t] is { } p)
            {
                var (x, y, z) = (channels[k], channels[k + 1], channels[k + 2]);
                for (var i = 0; i < p.Length; i++)
                    p[i] = new Vector3(x[i], y[i], z[i]) * track.PositionStep;
                k += 3;
            }

            if (rotations[t] is { } r)
            {
                var (x, y, z) = (channels[k], channels[k + 1], channels[k + 2]);
                var q = tracks[t].FirstRotation;
                for (var i = 0; i < r.Length; i++)
                {
                    // Each sample stores a change from the one before, so q must carry over; even
                    // sample 0 is applied on top of the header's rotation.
                    q = ReplayFormat.Apply(q, x[i], y[i], z[i], track.RotationSteps);
                    r[i] = q;
                }

                k += 3;
            }
        }

        return new ReplayClip(label, layout, step, steps, positions, rotations, shown);
    }

    private static void ReadChannels(byte[] raw, int steps, int chunkSize, int[][] channels, int[] every)
    {
        var at = 0;
        var orders = new int[channels.Length];
        for (var c0 = 0; c0 < steps; c0 += chunkSize)
        {
            // The last chunk may be short: 120 steps in chunks of 50 end at 50, 100 and 120.
            var c1 = Math.Min(steps, c0 + chunkSize);
            for (var c = 0; c < channels.Length; c += 4)
            {
                if (at >= raw.Length)
                    throw new InvalidDataException("replay samples end early");
                // Two bits per channel, lowest first: 0x24 gives orders 0, 1, 2, 0.
                var b = raw[at++];
                for (var j = 0; j < 4 && c + j < channels.Length; j++)
                {
                    orders[c + j] = (b >> (2 * j)) & 3;
                    if (orders[c + j] == 3)
                        throw new InvalidDataException("replay samples are damaged");
                }
            }

            for (var c = 0; c < channels.Length; c++)
            {
                var values = channels[c];
                var from = ReplayFormat.SamplesOf(c0, every[c]);
                var to = ReplayFormat.SamplesOf(c1, every[c]);
                for (var i = from; i < to; i++)
                {
                    // Indexes run over the whole recording, so prediction continues across chunk
                    // borders, as the encoder's history does; missing earlier samples count as 0.
                    var guess = ReplayPredictor.Guess(orders[c], i, i > 0 ? values[i - 1] : 0, i > 1 ? values[i - 2] : 0);
                    // The addition may wrap, which cancels a wrap in the encoder's subtraction.
                    values[i] = unchecked(guess + ReadVarint(raw, ref at));
                }
            }
        }

        if (at != raw.Length)
            throw new InvalidDataException("replay samples do not match the header");
    }

    /// <summary>
    /// Seven bits per byte, low group first, at most five bytes; the lowest bit of the result holds
    /// the sign. Bytes 0x83 0x01 give z = 131, which decodes to -66.
    /// </summary>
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
