using System.Numerics;

namespace Singletrack.World.Mountain;

/// <summary>
/// One trail as built into the mountain: its centre line on the tread, a point every metre from the trailhead
/// to the finish, with the tread's banking, width and features.
/// </summary>
/// <remarks>Immutable and shared by every scene load.</remarks>
public sealed class TrailCourse
{
    internal TrailCourse(string name, Pose trailhead, TrailStyle style, Vector3[] centre, float[] bank, TrailFeature[] features)
    {
        Name = name;
        Trailhead = trailhead;
        Style = style;
        Difficulty = TrailSizing.DifficultyOf(name);
        Race = RaceTable.Find(name);
        Centre = centre;
        Bank = bank;
        Features = features;
    }

    public string Name { get; }

    public Pose Trailhead { get; }

    public TrailStyle Style { get; }

    public Difficulty Difficulty { get; }

    public RaceEntry? Race { get; }

    /// <summary>Points on the middle of the tread, one metre apart, trailhead first.</summary>
    public IReadOnlyList<Vector3> CentreLine => Centre;

    /// <summary>Banking of the tread at each point, degrees; positive leans into a right-hand turn.</summary>
    public IReadOnlyList<float> Banking => Bank;

    public IReadOnlyList<TrailFeature> Features { get; }

    /// <summary>Length along the centre line, metres.</summary>
    public float Length => Centre.Length - 1;

    public Vector3 Start => Centre[0];

    public Vector3 End => Centre[^1];

    internal Vector3[] Centre { get; }

    internal float[] Bank { get; }

    /// <summary>Level unit direction of the trail at a point index.</summary>
    public Vector3 DirectionAt(int index)
    {
        var i = Math.Clamp(index, 0, Centre.Length - 2);
        var d = Centre[i + 1] - Centre[i];
        d.Y = 0f;
        return d.LengthSquared() < 1e-8f ? Trailhead.Forward : Vector3.Normalize(d);
    }

    /// <summary>Heading in degrees at a point index, 0 facing +Z.</summary>
    public float HeadingAt(int index)
    {
        var d = DirectionAt(index);
        return MathF.Atan2(d.X, d.Z) * (180f / MathF.PI);
    }

    public float HalfWidthAt(int index) => index < 10 ? Style.HalfWidth * 1.6f : Style.HalfWidth;

    public FeatureKind? FeatureAt(int index)
    {
        foreach (var f in Features)
        {
            if (f.Covers(index))
                return f.Kind;
        }

        return null;
    }
}
