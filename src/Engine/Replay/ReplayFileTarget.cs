using System.IO.Compression;

namespace Singletrack.Engine.Replay;

/// <summary>Where a recording goes: one replay file, written in full when the recording ends.</summary>
/// <remarks>
/// The samples are compressed chunk by chunk while the run goes on, so ending the recording only has to
/// flush the last chunk and write the bytes out. The file appears under its name only once it is whole.
/// </remarks>
public sealed class ReplayFileTarget
{
    /// <param name="path">File to write.</param>
    /// <param name="overwrite">Replace a file already there; without it an existing file fails the recording.</param>
    /// <param name="compression">Compression level of the sample stream.</param>
    /// <param name="chunkSize">Samples compressed together; at least 1.</param>
    /// <param name="label">What the recording is made on (the trail); a playback can insist on it.</param>
    public ReplayFileTarget(string path, bool overwrite = true, CompressionLevel compression = CompressionLevel.Optimal, int chunkSize = 24, string label = "")
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = path;
        Label = label ?? "";
        Overwrite = overwrite;
        Compression = compression;
        ChunkSize = Math.Max(1, chunkSize);
    }

    public string Path { get; }

    public bool Overwrite { get; }

    public string Label { get; }

    public CompressionLevel Compression { get; }

    public int ChunkSize { get; }

    /// <summary>Seconds of the run at each split point it passed, set before the recording ends; kept in the file.</summary>
    public IReadOnlyList<float> Splits { get; set; } = [];

    /// <summary>Bytes of the file last written through this target, 0 before.</summary>
    public long BytesWritten { get; internal set; }
}
