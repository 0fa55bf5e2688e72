namespace Singletrack.Engine.Audio;

/// <summary>
/// The engine's own software mix of every playing voice into stereo at <see cref="SampleRate"/>: what the
/// game would sound like, rendered without a sound card so a run can be saved to a file and measured.
/// </summary>
/// <remarks>
/// Sits between the sources and the real output: it follows each voice from the moment the engine starts
/// it (keeping its own play cursor, resampled by the voice's pitch) and passes every call on. Gains glide
/// across a block, so level changes between frames do not click. The master bus ends in a soft limiter
/// that keeps the mix below full scale.
/// </remarks>
public sealed partial class AudioMixdown : IAudioOutput
{
    /// <summary>Output rate of the mix, the rate the game's clips are made at.</summary>
    public const int SampleRate = AudioSynth.SampleRate;

    /// <summary>Channels of the mix (left, right).</summary>
    public const int Channels = 2;

    private readonly AudioSystem system;
    private readonly Dictionary<AudioVoice, Cursor> cursors = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioVoice> finished = [];
    private float[] buffer = new float[4096];
    private double owedFrames;
    private int lastLength;

    internal AudioMixdown(AudioSystem system) => this.system = system;

    public bool IsAudible => system.Output.IsAudible;

    /// <summary>The block the last <see cref="Render"/> mixed (the runtime renders one at the end of each frame).</summary>
    public ReadOnlySpan<float> LastBlock => buffer.AsSpan(0, lastLength);

    /// <summary>Voices being mixed.</summary>
    public int VoiceCount => cursors.Count;

    public void Start(AudioVoice voice)
    {
        ArgumentNullException.ThrowIfNull(voice);
        if (voice.Clip is { } clip)
        {
            if (!cursors.TryGetValue(voice, out var c) || c.Clip != clip)
            {
                // A new sound rises from silence over its first block instead of clicking in.
                c = new Cursor();
                cursors[voice] = c;
            }

            c.Clip = clip;
            var at = voice.Time * clip.SampleRate;
            // A loop wrapping round starts its voice again at about where the mix already is: keep the mix's
            // own place then, or every wrap would skip or repeat up to a frame of sound.
            if (!(voice.Loop && NearOnLoop(c.Position, at, clip.Frames, clip.SampleRate / 10)))
                c.Position = at;
        }

        system.Output.Start(voice);
    }

    public void Stop(AudioVoice voice)
    {
        cursors.Remove(voice);
        system.Output.Stop(voice);
    }

    public void SetPaused(AudioVoice voice, bool paused) => system.Output.SetPaused(voice, paused);

    public void Update(AudioVoice voice) => system.Output.Update(voice);

    /// <summary>Mixes the next <paramref name="seconds"/> of sound; the span is valid until the next call.</summary>
    public ReadOnlySpan<float> Render(float seconds)
    {
        owedFrames += Math.Max(0f, seconds) * SampleRate;
        var frames = (int)owedFrames;
        owedFrames -= frames;
        if (buffer.Length < frames * Channels)
            buffer = new float[frames * Channels * 2];
        lastLength = frames * Channels;
        var mix = buffer.AsSpan(0, lastLength);
        mix.Clear();
        finished.Clear();
        foreach (var (voice, cursor) in cursors)
        {
            if (!voice.IsPlaying)
            {
                finished.Add(voice);
                continue;
            }

            if (voice.IsPaused || !MixVoice(mix, frames, voice, cursor))
                continue;
            finished.Add(voice);
        }

        foreach (var v in finished)
            cursors.Remove(v);
        Limit(mix);
        return mix;
    }

    private static bool NearOnLoop(double a, double b, int length, int within)
    {
        if (length <= 0)
            return false;
        var d = Math.Abs(a - b) % length;
        return Math.Min(d, length - d) < within;
    }

    private sealed class Cursor
    {
        public AudioClip? Clip { get; set; }

        /// <summary>Position in frames of the clip.</summary>
        public double Position { get; set; }

        public float Left { get; set; }

        public float Right { get; set; }
    }
}
