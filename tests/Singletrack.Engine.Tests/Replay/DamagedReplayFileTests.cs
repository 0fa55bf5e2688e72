/*
 * Records a real ghost, damages its file in one chosen way and asks for playback, which must be
 * refused with a single log line, an unmoved ghost and little memory used. The second test is the
 * counterpart: intact files must still play, including ones without a label. Both go through the
 * same fixture, so a refusal can be put down to the file and not to the setup.
 */
using Singletrack.Engine.Replay;

namespace Singletrack.Engine.Tests.Replay;

/// <summary>A ghost file the game cannot trust means no ghost and one log line, never an exception.</summary>
public sealed class DamagedReplayFileTests
{
    public enum Damage
    {
        Missing,
        Empty,
        TruncatedHeader,
        TruncatedPayload,
        FlippedPayloadByte,
        FlippedHeaderByte,
        NotAReplay,
        TruncatedHalfway,
        OldVersion,
        NewerVersion,
        Claiming512MiB,
        Padded524KB,
        OtherTrail,
        FolderInItsPlace,
    }

    [Theory]
    [InlineData(Damage.Missing)]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.TruncatedHeader)]
    [InlineData(Damage.TruncatedPayload)]
    [InlineData(Damage.FlippedPayloadByte)]
    [InlineData(Damage.FlippedHeaderByte)]
    [InlineData(Damage.NotAReplay)]
    [InlineData(Damage.TruncatedHalfway)]
    [InlineData(Damage.OldVersion)]
    [InlineData(Damage.NewerVersion)]
    [InlineData(Damage.Claiming512MiB)]
    [InlineData(Damage.Padded524KB)]
    [InlineData(Damage.OtherTrail)]
    [InlineData(Damage.FolderInItsPlace)]
    public void Damaged_file_plays_no_ghost_and_logs_one_line(Damage damage)
    {
        using var f = new ReplayFixture();
        // OtherTrail needs no case in the switch: its file is intact, but it carries another label
        // than the one playback asks for.
        var path = f.Record(200, label: damage == Damage.OtherTrail ? "Flow Home" : "Little Ridge");
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case Damage.Missing:
                File.Delete(path);
                break;
            case Damage.Empty:
                File.WriteAllBytes(path, []);
                break;
            case Damage.TruncatedHeader:
                // Ten bytes end just after the label's first character, so the reader runs out in
                // the middle of a field.
                File.WriteAllBytes(path, bytes[..10]);
                break;
            case Damage.TruncatedPayload:
                File.WriteAllBytes(path, bytes[..(bytes.Length - 7)]);
                break;
            case Damage.FlippedPayloadByte:
                // Changes one bit near the end while the length stays right, which leaves the
                // payload checksum to notice it.
                bytes[^20] ^= 0x10;
                File.WriteAllBytes(path, bytes);
                break;
            case Damage.FlippedHeaderByte:
                // The label's text starts at byte 9, so this alters its fourth letter without
                // disturbing any length.
                bytes[12] ^= 0x01;
                File.WriteAllBytes(path, bytes);
                break;
            case Damage.NotAReplay:
                File.WriteAllText(path, "this is not a ghost");
                break;
            case Damage.TruncatedHalfway:
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case Damage.OldVersion:
                // A ghost kept by an earlier build of the game, before the rider was recorded.
                bytes[4] = 1;
                bytes[5] = 0;
                File.WriteAllBytes(path, bytes);
                break;
            case Damage.NewerVersion:
                // The version's low byte becomes 42, higher than the versions this build knows.
                bytes[4] = 0x2A;
                File.WriteAllBytes(path, bytes);
                break;
            case Damage.Claiming512MiB:
                // This file and the padded one are signed again after the change, so their
                // checksums match and the claimed size itself has to be refused.
                File.WriteAllBytes(path, CraftedReplays.Claiming512MiB(bytes));
                break;
            case Damage.Padded524KB:
                File.WriteAllBytes(path, CraftedReplays.Padded524KB(bytes));
                break;
            case Damage.FolderInItsPlace:
                // A directory cannot be created while a file holds the same name.
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
        }

        // Gives the ghost the recorded bike's identity, so a mismatch between the two cannot be
        // the reason for refusal.
        f.Ghost.ReplayIdentity = f.Bike.EffectiveIdentity;
        var home = f.Ghost.Transform.Position;
        var before = f.Runtime.Log.Lines.Count;
        // Measured on this thread and around BeginPlayback alone, so recording and damaging the
        // file do not count.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var play = f.Manager.BeginPlayback(new ReplayFileSource(path, "Little Ridge"), new ReplayScene(f.Ghost));
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // Frames run before the checks, so a ghost that starts moving late or logs again on each
        // frame is caught too.
        f.Runner.RunFrames(5);

        Assert.False(play.IsValid);
        Assert.Equal(home, f.Ghost.Transform.Position);
        Assert.Equal(before + 1, f.Runtime.Log.Lines.Count);
        Assert.Contains("not played", f.Runtime.Log.Lines.Last(), StringComparison.Ordinal);
        // The limit of 8 MiB is far below the 512 MiB that two of the files claim, so a buffer
        // sized from the header would fail here.
        Assert.InRange(allocated, 0, 8L << 20);
    }

    [Theory]
    [InlineData("Little Ridge", false)]
    [InlineData(null, false)]
    [InlineData("Little Ridge", true)]
    public void A_ghost_plays_on_its_own_trail_with_no_label_asked_or_from_before_labels(string? asked, bool earlierBuild)
    {
        using var f = new ReplayFixture();
        var path = f.Record(200, label: "Little Ridge");
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("Little Ridge", CraftedReplays.Label(bytes));
        // The rewritten file is version 2 and has no label to compare, so it must play even though
        // a trail is asked for.
        if (earlierBuild)
            File.WriteAllBytes(path, CraftedReplays.Unlabelled(bytes));
        f.Ghost.ReplayIdentity = f.Bike.EffectiveIdentity;
        var play = f.Manager.BeginPlayback(new ReplayFileSource(path, asked), new ReplayScene(f.Ghost));
        Assert.True(play.IsValid, string.Join(" | ", f.Runtime.Log.Lines));
        f.Runner.RunFrames(100);
        // A valid handle alone does not prove playback; the ghost must also have travelled along
        // Z.
        Assert.True(f.Ghost.Transform.Position.Z > 5f);
    }
}
