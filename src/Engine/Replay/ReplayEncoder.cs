using System.IO.Compression;

namespace Singletrack.Engine.Replay;

/// <summary>
/// Turns quantised samples into the compressed sample stream, one chunk of steps at a time (layout in
/// <see cref="ReplayFormat"/>), so that ending a recording only has to finish the last chunk. Nothing is
/// allocated per sample.
/// </summary>
internal sealed class ReplayEncoder : IDisposable
{
    private readonly int chunkSize;
    private readonly int[] start;
    private readonly int[] count;
    private readonly int[] values;
    private readonly int[] prev1;
    private readonly int[] prev2;
    private readonly long[] seen;
    private readonly byte[] orders;
    private readonly byte[] chunk;
    private readonly MemoryStream payload;
    private readonly DeflateStream deflate;
    private int chunkUsed;
    private int checkedUpTo;
    private int chunkSteps;
    private bool finished;

    /// <param name="every">Each channel's rate: it takes a value on every step that is a multiple of it.</param>
    public ReplayEncoder(IReadOnlyList<int> every, int chunkSize, CompressionLevel level)
    {
        var channels = every.Count;
        this.chunkSize = Math.Clamp(chunkSize, 1, ReplayFormat.MaxChunk);
        start = new int[channels + 1];
        for (var c = 0; c < channels; c++)
            start[c + 1] = start[c] + ((this.chunkSize + every[c] - 1) / every[c]);
        count = new int[channels];
        values = new int[start[channels]];
        prev1 = new int[channels];
        prev2 = new int[channels];
        seen = new long[channels];
        orders = new byte[channels];
        chunk = new byte[((channels + 3) / 4) + (values.Length * 5)];
        // A few minutes of riding fit without growing the buffer.
        payload = new MemoryStream(192 * 1024);
        // The quickest level packs a ride a third larger than the next one, which costs little more.
        deflate = level == CompressionLevel.Fastest ? new DeflateStream(payload, new ZLibCompressionOptions { CompressionLevel = 2 }, leaveOpen: true) : new DeflateStream(payload, level, leaveOpen: true);
    }

    /// <summary>Loads the compressor and packs one chunk, so a ride does not wait for it.</summary>
    public static void WarmUp()
    {
        using var encoder = new ReplayEncoder([1], 1, CompressionLevel.Fastest);
        encoder.Add(0, 0);
        encoder.EndStep();
        encoder.Finish();
    }

    /// <summary>Physics steps taken.</summary>
    public int StepCount { get; private set; }

    public long RawLength { get; private set; }

    /// <summary>CRC-32 of the compressed bytes, kept up to date as the stream grows.</summary>
    public uint PayloadCrc { get; private set; }

    /// <summary>A channel's value for the current step; only on the steps its rate keeps.</summary>
    public void Add(int channel, int value) => values[start[channel] + count[channel]++] = value;

    /// <summary>Closes the current step.</summary>
    public void EndStep()
    {
        StepCount++;
        if (++chunkSteps == chunkSize)
            FlushChunk();
    }

    /// <summary>Ends the stream; the returned bytes stay valid until the encoder is disposed.</summary>
    public ArraySegment<byte> Finish()
    {
        if (!finished)
        {
            FlushChunk();
            deflate.Dispose();
            finished = true;
            CheckNewBytes();
        }

        return new ArraySegment<byte>(payload.GetBuffer(), 0, (int)payload.Length);
    }

    private void FlushChunk()
    {
        if (chunkSteps == 0)
            return;
        var channels = count.Length;
        for (var c = 0; c < channels; c++)
            orders[c] = BestOrder(c);
        for (var c = 0; c < channels; c += 4)
        {
            var b = 0;
            for (var k = 0; k < 4 && c + k < channels; k++)
                b |= orders[c + k] << (2 * k);
            chunk[chunkUsed++] = (byte)b;
        }

        for (var c = 0; c < channels; c++)
        {
            for (var i = 0; i < count[c]; i++)
            {
                var v = values[start[c] + i];
                WriteVarint(v - ReplayPredictor.Guess(orders[c], seen[c], prev1[c], prev2[c]));
                prev2[c] = prev1[c];
                prev1[c] = v;
                seen[c]++;
            }

            count[c] = 0;
        }

        deflate.Write(chunk, 0, chunkUsed);
        RawLength += chunkUsed;
        CheckNewBytes();
        chunkUsed = 0;
        chunkSteps = 0;
    }

    // The predictor that codes this channel's chunk in the fewest bytes.
    private byte BestOrder(int c)
    {
        var best = 0;
        var bestCost = int.MaxValue;
        for (var order = 0; order <= 2; order++)
        {
            var p1 = prev1[c];
            var p2 = prev2[c];
            var n = seen[c];
            var cost = 0;
            for (var i = 0; i < count[c]; i++)
            {
                var v = values[start[c] + i];
                cost += VarintLength(v - ReplayPredictor.Guess(order, n++, p1, p2));
                p2 = p1;
                p1 = v;
            }

            if (cost < bestCost)
            {
                bestCost = cost;
                best = order;
            }
        }

        return (byte)best;
    }

    // The checksum follows the stream, so the finish only has to cover the last bytes.
    private void CheckNewBytes()
    {
        var length = (int)payload.Length;
        PayloadCrc = Crc32.Append(PayloadCrc, payload.GetBuffer().AsSpan(checkedUpTo, length - checkedUpTo));
        checkedUpTo = length;
    }

    private void WriteVarint(int value)
    {
        var z = (uint)((value << 1) ^ (value >> 31));
        while (z >= 0x80)
        {
            chunk[chunkUsed++] = (byte)(z | 0x80);
            z >>= 7;
        }

        chunk[chunkUsed++] = (byte)z;
    }

    private static int VarintLength(int value)
    {
        var z = (uint)((value << 1) ^ (value >> 31));
        var n = 1;
        while (z >= 0x80)
        {
            n++;
            z >>= 7;
        }

        return n;
    }

    public void Dispose()
    {
        deflate.Dispose();
        payload.Dispose();
    }
}
