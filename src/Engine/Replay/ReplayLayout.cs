using System.Numerics;

namespace Singletrack.Engine.Replay;

/// <summary>Which objects and parts a recording holds, in stream order, and how each is kept.</summary>
internal sealed class ReplayLayout
{
    public ReplayLayout(IReadOnlyList<Entry> entries)
    {
        Entries = entries;
        Tracks = [.. entries.SelectMany(e => e.Tracks)];
        PoseChannels = Tracks.Sum(t => t.Track.Channels);
        Channels = PoseChannels + entries.Count;
    }

    public IReadOnlyList<Entry> Entries { get; }

    /// <summary>Every tracked transform: each object's root, then its parts.</summary>
    public IReadOnlyList<TrackInfo> Tracks { get; }

    public int TransformCount => Tracks.Count;

    /// <summary>Channels of every track's pose, then one per object for which of its parts are shown.</summary>
    public int Channels { get; }

    public int PoseChannels { get; }

    /// <summary>Index of the object's root among the tracked transforms.</summary>
    public int FirstTransformOf(int entry)
    {
        var index = 0;
        for (var i = 0; i < entry; i++)
            index += Entries[i].Tracks.Count;
        return index;
    }

    public static ReplayLayout Of(ReplayScene set)
    {
        var entries = new List<Entry>();
        foreach (var o in set.Objects)
        {
            var tracks = new List<TrackInfo> { new("", o.RootTrack.Checked(), Quaternion.Identity) };
            for (var p = 0; p < o.Parts.Count; p++)
                tracks.Add(new TrackInfo(o.PartPaths[p], o.PartTracks[p].Checked(), Quaternion.Identity));
            entries.Add(new Entry(o.EffectiveIdentity, tracks));
        }

        return new ReplayLayout(entries);
    }

    /// <summary>One object: its identity, then its root (path "") and parts.</summary>
    internal sealed record Entry(string Identity, IReadOnlyList<TrackInfo> Tracks)
    {
        public IEnumerable<string> PartPaths => Tracks.Skip(1).Select(t => t.Path);
    }

    /// <summary>One tracked transform; <see cref="FirstRotation"/> (known once the first sample is taken) starts the chain of turns.</summary>
    internal sealed record TrackInfo(string Path, ReplayTrack Track, Quaternion FirstRotation);
}
