namespace Singletrack.World.Mountain;

/// <summary>A feature laid into a trail: its kind, where it starts and how long it runs along the trail (metres), and its height.</summary>
public readonly record struct TrailFeature(FeatureKind Kind, int Start, int Length, float Height)
{
    public int End => Start + Length;

    public bool Covers(int index) => index >= Start && index < End;
}
