using System.Buffers.Binary;
using System.Text;
using Singletrack.Engine.Replay;

namespace Singletrack.Engine.Tests.Replay;

/// <summary>
/// Rewrites fields of a real replay file and signs it again, as a hostile file would be made: the
/// checksums match, so only the reader's own checks of the sizes stand between it and the allocation.
/// </summary>
internal static class CraftedReplays
{
    /// <summary>Where the header's fields sit in a file.</summary>
    public readonly record struct Offsets(int Samples, int RawLength, int PayloadLength, int HeaderEnd);

    public static Offsets Find(byte[] bytes)
    {
        var at = 8;
        at += 1 + bytes[at];
        at += 1 + (4 * bytes[at]);
        var samples = at + 4;
        at = samples + 4 + 2;
        var objects = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at));
        at += 2;
        for (var o = 0; o < objects; o++)
        {
            at += 1 + bytes[at];
            var tracks = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at)) + 1;
            at += 2;
            for (var t = 0; t < tracks; t++)
                at += 1 + bytes[at] + 2 + 8 + 16;
        }

        return new Offsets(samples, at, at + 4, at + 16);
    }

    /// <summary>Sets both checksums to match the bytes as they now are.</summary>
    public static byte[] Sign(byte[] bytes, Offsets o)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(o.HeaderEnd - 8), Crc32.Append(0, bytes.AsSpan(o.HeaderEnd)));
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(o.HeaderEnd - 4), Crc32.Append(0, bytes.AsSpan(0, o.HeaderEnd - 4)));
        return bytes;
    }

    /// <summary>A small file whose header claims 512 MiB of samples.</summary>
    public static byte[] Claiming512MiB(byte[] real)
    {
        var bytes = (byte[])real.Clone();
        var o = Find(bytes);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(o.Samples), 1u << 20);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(o.RawLength), 512u << 20);
        return Sign(bytes, o);
    }

    /// <summary>The same claim in a 524 KB file: real samples padded with payload that inflates to nothing.</summary>
    public static byte[] Padded524KB(byte[] real)
    {
        var o = Find(real);
        var bytes = new byte[524 << 10];
        real.CopyTo(bytes, 0);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(o.Samples), 1u << 20);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(o.RawLength), 512u << 20);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(o.PayloadLength), (uint)(bytes.Length - o.HeaderEnd));
        return Sign(bytes, o);
    }

    /// <summary>The file as an earlier build wrote it: version 2, without the label or the split times.</summary>
    public static byte[] Unlabelled(byte[] real) => Cut(real, 8, 1 + real[8] + SplitBlock(real), 2);

    /// <summary>The file as the build before split times wrote it: version 3, the label but no splits.</summary>
    public static byte[] Unsplit(byte[] real) => Cut(real, 9 + real[8], SplitBlock(real), 3);

    private static int SplitBlock(byte[] real) => 1 + (4 * real[9 + real[8]]);

    private static byte[] Cut(byte[] real, int from, int cut, byte version)
    {
        var o = Find(real);
        byte[] bytes = [.. real[..from], .. real[(from + cut)..]];
        bytes[4] = version;
        bytes[5] = 0;
        return Sign(bytes, new Offsets(o.Samples - cut, o.RawLength - cut, o.PayloadLength - cut, o.HeaderEnd - cut));
    }

    /// <summary>The label a file carries.</summary>
    public static string Label(byte[] bytes) => Encoding.UTF8.GetString(bytes, 9, bytes[8]);
}
