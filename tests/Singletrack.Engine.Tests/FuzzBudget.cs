using System.Globalization;

namespace Singletrack.Engine.Tests;

/// <summary>
/// How many inputs a fuzz test tries: a bounded number in an ordinary test run, more when
/// SINGLETRACK_FUZZ_SCALE asks (bench/fuzz.sh runs them a hundred times longer).
/// </summary>
internal static class FuzzBudget
{
    public static long Inputs(long ordinary)
    {
        var scale = Environment.GetEnvironmentVariable("SINGLETRACK_FUZZ_SCALE");
        return long.TryParse(scale, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) && s > 1 ? ordinary * s : ordinary;
    }

    /// <summary>A copy of <paramref name="seed"/> hurt in one of the ways files get hurt, chosen by <paramref name="how"/>.</summary>
    public static byte[] Mutate(byte[] seed, ulong how)
    {
        var random = new Random((int)how ^ (int)(how >> 32));
        var bytes = (byte[])seed.Clone();
        var at = bytes.Length == 0 ? 0 : random.Next(bytes.Length);
        switch (random.Next(6))
        {
            case 0:
                for (var n = random.Next(1, 4); n > 0 && bytes.Length > 0; n--)
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return bytes;
            case 1:
                return bytes[..at];
            case 2:
                var junk = new byte[random.Next(1, 64)];
                random.NextBytes(junk);
                return [.. bytes[..at], .. junk, .. bytes[at..]];
            case 3:
                // A size field set to an extreme: nothing, everything, or half a gigabyte.
                if (at + 4 <= bytes.Length)
                    BitConverter.TryWriteBytes(bytes.AsSpan(at), new[] { 0u, uint.MaxValue, 512u << 20, (uint)random.Next() }[random.Next(4)]);
                return bytes;
            case 4:
                var run = bytes.AsSpan(at, Math.Min(bytes.Length - at, random.Next(1, 32)));
                run.Fill((byte)random.Next(256));
                return bytes;
            default:
                var noise = new byte[random.Next(0, 2048)];
                random.NextBytes(noise);
                return noise;
        }
    }
}
