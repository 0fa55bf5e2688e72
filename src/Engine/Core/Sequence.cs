using System.Collections;

namespace Singletrack.Engine;

/// <summary>What a timed sequence yields to wait. Yielding null waits one frame.</summary>
public abstract class Wait
{
    /// <summary>Waits this many seconds of game time (held while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new GameSecondsWait(seconds);

    /// <summary>Waits this many seconds of unscaled loop time (runs on during a pause).</summary>
    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    /// <summary>Waits this many frames.</summary>
    public static Wait Frames(int frames) => new FramesWait(frames);

    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    internal abstract void Begin(Time time);

    internal abstract bool IsDone(Time time);

    private sealed class GameSecondsWait(float seconds) : Wait
    {
        private double until;

        internal override void Begin(Time time) => until = time.Elapsed + seconds;

        // A tiny tolerance so that 0.1 s waits over 0.02 s frames land on the fifth frame, not the sixth.
        internal override bool IsDone(Time time) => time.Elapsed >= until - 1e-6;
    }

    private sealed class RealSecondsWait(float seconds) : Wait
    {
        private double until;

        internal override void Begin(Time time) => until = time.UnscaledElapsed + seconds;

        internal override bool IsDone(Time time) => time.UnscaledElapsed >= until - 1e-6;
    }

    private sealed class FramesWait(int frames) : Wait
    {
        private long until;

        internal override void Begin(Time time) => until = time.FrameCount + Math.Max(1, frames);

        internal override bool IsDone(Time time) => time.FrameCount >= until;
    }

    private sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override void Begin(Time time)
        {
        }

        internal override bool IsDone(Time time) => condition();
    }
}

/// <summary>A running timed sequence: an iterator of waits owned by a behaviour.</summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> stack = new();
    private Wait? wait;
    private long waitFrame;

    internal Sequence(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    // Every wait, even one of zero seconds, yields at least to the next frame.
    internal bool IsDue(Time time) =>
        IsRunning && time.FrameCount > waitFrame && (wait == null || wait.IsDone(time));

    /// <summary>Runs the sequence up to its next wait.</summary>
    internal void Advance(Time time)
    {
        wait = null;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            waitFrame = time.FrameCount;
            switch (top.Current)
            {
                case Wait w:
                    w.Begin(time);
                    wait = w;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Sequence other:
                    wait = Wait.Until(() => !other.IsRunning);
                    return;
                default:
                    return;
            }
        }

        IsRunning = false;
    }
}

/// <summary>Runs timed sequences in the order they were started.</summary>
/// <remarks>Sequences resume in start order: a teleport must land before the reload stores the pose.</remarks>
public sealed class SequenceScheduler
{
    private readonly List<Sequence> running = [];
    private readonly Time time;

    internal SequenceScheduler(Time time) => this.time = time;

    public int Count => running.Count;

    internal Sequence Start(Behaviour owner, IEnumerator routine)
    {
        var seq = new Sequence(owner, routine);
        running.Add(seq);
        seq.Advance(time);
        return seq;
    }

    internal void StopAllInScene(Scene scene)
    {
        foreach (var s in running)
        {
            if (s.Owner.SceneObject == null || s.Owner.SceneObject.Scene == scene)
                s.Stop();
        }
    }

    /// <summary>Resumes every sequence whose wait is over, oldest first; started ones join next frame.</summary>
    internal void Tick()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = running[i];
            if (!s.IsRunning)
                continue;
            // Like any engine coroutine: switching the owner's object off ends its sequences.
            if (s.Owner.IsDestroyed || s.Owner.SceneObject == null || !s.Owner.SceneObject.ActiveInHierarchy)
            {
                s.Stop();
                continue;
            }

            if (s.IsDue(time))
                s.Advance(time);
        }

        running.RemoveAll(static s => !s.IsRunning);
    }
}
