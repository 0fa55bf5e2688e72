namespace Singletrack.Engine.Animation;

/// <summary>
/// Plays short UI animation clips by name: a clip is a length and a function that poses the UI at a
/// time into the clip (a screen cover's opacity, a panel's slide).
/// </summary>
/// <remarks>
/// Clips advance in game time by default, so a pause holds them like any other animation; set
/// <see cref="UnscaledTime"/> for clips that must run through a pause. The last pose of a clip stays.
/// </remarks>
public sealed class UiClipPlayer : Behaviour
{
    private readonly List<Clip> clips = [];
    private Clip? playing;
    private float time;

    /// <summary>Advance in loop time instead of game time.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>The clip being played, until its end.</summary>
    public Clip? Playing => playing;

    /// <summary>True from <see cref="Play"/> until the clip's end or <see cref="Stop"/>.</summary>
    public bool IsPlaying => playing != null;

    /// <summary>Adds a clip that <see cref="Play"/> can find by its name.</summary>
    public Clip AddClip(Clip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clips.RemoveAll(c => c.Name == clip.Name);
        clips.Add(clip);
        return clip;
    }

    /// <summary>Starts the named clip from its beginning and poses its first frame; false for an unknown name.</summary>
    public bool Play(string name)
    {
        var clip = clips.Find(c => c.Name == name);
        if (clip == null)
            return false;
        playing = clip;
        time = 0f;
        clip.Sample(0f);
        return true;
    }

    /// <summary>Stops where the clip is; its last pose stays.</summary>
    public void Stop() => playing = null;

    protected internal override void Update()
    {
        if (playing == null)
            return;
        time += UnscaledTime ? Time.UnscaledDeltaTime : Time.FrameDeltaTime;
        var clip = playing;
        if (time >= clip.Length)
        {
            playing = null;
            clip.Sample(clip.Length);
            return;
        }

        clip.Sample(time);
    }

    /// <summary>A named UI animation: <see cref="Sample"/> poses the UI at a time in seconds.</summary>
    public sealed class Clip(string name, float length, Action<float> sample)
    {
        /// <summary>The name <see cref="Play"/> finds it by.</summary>
        public string Name { get; } = name;

        /// <summary>Seconds from the first pose to the last.</summary>
        public float Length { get; } = MathF.Max(0f, length);

        /// <summary>Poses the UI at a time into the clip, clamped to its length.</summary>
        public void Sample(float seconds) => sample(Math.Clamp(seconds, 0f, Length));
    }
}
