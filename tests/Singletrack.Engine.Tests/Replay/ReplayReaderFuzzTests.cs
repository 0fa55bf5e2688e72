using CsCheck;
using Singletrack.Engine.Replay;

namespace Singletrack.Engine.Tests.Replay;

/// <summary>
/// Random and hurt replay files: each one decodes to a clip or fails with the reader's own "damaged"
/// exceptions, and never costs more memory than an honest file.
/// </summary>
public sealed class ReplayReaderFuzzTests
{
    private static readonly byte[] Real = RecordOnce();

    public static TheoryData<string> Seeds => new() { "real", "claiming 512 MiB", "padded to 524 KB" };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Hurt_replay_files_only_ever_take_the_damaged_file_path(string seedName)
    {
        var seed = seedName switch
        {
            "claiming 512 MiB" => CraftedReplays.Claiming512MiB(Real),
            "padded to 524 KB" => CraftedReplays.Padded524KB(Real),
            _ => Real,
        };
        var offsets = CraftedReplays.Find(Real);
        Gen.Select(Gen.ULong, Gen.Bool).Sample(
            (how, sign) =>
            {
                var bytes = FuzzBudget.Mutate(seed, how);
                // Signed again, a hurt header reaches the size checks instead of stopping at its checksum.
                if (sign && bytes.Length >= offsets.HeaderEnd)
                    CraftedReplays.Sign(bytes, offsets);
                DecodesOrRefuses(bytes);
            },
            iter: FuzzBudget.Inputs(2000));
    }

    private static void DecodesOrRefuses(byte[] bytes)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            var clip = ReplayFile.Decode(bytes);
            Assert.True(clip.SampleCount * clip.Step <= ReplayFormat.MaxSeconds);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            // The clean way out: "no ghost" and one log line in the game.
        }

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 16L << 20);
        Assert.Equal(ReplayFile.TryDecode(bytes, null, out _, out var error), error.Length == 0);
    }

    private static byte[] RecordOnce()
    {
        using var f = new ReplayFixture();
        return File.ReadAllBytes(f.Record(200, label: "Little Ridge"));
    }
}
