using System.IO.Compression;
using System.Numerics;
using System.Text;

namespace Singletrack.Engine.Replay;

internal static partial class ReplayFile
{
    /// <summary>
    /// Reads a replay file; false with the reason for a missing, short, damaged or oversized file, or one
    /// recorded under another label than <paramref name="expectedLabel"/> (when one is given).
    /// </summary>
    /// <remarks>
    /// Every size the header claims is checked against the file's own size and the caps in
    /// <see cref="ReplayFormat"/> before anything of that size is allocated, so a crafted file costs no
    /// more memory than an honest one.
    /// </remarks>
    public static bool TryRead(string path, string? expectedLabel, out ReplayClip? clip, out string error)
    {
        clip = null;
        try
        {
            if (Directory.Exists(path))
                return Fail(out error, "a folder is in its place");
            var info = new FileInfo(path);
            if (!info.Exists)
                return Fail(out error, "no such file");
            if (info.Length > ReplayFormat.MaxFileBytes)
                return Fail(out error, $"file too large ({info.Length} bytes)");
            return TryDecode(File.ReadAllBytes(path), expectedLabel, out clip, out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(out error, e.Message);
        }
    }

    /// <summary>Decodes the bytes of a replay file; false with the reason for anything but a sound file of that label.</summary>
    public static bool TryDecode(byte[] bytes, string? expectedLabel, out ReplayClip? clip, out string error)
    {
        clip = null;
        try
        {
            if (bytes.Length > ReplayFormat.MaxFileBytes)
                return Fail(out error, $"file too large ({bytes.Length} bytes)");
            var read = Decode(bytes);
            if (expectedLabel != null && read.Label != null && !string.Equals(read.Label, StoredName(expectedLabel), StringComparison.Ordinal))
                return Fail(out error, $"it was ridden on \"{Cut(read.Label)}\", not on \"{Cut(expectedLabel)}\"");
            clip = read;
            error = "";
            return true;
        }
#pragma warning disable CA1031 // Whatever a damaged file makes the decoder throw, the answer is "no ghost".
        catch (Exception e) when (e is not OutOfMemoryException)
#pragma warning restore CA1031
        {
            return Fail(out error, e is InvalidDataException or EndOfStreamException ? e.Message : "replay file is damaged");
        }
    }

    private static bool Fail(out string error, string reason)
    {
        error = reason;
        return false;
    }

    private static string Cut(string text) => text.Length <= 40 ? text : text[..40] + "...";

    /// <summary>Decodes a whole file; a damaged one throws <see cref="InvalidDataException"/> or <see cref="EndOfStreamException"/>.</summary>
    internal static ReplayClip Decode(byte[] bytes)
    {
        using var ms = new MemoryStream(bytes, writable: false);
        using var r = new BinaryReader(ms, Encoding.UTF8);
        if (bytes.Length < 4 || r.ReadUInt32() != ReplayFormat.Magic)
            throw new InvalidDataException("not a replay file");
        var version = r.ReadUInt16();
        if (version is not (ReplayFormat.Version or ReplayFormat.UnsplitVersion or ReplayFormat.UnlabelledVersion))
            throw new InvalidDataException($"replay version {version} is not supported");
        _ = r.ReadUInt16();
        var label = version == ReplayFormat.UnlabelledVersion ? null : ReadName(r);
        var splits = version == ReplayFormat.Version ? ReadSplits(r) : [];
        var step = r.ReadSingle();
        var samples = r.ReadUInt32();
        var chunkSize = r.ReadUInt16();
        var objects = r.ReadUInt16();
        var entries = new List<ReplayLayout.Entry>();
        for (var i = 0; i < objects; i++)
        {
            var id = ReadName(r);
            var tracks = new ReplayLayout.TrackInfo[r.ReadUInt16() + 1];
            for (var p = 0; p < tracks.Length; p++)
                tracks[p] = ReadTrack(r);
            entries.Add(new ReplayLayout.Entry(id, tracks));
        }

        var rawLength = r.ReadUInt32();
        var payloadLength = r.ReadUInt32();
        var payloadCrc = r.ReadUInt32();
        var headerAt = (int)ms.Position;
        var headerCrc = r.ReadUInt32();
        if (Crc32.Append(0, bytes.AsSpan(0, headerAt)) != headerCrc)
            throw new InvalidDataException("replay header checksum does not match");
        if (payloadLength != bytes.Length - ms.Position)
            throw new InvalidDataException("replay file is truncated");
        if (Crc32.Append(0, bytes.AsSpan((int)ms.Position)) != payloadCrc)
            throw new InvalidDataException("replay checksum does not match");
        if (chunkSize is 0 or > ReplayFormat.MaxChunk || OverBudget(step, samples, rawLength, bytes.Length) != null)
            throw new InvalidDataException("replay header is damaged");
        var layout = new ReplayLayout(entries);
        if (!StreamFits(layout, samples, chunkSize, rawLength))
            throw new InvalidDataException("replay header does not match its samples");
        var raw = new byte[rawLength];
        using (var inflate = new DeflateStream(new MemoryStream(bytes, (int)ms.Position, (int)payloadLength, writable: false), CompressionMode.Decompress))
            inflate.ReadExactly(raw);
        var clip = DecodeSamples(label, layout, step, (int)samples, chunkSize, raw);
        clip.Splits = splits;
        return clip;
    }

    // Split times rise through the run and none lies past the longest recording.
    private static float[] ReadSplits(BinaryReader r)
    {
        var n = r.ReadByte();
        if (n > ReplayFormat.MaxSplits)
            throw new InvalidDataException("replay header is damaged");
        var splits = new float[n];
        for (var i = 0; i < n; i++)
        {
            splits[i] = r.ReadSingle();
            if (!float.IsFinite(splits[i]) || splits[i] < 0f || splits[i] > ReplayFormat.MaxSeconds || (i > 0 && splits[i] < splits[i - 1]))
                throw new InvalidDataException("replay header is damaged");
        }

        return splits;
    }

    /// <summary>
    /// A sample stream of that layout holds a predictor byte per four channels per chunk and one to five
    /// bytes per sample; a raw length outside that range is a lie, caught before the samples are allocated.
    /// </summary>
    private static bool StreamFits(ReplayLayout layout, long steps, int chunkSize, long rawLength)
    {
        long values = layout.Entries.Count * steps;
        foreach (var t in layout.Tracks)
            values += (long)t.Track.Channels * ReplayFormat.SamplesOf((int)steps, t.Track.Every);
        var chunks = (steps + chunkSize - 1) / chunkSize;
        var orders = chunks * ((layout.Channels + 3) / 4);
        return rawLength >= values + orders && rawLength <= (values * 5) + orders;
    }

    private static ReplayLayout.TrackInfo ReadTrack(BinaryReader r)
    {
        var path = ReadName(r);
        var kind = r.ReadByte();
        var every = r.ReadByte();
        var positionStep = r.ReadSingle();
        var rotationSteps = r.ReadSingle();
        var first = new Quaternion(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
        var track = new ReplayTrack((kind & ReplayFormat.KindPosition) != 0, (kind & ReplayFormat.KindRotation) != 0, every, positionStep, rotationSteps);
        if ((kind & ~(ReplayFormat.KindPosition | ReplayFormat.KindRotation)) != 0 || track.Checked() != track || !float.IsFinite(first.LengthSquared()))
            throw new InvalidDataException("replay header is damaged");
        return new ReplayLayout.TrackInfo(path, track, first.LengthSquared() > 0f ? Quaternion.Normalize(first) : Quaternion.Identity);
    }

    private static string ReadName(BinaryReader r)
    {
        var n = r.ReadByte();
        var bytes = r.ReadBytes(n);
        if (bytes.Length != n)
            throw new EndOfStreamException("replay file is truncated");
        return Encoding.UTF8.GetString(bytes);
    }
}
