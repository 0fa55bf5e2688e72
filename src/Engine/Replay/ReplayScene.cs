/*
 * Keeps replay objects in the order they were first added, with the constructor filling the set
 * through the same duplicate check that later additions pass.
 */
namespace Singletrack.Engine.Replay;

/// <summary>The set of objects a recording samples or a playback drives.</summary>
public sealed class ReplayScene
{
    private readonly List<ReplayObject> objects = [];

    public ReplayScene(params ReplayObject[] objects)
    {
        foreach (var o in objects)
            Add(o);
    }

    public IReadOnlyList<ReplayObject> Objects => objects;

    public bool IsEmpty => objects.Count == 0;

    public void Add(ReplayObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (!objects.Contains(obj))
            objects.Add(obj);
    }

    /// <summary>
    /// Removing an object that is not in the set does nothing.
    /// </summary>
    public void Remove(ReplayObject obj) => objects.Remove(obj);
}
