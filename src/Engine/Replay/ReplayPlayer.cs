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
            if (e < 0)
                continue;
            var first = clip.Layout.FirstTransformOf(e);
            bindings.Add(new Binding(obj.Transform, true, first));
            var paths = entries[e].PartPaths;
            for (var p = 0; p < paths.Count; p++)
            {
                var part = obj.FindPart(paths[p]);
                if (part != null)
                    bindings.Add(new Binding(part, false, first + 1 + p));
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
        var f = Math.Max(0.0, time) / clip.Step;
        var i = (int)Math.Min(Math.Floor(f), clip.SampleCount - 1);
        var j = Math.Min(i + 1, clip.SampleCount - 1);
        var w = (float)Math.Clamp(f - i, 0.0, 1.0);
        foreach (var b in bindings)
        {
            if (b.Target.SceneObject.IsDestroyed)
                continue;
            var p = Vector3.Lerp(clip.Position(i, b.Index), clip.Position(j, b.Index), w);
            var q = EngineMath.Nlerp(clip.Rotation(i, b.Index), clip.Rotation(j, b.Index), w);
            if (b.IsRoot)
                b.Target.SetPositionAndRotation(p, q);
            else
                b.Target.SetLocalPositionAndRotation(p, q);
        }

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

    private sealed class Binding(Transform target, bool isRoot, int index)
    {
        private Vector3 position;
        private Quaternion rotation;

        public Transform Target { get; } = target;

        public bool IsRoot { get; } = isRoot;

        public int Index { get; } = index;

        public void Capture()
        {
            position = IsRoot ? Target.Position : Target.LocalPosition;
            rotation = IsRoot ? Target.Rotation : Target.LocalRotation;
        }

        public void Reset()
        {
            if (Target.SceneObject.IsDestroyed)
                return;
            if (IsRoot)
                Target.SetPositionAndRotation(position, rotation);
            else
                Target.SetLocalPositionAndRotation(position, rotation);
        }
    }
}
