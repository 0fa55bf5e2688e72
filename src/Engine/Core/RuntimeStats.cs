namespace Singletrack.Engine;

/// <summary>Wall-clock timings of fixed steps and frames; measured, never fed back into the game.</summary>
public sealed class RuntimeStats
{
    private readonly List<float> steps = [];
    private readonly List<float> frames = [];
    private readonly List<float> loadFrames = [];

    public int StepCount => steps.Count;

    public int FrameCount => frames.Count;

    internal void AddStep(double ms) => steps.Add((float)ms);

    internal void AddFrame(double ms) => frames.Add((float)ms);

    internal void AddLoadFrame(double ms) => loadFrames.Add((float)ms);

    /// <summary>
    /// The whole time of each frame in which a scene was loaded (its build, getting it ready to draw, the
    /// load's collection), in order. These frames are not in <see cref="FramePercentile"/>.
    /// </summary>
    public IReadOnlyList<float> LoadFrames => loadFrames;

    public double StepPercentile(double p) => Percentile(steps, p);

    public double FramePercentile(double p) => Percentile(frames, p);

    /// <summary>Forgets what was measured so far (after warm-up or a scene load).</summary>
    public void Clear()
    {
        steps.Clear();
        frames.Clear();
        loadFrames.Clear();
    }

    private static double Percentile(List<float> values, double p)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        var idx = (int)Math.Clamp(Math.Ceiling(p / 100.0 * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[idx];
    }
}
