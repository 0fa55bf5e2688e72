namespace Singletrack.Engine.Replay;

/// <summary>Which objects and parts a recording holds, in stream order.</summary>
internal sealed class ReplayLayout(IReadOnlyList<ReplayLayout.Entry> entries)
{
    public IReadOnlyList<Entry> Entries { get; } = entries;

    /// <summary>Tracked transforms per sample: each object's root plus its parts.</summary>
    public int TransformCount { get; } = entries.Sum(e => 1 + e.PartPaths.Count);

    public int Channels => TransformCount * ReplayFormat.ChannelsPerTransform;

    /// <summary>Index of the object's root among the tracked transforms.</summary>
    public int FirstTransformOf(int entry)
    {
        var index = 0;
        for (var i = 0; i < entry; i++)
            index += 1 + Entries[i].PartPaths.Count;
        return index;
    }

    public static ReplayLayout Of(ReplayScene set) =>
        new([.. set.Objects.Select(o => new Entry(o.EffectiveIdentity, [.. o.PartPaths]))]);

    internal sealed record Entry(string Identity, IReadOnlyList<string> PartPaths);
}
