using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Text;

namespace Singletrack.Engine.Replay;

/// <summary>Writes and reads replay files (layout in <see cref="ReplayFormat"/>).</summary>
internal static partial class ReplayFile
{
    /// <summary>Finishes the encoder and writes the whole file; its size, or -1 after one log line.</summary>
    public static long Write(ReplayFileTarget target, ReplayLayout layout, IReadOnlyList<Quaternion> first, float step, ReplayEncoder encoder, DebugLog log)
    {
        var payload = encoder.Finish();
        var header = BuildHeader(layout, first, step, encoder.StepCount, target.ChunkSize, encoder.RawLength, payload.Count, encoder.PayloadCrc);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(header.Length - 4), Crc32.Append(0, header.AsSpan(0, header.Length - 4)));
        try
        {
            var dir = Path.GetDirectoryName(target.Path);
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            using var file = new FileStream(target.Path, target.Overwrite ? FileMode.Create : FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.None);
            file.Write(header);
            file.Write(payload);
            target.BytesWritten = header.Length + payload.Count;
            return target.BytesWritten;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Replay \"{target.Path}\" not written: {e.Message}");
            return -1;
        }
    }

    private static byte[] BuildHeader(ReplayLayout layout, IReadOnlyList<Quaternion> first, float step, int samples, int chunkSize, long rawLength, int payloadLength, uint payloadCrc)
    {
        using var ms = new MemoryStream(256 + (layout.TransformCount * 64));
        using (var w = new BinaryWriter(ms, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(ReplayFormat.Magic);
            w.Write(ReplayFormat.Version);
            w.Write((ushort)0);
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

    private static void WriteName(BinaryWriter w, string name)
    {
        var bytes = Encoding.UTF8.GetBytes(name);
        var n = Math.Min(bytes.Length, 255);
        w.Write((byte)n);
        w.Write(bytes, 0, n);
    }

    /// <summary>Reads a replay file; false with the reason for a missing, short or damaged file.</summary>
    public static bool TryRead(string path, out ReplayClip? clip, out string error)
    {
        clip = null;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                error = "no such file";
                return false;
            }

            if (info.Length > ReplayFormat.MaxFileBytes)
            {
                error = "file too large";
                return false;
            }

            clip = Decode(File.ReadAllBytes(path));
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            error = e.Message;
            return false;
        }
    }

    private static ReplayClip Decode(byte[] bytes)
    {
        using var ms = new MemoryStream(bytes, writable: false);
        using var r = new BinaryReader(ms, Encoding.UTF8);
        if (bytes.Length < 4 || r.ReadUInt32() != ReplayFormat.Magic)
            throw new InvalidDataException("not a replay file");
        var version = r.ReadUInt16();
        if (version != ReplayFormat.Version)
            throw new InvalidDataException($"replay version {version} is not supported");
        _ = r.ReadUInt16();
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
        if (!float.IsFinite(step) || step <= 0f || rawLength > ReplayFormat.MaxRawBytes || chunkSize is 0 or > ReplayFormat.MaxChunk)
            throw new InvalidDataException("replay header is damaged");
        var layout = new ReplayLayout(entries);
        if (samples > ReplayFormat.MaxRawBytes || (layout.Channels > 0 && samples / ReplayFormat.MaxEvery * layout.Channels > rawLength))
            throw new InvalidDataException("replay header is damaged");
        var raw = new byte[rawLength];
        using (var inflate = new DeflateStream(new MemoryStream(bytes, (int)ms.Position, (int)payloadLength, writable: false), CompressionMode.Decompress))
            inflate.ReadExactly(raw);
        return DecodeSamples(layout, step, (int)samples, chunkSize, raw);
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
