/*
 * Drives scene objects from a loaded clip. The constructor matches the set's objects to the clip's
 * entries by identity, makes one binding for each root or part it finds, and captures their poses
 * before anything moves. ReplayManager then calls Apply with the time since StartTime, once at the
 * start and again on each frame, until it returns false. RestoreObjects writes the captured state
 * back, and the manager calls it only when Restore is set.
 */
using System.Numerics;

namespace Singletrack.Engine.Replay;

/// <summary>One running playback: poses its objects from a clip, interpolated between samples.</summary>
internal sealed class ReplayPlayer
{
    private readonly ReplayClip clip;
    private readonly List<Binding> bindings = [];

    public ReplayPlayer(ReplayClip clip, ReplayScene set, bool restore, double startTime)
    {
        this.clip = clip;
        Restore = restore;
        StartTime = startTime;
        var entries = clip.Layout.Entries;
        foreach (var obj in set.Objects)
        {
            var id = obj.EffectiveIdentity;
            var e = FindEntry(entries, id);
            // An object whose identity is not in the file gets no binding, so playback leaves it
            // as it is.
            if (e < 0)
                continue;
            // Tracks lie in one flat list over all entries, so a part's index is its entry's first
            // track plus its place there: with 3 tracks in entry 0, the second track of entry 1 is
            // 3 + 1 = 4.
            var first = clip.Layout.FirstTransformOf(e);
            var tracks = entries[e].Tracks;
            for (var p = 0; p < tracks.Count; p++)
            {
                var part = obj.FindPart(tracks[p].Path);
                if (part != null)
                    bindings.Add(new Binding(part, p == 0, first + p, e, p - 1));
            }
        }

        foreach (var b in bindings)
            b.Capture();
    }

    public bool Restore { get; }

    public double StartTime { get; }

    public float Duration => clip.Duration;

    /// <summary>Objects of the set that the file drives.</summary>
    public int BoundCount => bindings.Count;

    /// <summary>Poses the objects at a playback time; false once the time is past the last sample.</summary>
    public bool Apply(double time)
    {
        if (clip.SampleCount == 0)
            return false;
        // Time in samples, with a fraction: 0.025 s at a step of 0.01 s is 2.5, halfway between
        // samples 2 and 3. A negative time plays as 0.
        var f = Math.Max(0.0, time) / clip.Step;
        foreach (var b in bindings)
        {
            if (b.Target.SceneObject.IsDestroyed)
                continue;
            clip.Pose(b.Index, f, out var p, out var q);
            var t = b.Target;
            // Only parts have a shown bit in the file, so a root's active state is left alone here
            // and in Reset.
            if (!b.IsRoot)
            {
                var show = clip.Shown(b.Entry, b.Part, f);
                if (t.SceneObject.ActiveSelf != show)
                    t.SceneObject.SetActive(show);
            }

            var hasP = clip.HasPosition(b.Index);
            var hasR = clip.HasRotation(b.Index);
            if (b.IsRoot)
            {
                if (hasP && hasR)
                    t.SetPositionAndRotation(p, q);
                else if (hasP)
                    t.Position = p;
                else if (hasR)
                    t.Rotation = q;
            }
            else if (hasP && hasR)
            {
                t.SetLocalPositionAndRotation(p, q);
            }
            else if (hasP)
            {
                t.LocalPosition = p;
            }
            else if (hasR)
            {
                t.LocalRotation = q;
            }
        }

        // Tested after posing, so the call that reaches the end still sets the last pose. With 101
        // samples the last index is 100, and f = 100 returns false; a clip of one sample is over
        // at once.
        return f < clip.SampleCount - 1;
    }

    /// <summary>Puts every driven object back where it was before playback began.</summary>
    public void RestoreObjects()
    {
        foreach (var b in bindings)
            b.Reset();
    }

    private static int FindEntry(IReadOnlyList<ReplayLayout.Entry> entries, string id)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Identity == id)
                return i;
        }

        return -1;
    }

    private sealed class Binding(Transform target, bool isRoot, int index, int entry, int part)
    {
        private Vector3 position;
        private Quaternion rotation;
        private bool active;

        public Transform Target { get; } = target;

        public bool IsRoot { get; } = isRoot;

        public int Index { get; } = index;

        /// <summary>The object in the file this binding belongs to, and its part number (-1 for the root).</summary>
        public int Entry { get; } = entry;

        public int Part { get; } = part;

        public void Capture()
        {
            // Read in the same space that Apply writes: world for a root, local for a part.
            position = IsRoot ? Target.Position : Target.LocalPosition;
            rotation = IsRoot ? Target.Rotation : Target.LocalRotation;
            active = Target.SceneObject.ActiveSelf;
        }

        public void Reset()
        {
            if (Target.SceneObject.IsDestroyed)
                return;
            if (IsRoot)
            {
                Target.SetPositionAndRotation(position, rotation);
                return;
            }

            Target.SetLocalPositionAndRotation(position, rotation);
            Target.SceneObject.SetActive(active);
        }
    }
}
