using System.Numerics;

namespace Singletrack.Engine.Animation;

/// <summary>
/// Moves its object along a keyframed path of poses, in game time: positions on a smooth curve through the
/// keys, rotations eased between them. Named events fire as the path passes their keys, and
/// <see cref="Finished"/> once at its end.
/// </summary>
/// <remarks>
/// Keys are at increasing times from 0; the first key's pose is taken at <see cref="Play"/>. The path runs in
/// fixed steps so a body riding on the moved object sees it move with the physics; a pause holds it like any
/// other game-time motion. <see cref="Speed"/> scales the path's clock (fast forward), never its shape.
/// </remarks>
public sealed class TransformPath : Behaviour
{
    private readonly List<PathKey> keys = [];
    private readonly HashSet<int> fired = [];
    private float time;

    /// <summary>Seconds from the first key to the last.</summary>
    public float Length => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <summary>Seconds into the path.</summary>
    public float Elapsed => time;

    /// <summary>How fast the path's clock runs against game time; 1 is as keyed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>True from <see cref="Play"/> until the end or <see cref="Stop"/>.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Pose the object in world space (true) or in its parent's space (false).</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Called with a key's event name as the path reaches that key.</summary>
    public event Action<string>? KeyReached;

    /// <summary>Called once when the path reaches its last key.</summary>
    public event Action? Finished;

    public IReadOnlyList<PathKey> Keys => keys;

    /// <summary>Replaces the keys; times must start at 0 and increase.</summary>
    public void SetKeys(IEnumerable<PathKey> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var list = path.ToList();
        for (var i = 0; i < list.Count; i++)
        {
            if (i == 0 ? list[i].Time != 0f : list[i].Time <= list[i - 1].Time)
                throw new ArgumentException("Path keys start at time 0 and increase.", nameof(path));
        }

        keys.Clear();
        keys.AddRange(list);
    }

    /// <summary>Starts from the first key and poses it at once.</summary>
    public void Play()
    {
        if (keys.Count == 0)
            return;
        time = 0f;
        fired.Clear();
        IsPlaying = true;
        Apply(0f);
        Fire(0f);
    }

    /// <summary>Stops where the path is; the pose stays.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>The pose at a time along the path, clamped to its ends.</summary>
    public (Vector3 Position, Quaternion Rotation) Sample(float seconds)
    {
        if (keys.Count == 0)
            return (Vector3.Zero, Quaternion.Identity);
        if (seconds <= 0f || keys.Count == 1)
            return (keys[0].Position, keys[0].Rotation);
        if (seconds >= Length)
            return (keys[^1].Position, keys[^1].Rotation);
        var i = 1;
        while (keys[i].Time < seconds)
            i++;
        var a = keys[i - 1];
        var b = keys[i];
        var t = (seconds - a.Time) / (b.Time - a.Time);
        var before = keys[Math.Max(0, i - 2)].Position;
        var after = keys[Math.Min(keys.Count - 1, i + 1)].Position;
        return (CatmullRom(before, a.Position, b.Position, after, t), Quaternion.Slerp(a.Rotation, b.Rotation, SmoothStep(t)));
    }

    protected internal override void FixedUpdate()
    {
        if (!IsPlaying)
            return;
        time = MathF.Min(Length, time + (Time.FixedDeltaTime * MathF.Max(0f, Speed)));
        Apply(time);
        Fire(time);
        if (time < Length)
            return;
        IsPlaying = false;
        Finished?.Invoke();
    }

    private void Apply(float seconds)
    {
        var (position, rotation) = Sample(seconds);
        if (WorldSpace)
            Transform.SetPositionAndRotation(position, rotation);
        else
            Transform.SetLocalPositionAndRotation(position, rotation);
    }

    // Every key passed by now fires once, in order, even when fast forward skips several in one step.
    private void Fire(float seconds)
    {
        for (var i = 0; i < keys.Count && keys[i].Time <= seconds; i++)
        {
            if (keys[i].Event is { } name && fired.Add(i))
                KeyReached?.Invoke(name);
        }
    }

    // Uniform Catmull-Rom: passes through every key with a continuous tangent.
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }

    private static float SmoothStep(float t) => t * t * (3f - (2f * t));
}

/// <summary>One key of a <see cref="TransformPath"/>: a pose at a time, with an optional event name.</summary>
public readonly record struct PathKey(float Time, Vector3 Position, Quaternion Rotation, string? Event = null)
{
    /// <summary>Keys at a steady speed through points, each turned to face the next point (level, yaw only).</summary>
    public static List<PathKey> AlongPoints(IReadOnlyList<Vector3> points, float metresPerSecond)
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(metresPerSecond);
        var result = new List<PathKey>(points.Count);
        var t = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            if (i > 0)
                t += MathF.Max(0.01f, Vector3.Distance(points[i - 1], points[i]) / metresPerSecond);
            var ahead = i + 1 < points.Count ? points[i + 1] - points[i] : points[i] - points[Math.Max(0, i - 1)];
            var yaw = MathF.Atan2(ahead.X, ahead.Z);
            result.Add(new PathKey(t, points[i], Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw)));
        }

        return result;
    }
}
