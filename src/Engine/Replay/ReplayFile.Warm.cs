using System.IO.Compression;
using System.Numerics;

namespace Singletrack.Engine.Replay;

internal static partial class ReplayFile
{
    private const string WarmLabel = "Warm-up";
    private static bool warmed;

    /// <summary>
    /// Records, writes and reads back a short made-up ride in memory, once a process: the first real
    /// recording and ghost then find the codec compiled and the compression library loaded, instead of
    /// paying for both in the frame the rider crosses the start gate. True when the ride came back whole.
    /// </summary>
    public static bool Warm()
    {
        var layout = new ReplayLayout([new ReplayLayout.Entry(WarmLabel, [new ReplayLayout.TrackInfo("", ReplayTrack.Body, Quaternion.Identity)])]);
        const int Steps = 120;
        const int ChunkSize = 50;
        var channels = ReplayTrack.Body.Channels;
        using var encoder = new ReplayEncoder([.. Enumerable.Repeat(1, channels + 1)], ChunkSize, CompressionLevel.Fastest);
        for (var s = 0; s < Steps; s++)
        {
            for (var c = 0; c < channels; c++)
                encoder.Add(c, s * (c + 1));
            encoder.Add(channels, 1);
            encoder.EndStep();
        }

        var bytes = Encode(WarmLabel, [], layout, [Quaternion.Identity], 0.02f, ChunkSize, encoder);
        warmed = TryDecode(bytes, WarmLabel, out var clip, out _) && clip!.SampleCount == Steps;
        return warmed;
    }

    /// <summary>Runs <see cref="Warm"/> unless a run already succeeded.</summary>
    public static void WarmOnce()
    {
        if (!warmed)
            Warm();
    }
}
