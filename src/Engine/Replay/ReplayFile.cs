using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Singletrack.Engine.Storage;

namespace Singletrack.Engine.Replay;

/// <summary>Writes and reads replay files (layout in <see cref="ReplayFormat"/>).</summary>
internal static partial class ReplayFile
{
    /// <summary>
    /// Finishes the encoder and writes the whole file; its size, or -1 after one log line. The bytes go to
    /// a temporary file beside the target, flushed to the disk, which then takes the target's name in one
    /// rename: the target is the old file or the complete new one, never a part of either.
    /// </summary>
    public static long Write(ReplayFileTarget target, ReplayLayout layout, IReadOnlyList<Quaternion> first, float step, ReplayEncoder encoder, IStoreFiles files, DebugLog log)
    {
        var bytes = Encode(target.Label, target.Splits, layout, first, step, target.ChunkSize, encoder);
        var tooBig = OverBudget(step, encoder.StepCount, encoder.RawLength, bytes.Length);
        if (tooBig != null)
        {
            log.Warn($"Replay \"{target.Path}\" not written: {tooBig}.");
            return -1;
        }

        var temp = target.Path + ".tmp";
        try
        {
            var dir = Path.GetDirectoryName(target.Path);
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            if (!target.Overwrite && files.Exists(target.Path))
                throw new IOException("the file already exists");
            files.WriteDurably(temp, bytes);
            files.Rename(temp, target.Path);
            target.BytesWritten = bytes.Length;
            return bytes.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Replay \"{target.Path}\" not written: {e.Message}");
            TryDelete(files, temp);
            return -1;
        }
    }

    /// <summary>Finishes the encoder and lays out the whole file: header, its checksum, then the payload.</summary>
    private static byte[] Encode(string label, IReadOnlyList<float> splits, ReplayLayout layout, IReadOnlyList<Quaternion> first, float step, int chunkSize, ReplayEncoder encoder)
    {
        var payload = encoder.Finish();
        var header = BuildHeader(label, splits, layout, first, step, encoder.StepCount, chunkSize, encoder.RawLength, payload.Count, encoder.PayloadCrc);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(header.Length - 4), Crc32.Append(0, header.AsSpan(0, header.Length - 4)));
        var bytes = new byte[header.Length + payload.Count];
        header.CopyTo(bytes, 0);
        payload.AsSpan().CopyTo(bytes.AsSpan(header.Length));
        return bytes;
    }

    /// <summary>Why a recording of these sizes is more than a replay file may hold; null when it fits.</summary>
    private static string? OverBudget(float step, long steps, long rawLength, long fileLength)
    {
        if (!float.IsFinite(step) || step < ReplayFormat.MinStep || step > ReplayFormat.MaxStep)
            return $"a physics step of {step} s";
        if (steps * (double)step > ReplayFormat.MaxSeconds)
            return $"{steps * (double)step:0} s is longer than any run";
        var minutes = ReplayFormat.MinutesOf(steps, step);
        if (fileLength > (long)ReplayFormat.BytesPerMinute * minutes || rawLength > (long)ReplayFormat.RawBytesPerMinute * minutes)
            return $"{fileLength} bytes for {minutes} min is more than a replay may hold";
        return null;
    }

    private static void TryDelete(IStoreFiles files, string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is never read; the next recording overwrites it.
        }
    }

    private static byte[] BuildHeader(string label, IReadOnlyList<float> splits, ReplayLayout layout, IReadOnlyList<Quaternion> first, float step, int samples, int chunkSize, long rawLength, int payloadLength, uint payloadCrc)
    {
        using var ms = new MemoryStream(256 + (layout.TransformCount * 64));
        using (var w = new BinaryWriter(ms, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(ReplayFormat.Magic);
            w.Write(ReplayFormat.Version);
            w.Write((ushort)0);
            WriteName(w, label);
            var kept = Math.Min(splits.Count, ReplayFormat.MaxSplits);
            w.Write((byte)kept);
            for (var i = 0; i < kept; i++)
                w.Write(splits[i]);
            w.Write(step);
            w.Write((uint)samples);
            w.Write((ushort)Math.Clamp(chunkSize, 1, ReplayFormat.MaxChunk));
            w.Write((ushort)layout.Entries.Count);
            var k = 0;
            foreach (var e in layout.Entries)
            {
                WriteName(w, e.Identity);
                w.Write((ushort)(e.Tracks.Count - 1));
                foreach (var t in e.Tracks)
                    WriteTrack(w, t, first[k++]);
            }

            w.Write((uint)rawLength);
            w.Write((uint)payloadLength);
            w.Write(payloadCrc);
            w.Write(0u);
        }

        return ms.ToArray();
    }

    private static void WriteTrack(BinaryWriter w, ReplayLayout.TrackInfo t, Quaternion first)
    {
        WriteName(w, t.Path);
        w.Write((byte)((t.Track.Position ? ReplayFormat.KindPosition : 0) | (t.Track.Rotation ? ReplayFormat.KindRotation : 0)));
        w.Write((byte)t.Track.Every);
        w.Write(t.Track.PositionStep);
        w.Write(t.Track.RotationSteps);
        w.Write(first.X);
        w.Write(first.Y);
        w.Write(first.Z);
        w.Write(first.W);
    }

    private static void WriteName(BinaryWriter w, string name)
    {
        var bytes = NameBytes(name);
        w.Write((byte)bytes.Length);
        w.Write(bytes);
    }

    /// <summary>A name as the file keeps it: at most 255 bytes of UTF-8, cut between characters.</summary>
    private static byte[] NameBytes(string name)
    {
        var bytes = Encoding.UTF8.GetBytes(name);
        if (bytes.Length <= 255)
            return bytes;
        var n = 255;
        while (n > 0 && (bytes[n] & 0xC0) == 0x80)
            n--;
        return bytes[..n];
    }

    /// <summary>The name as it reads back from a file.</summary>
    private static string StoredName(string name) => Encoding.UTF8.GetString(NameBytes(name));
}
