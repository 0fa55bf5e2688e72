using System.IO.Compression;

namespace Singletrack.Engine.Replay;

/// <summary>
/// Turns quantised samples into the compressed sample stream, one chunk at a time, so that ending a
/// recording only has to finish the last chunk. Nothing is allocated per sample.
/// </summary>
internal sealed class ReplayEncoder : IDisposable
{
    private readonly int channels;
    private readonly int chunkSize;
    private readonly int[] prev1;
    private readonly int[] prev2;
    private readonly byte[] chunk;
    private readonly MemoryStream payload;
    private readonly DeflateStream deflate;
    private int chunkUsed;
    private int checkedUpTo;
    private int chunkSamples;
    private bool finished;

    public ReplayEncoder(int channels, int chunkSize, CompressionLevel level)
    {
        this.channels = channels;
        this.chunkSize = Math.Max(1, chunkSize);
        prev1 = new int[channels];
        prev2 = new int[channels];
        chunk = new byte[this.chunkSize * channels * 5];
        // About a minute of riding fits without growing the buffer.
        payload = new MemoryStream(48 * 1024);
        deflate = new DeflateStream(payload, level, leaveOpen: true);
    }

    public int SampleCount { get; private set; }

    public long RawLength { get; private set; }

    /// <summary>CRC-32 of the compressed bytes, kept up to date chunk by chunk.</summary>
    public uint PayloadCrc { get; private set; }

    public void Add(ReadOnlySpan<int> values)
    {
        var n = SampleCount;
        for (var c = 0; c < channels; c++)
        {
            var v = values[c];
            var guess = n switch
            {
                0 => 0,
                1 => prev1[c],
                _ => (2 * prev1[c]) - prev2[c],
            };
            WriteVarint(v - guess);
            prev2[c] = prev1[c];
            prev1[c] = v;
        }

        SampleCount++;
        if (++chunkSamples == chunkSize)
            FlushChunk(sync: true);
    }

    /// <summary>Ends the stream; the returned bytes stay valid until the encoder is disposed.</summary>
    public ArraySegment<byte> Finish()
    {
        if (!finished)
        {
            FlushChunk(sync: false);
            deflate.Dispose();
            finished = true;
            CheckNewBytes();
        }

        return new ArraySegment<byte>(payload.GetBuffer(), 0, (int)payload.Length);
    }

    private void FlushChunk(bool sync)
    {
        if (chunkUsed > 0)
        {
            deflate.Write(chunk, 0, chunkUsed);
            RawLength += chunkUsed;
        }

        if (sync)
        {
            deflate.Flush();
            CheckNewBytes();
        }

        chunkUsed = 0;
        chunkSamples = 0;
    }

    // The checksum follows the stream, so the finish only has to cover the last chunk.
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

    public void Dispose()
    {
        deflate.Dispose();
        payload.Dispose();
    }
}
