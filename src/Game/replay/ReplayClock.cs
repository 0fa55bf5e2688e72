namespace Singletrack.Game.Replay;

/// <summary>
/// The replay theatre's transport: where in the run the picture is, whether it plays, and how fast.
/// Advanced by real seconds, so a slow-motion replay still answers the keys at full speed.
/// </summary>
/// <remarks>It stops on the last frame and pauses there; play from the end starts over.</remarks>
public sealed class ReplayClock(float duration)
{
    /// <summary>The speeds the theatre offers, slowest first.</summary>
    public static readonly IReadOnlyList<float> Speeds = [0.25f, 0.5f, 1f, 2f, 4f];

    /// <summary>Index of 1x in <see cref="Speeds"/>.</summary>
    public const int NormalSpeed = 2;

    /// <summary>Seconds of the run shown.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds the recording covers.</summary>
    public float Duration { get; } = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;

    public bool Paused { get; set; }

    public int SpeedIndex { get; private set; } = NormalSpeed;

    /// <summary>Seconds of the run per real second.</summary>
    public float Speed => Speeds[SpeedIndex];

    public bool AtEnd => Time >= Duration;

    /// <summary>Moves on by real seconds at the current speed, unless paused; pauses on reaching the end.</summary>
    public void Advance(float realSeconds)
    {
        if (Paused || !float.IsFinite(realSeconds) || realSeconds <= 0f)
            return;
        Time = Math.Min(Duration, Time + (realSeconds * Speed));
        if (AtEnd)
            Paused = true;
    }

    /// <summary>Jumps to a time of the run, held inside the recording.</summary>
    public void Seek(double seconds) => Time = double.IsFinite(seconds) ? Math.Clamp(seconds, 0.0, Duration) : 0.0;

    /// <summary>Jumps by seconds of the run, back for a negative step.</summary>
    public void Step(double seconds) => Seek(Time + seconds);

    /// <summary>Play becomes pause and pause play; play on the last frame starts from the top.</summary>
    public void TogglePause()
    {
        if (Paused && AtEnd)
            Time = 0.0;
        Paused = !Paused;
    }

    public void Faster() => SpeedIndex = Math.Min(SpeedIndex + 1, Speeds.Count - 1);

    public void Slower() => SpeedIndex = Math.Max(SpeedIndex - 1, 0);

    /// <summary>The speed's label: "0.25x", "1x", "4x".</summary>
    public string SpeedText => Speed.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) + "x";
}
