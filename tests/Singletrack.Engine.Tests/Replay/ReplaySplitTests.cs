/*
 * Records a ride with split times, rewrites the file's bytes into an older layout or with a bad
 * split, and checks whether playback accepts it. Older layouts must still play and report no
 * splits, while impossible splits must stop playback from starting and log the file as damaged.
 */
using Singletrack.Engine.Replay;

namespace Singletrack.Engine.Tests.Replay;

/// <summary>A ghost file keeps its run's split times; files from before splits still play, with none.</summary>
public sealed class ReplaySplitTests
{
    public enum Build
    {
        Current,
        BeforeSplits,
        BeforeLabels,
    }

    [Theory]
    [InlineData(Build.Current, new[] { 1.25f, 2.5f, 3.75f })]
    [InlineData(Build.BeforeSplits, new float[0])]
    [InlineData(Build.BeforeLabels, new float[0])]
    public void A_ghost_plays_with_the_split_times_its_build_kept(Build build, float[] expected)
    {
        using var f = new ReplayFixture();
        var path = f.Record(200, label: "Little Ridge", splits: [1.25f, 2.5f, 3.75f]);
        var bytes = File.ReadAllBytes(path);
        if (build == Build.BeforeSplits)
            File.WriteAllBytes(path, CraftedReplays.Unsplit(bytes));
        else if (build == Build.BeforeLabels)
            File.WriteAllBytes(path, CraftedReplays.Unlabelled(bytes));
        f.Ghost.ReplayIdentity = f.Bike.EffectiveIdentity;
        var source = new ReplayFileSource(path, "Little Ridge");

        // The source is asked for a label, yet a file from before labels is expected to play too.
        var play = f.Manager.BeginPlayback(source, new ReplayScene(f.Ghost));
        f.Runner.RunFrames(100);

        Assert.True(play.IsValid, string.Join(" | ", f.Runtime.Log.Lines));
        Assert.Equal(expected, source.Splits);
        // The ghost is built at Z = -5 and the ride gains 10 m a second, so only a driven ghost is
        // past 5 m after 100 frames. The 200 samples also outlast those frames, so it has not been
        // put back yet.
        Assert.True(f.Ghost.Transform.Position.Z > 5f);
    }

    [Theory]
    [InlineData(0, float.NaN)]
    [InlineData(1, -1f)]
    [InlineData(2, 0.5f)]
    [InlineData(2, 9999f)]
    public void A_file_whose_split_times_make_no_run_is_not_played(int index, float value)
    {
        using var f = new ReplayFixture();
        var path = f.Record(200, label: "Little Ridge", splits: [1.25f, 2.5f, 3.75f]);
        var bytes = File.ReadAllBytes(path);
        // The splits are consecutive four-byte floats whose start shifts with the value of byte 8;
        // index 2 lies 8 bytes after the first. The cases cover no number, a negative time, 0.5
        // after 2.5, and a time far beyond the 3.98 s ride.
        var at = 10 + bytes[8] + (4 * index);
        BitConverter.TryWriteBytes(bytes.AsSpan(at), value);
        // The header is signed again so that the checksum matches and the split values themselves
        // are what gets the file refused.
        File.WriteAllBytes(path, CraftedReplays.Sign(bytes, CraftedReplays.Find(bytes)));
        f.Ghost.ReplayIdentity = f.Bike.EffectiveIdentity;

        var play = f.Manager.BeginPlayback(new ReplayFileSource(path, "Little Ridge"), new ReplayScene(f.Ghost));

        Assert.False(play.IsValid);
        Assert.Contains("damaged", f.Runtime.Log.Lines.Last(), StringComparison.Ordinal);
    }
}
