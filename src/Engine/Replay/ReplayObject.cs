namespace Singletrack.Engine.Replay;

/// <summary>
/// Marks a scene object as one the replay system can record or drive: its own world pose, plus the local
/// poses of chosen parts below it (wheels, the rider's bones).
/// </summary>
/// <remarks>
/// A recording stores each object under its <see cref="ReplayIdentity"/>; a playback drives the objects
/// of its set whose identity matches one in the file. Parts are matched by their path below the object,
/// so a second model built with the same part names can replay a recording of the first.
/// </remarks>
public sealed class ReplayObject : Component
{
    private readonly List<Transform> parts = [];
    private readonly List<string> partPaths = [];
    private readonly List<ReplayTrack> partTracks = [];

    /// <summary>The name a recording files this object under; defaults to the object's name.</summary>
    public string ReplayIdentity { get; set; } = "";

    /// <summary>How the object's own world pose is kept.</summary>
    public ReplayTrack RootTrack { get; set; } = ReplayTrack.Body;

    /// <summary>Parts recorded with the object, in recording order.</summary>
    public IReadOnlyList<Transform> Parts => parts;

    /// <summary>Each part's path below the object ("Wheels/Front"), parallel to <see cref="Parts"/>.</summary>
    public IReadOnlyList<string> PartPaths => partPaths;

    /// <summary>How each part is kept, parallel to <see cref="Parts"/>.</summary>
    public IReadOnlyList<ReplayTrack> PartTracks => partTracks;

    /// <summary>Identity actually used: the set identity or, when blank, the object's name.</summary>
    public string EffectiveIdentity => ReplayIdentity.Length > 0 ? ReplayIdentity : SceneObject.Name;

    /// <summary>Adds a transform below this object as a recorded part, its whole local pose on every step.</summary>
    public void AddPart(Transform part) => AddPart(part, ReplayTrack.Part);

    /// <summary>Adds a transform below this object as a recorded part, kept as <paramref name="track"/> says.</summary>
    public void AddPart(Transform part, ReplayTrack track)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (parts.Contains(part))
            return;
        parts.Add(part);
        partPaths.Add(PathBelow(part));
        partTracks.Add(track);
    }

    /// <summary>Finds a part by its path below this object; null if the model has no such part.</summary>
    public Transform? FindPart(string path) => path.Length == 0 ? Transform : Transform.Find(path);

    private string PathBelow(Transform part)
    {
        var names = new Stack<string>();
        for (var t = part; t != null && t != Transform; t = t.Parent)
            names.Push(t.SceneObject.Name);
        return string.Join('/', names);
    }

    protected internal override void OnCloned(Component original)
    {
        // A spawned copy records its own parts, not the template's.
        var from = (ReplayObject)original;
        for (var i = 0; i < from.partPaths.Count; i++)
        {
            var t = FindPart(from.partPaths[i]);
            if (t != null)
                AddPart(t, from.partTracks[i]);
        }
    }

    protected internal override Component CloneForSpawn() => new ReplayObject { ReplayIdentity = ReplayIdentity, RootTrack = RootTrack };
}
