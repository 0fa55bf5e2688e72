/*
 * Finds the two time-sorted keys around the clip time and blends their bone rotations, holding the
 * first or last pose outside the keys' range.
 */
using System.Numerics;

namespace Singletrack.Engine.Animation;

/// <summary>A state that moves through key poses over its length (one key holds still).</summary>
public sealed class PoseState : AnimationState
{
    private readonly (float Time, Pose Pose)[] keys;

    public PoseState(string name, Pose pose)
        : this(name, 1f, true, (0f, pose))
    {
    }

    public PoseState(string name, float length, bool loop, params (float Time, Pose Pose)[] keys)
        : base(name, length, loop)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A pose state needs at least one key.", nameof(keys));
        // Sample's forward search needs ascending times; the sort is stable, so keys sharing a
        // time keep their given order.
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public override void Sample(Animator animator, float time, Quaternion[] into)
    {
        var t = Loop ? time % Length : MathF.Min(time, Length);
        if (keys.Length == 1 || t <= keys[0].Time)
        {
            keys[0].Pose.CopyTo(into);
            return;
        }

        var i = 1;
        while (i < keys.Length && keys[i].Time < t)
            i++;
        // Past the last key its pose holds until the time wraps; a loop does not blend back to the
        // first key.
        if (i == keys.Length)
        {
            keys[^1].Pose.CopyTo(into);
            return;
        }

        var a = keys[i - 1];
        var b = keys[i];
        // Here a.Time < t <= b.Time: keys at 0.2 and 0.6 with t = 0.3 give f = 0.25.
        var f = (t - a.Time) / MathF.Max(1e-5f, b.Time - a.Time);
        for (var j = 0; j < into.Length; j++)
            into[j] = EngineMath.Nlerp(a.Pose.Rotations[j], b.Pose.Rotations[j], f);
    }
}
