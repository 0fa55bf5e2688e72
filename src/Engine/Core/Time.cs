namespace Singletrack.Engine;

/// <summary>
/// The game clock. It only moves when the runtime runs a frame, by the frame time it is given, so a
/// headless run is as deterministic as its inputs; nothing here reads the wall clock.
/// </summary>
public sealed class Time
{
    private float timeScale = 1f;

    /// <summary>Scale of game time against loop time; 0 freezes physics and every game-time wait.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Clamp(value, 0f, 100f) : 1f;
    }

    /// <summary>Seconds of game time this frame (the fixed step inside fixed updates).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Seconds of scaled game time the current frame advanced.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Seconds of loop time the current frame took, unscaled.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Length of one physics step: 0.02 s.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Largest frame time the game catches up on in one frame; longer frames run slow.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Frames per second the window aims for; -1 means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Game seconds since the game started (scaled).</summary>
    public double Elapsed { get; private set; }

    /// <summary>Game seconds of completed physics steps.</summary>
    public double FixedElapsed { get; private set; }

    /// <summary>Loop seconds since the game started, unscaled (counts on through a pause).</summary>
    public double UnscaledElapsed { get; private set; }

    public long FrameCount { get; private set; }

    public long FixedStepCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>How far game time has got into the next physics step, from 0 to 1: the blend of the drawn poses.</summary>
    public float FixedStepFraction => FixedDeltaTime > 0f ? Math.Clamp((float)(Accumulator / FixedDeltaTime), 0f, 1f) : 0f;

    internal double Accumulator { get; set; }

    internal void BeginFrame(float unscaledDt)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDt;
        UnscaledElapsed += unscaledDt;
        FrameDeltaTime = Math.Min(unscaledDt, MaximumDeltaTime) * timeScale;
        Elapsed += FrameDeltaTime;
        Accumulator += FrameDeltaTime;
    }

    internal void CompleteFixedStep()
    {
        FixedElapsed += FixedDeltaTime;
        FixedStepCount++;
    }
}
