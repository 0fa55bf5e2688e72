using System.Buffers.Binary;

namespace Singletrack.Engine.Audio;

/// <summary>Streams interleaved float samples into a 16-bit PCM WAV file; the sizes are filled in on dispose.</summary>
/// <remarks>
/// A write that fails (a full disk, a device gone) never reaches the game loop: the writer keeps the first
/// failure in <see cref="Failure"/>, writes nothing more, and its owner reports it when the run ends.
/// </remarks>
public sealed class WavWriter : IDisposable
{
    private const int HeaderBytes = 44;
    private readonly Stream stream;
    private readonly byte[] scratch = new byte[8192];
    private long dataBytes;

    public WavWriter(Stream stream, int sampleRate, int channels)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        this.stream = stream;
        SampleRate = sampleRate;
        Channels = channels;
        WriteHeader();
    }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>The first write that failed, or null while every sample has reached the stream.</summary>
    public IOException? Failure { get; private set; }

    /// <summary>Creates (or replaces) a file to write; its folder must exist.</summary>
    public static WavWriter Create(string path, int sampleRate, int channels) => new(File.Create(path), sampleRate, channels);

    /// <summary>Appends samples in -1..1; anything beyond is clamped to full scale.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        if (Failure != null)
            return;
        try
        {
            WriteSamples(samples);
        }
        catch (IOException e)
        {
            Failure = e;
        }
    }

    public void Dispose()
    {
        try
        {
            if (Failure == null && stream.CanSeek)
            {
                stream.Position = 0;
                WriteHeader();
            }

            stream.Dispose();
        }
        catch (IOException e)
        {
            Failure ??= e;
        }
    }

    private void WriteSamples(ReadOnlySpan<float> samples)
    {
        while (samples.Length > 0)
        {
            var n = Math.Min(samples.Length, scratch.Length / 2);
            for (var i = 0; i < n; i++)
            {
                var v = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32767f, 32767f);
                BinaryPrimitives.WriteInt16LittleEndian(scratch.AsSpan(i * 2), v);
            }

            stream.Write(scratch, 0, n * 2);
            dataBytes += n * 2;
            samples = samples[n..];
        }
    }

    private void WriteHeader()
    {
        Span<byte> h = stackalloc byte[HeaderBytes];
        var size = (int)Math.Min(int.MaxValue - HeaderBytes, dataBytes);
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], size + HeaderBytes - 8);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], (short)Channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], SampleRate * Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], (short)(Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], size);
        stream.Write(h);
    }
}
