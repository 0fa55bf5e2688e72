namespace Singletrack.Engine;

/// <summary>Drives a <see cref="Runtime"/> with a fixed frame time, as fast as the CPU allows.</summary>
public sealed class HeadlessRunner(Runtime runtime, float frameTime = 0.02f)
{
    public Runtime Runtime { get; } = runtime;

    public float FrameTime { get; } = frameTime;

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Frame(FrameTime);
    }

    /// <summary>Runs frames until that much loop time has passed (counted also while the game is frozen).</summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Round(seconds / FrameTime));

    /// <summary>Runs until the condition holds or the time runs out; true if it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        var frames = (int)Math.Round(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            Runtime.Frame(FrameTime);
        }

        return condition();
    }
}
