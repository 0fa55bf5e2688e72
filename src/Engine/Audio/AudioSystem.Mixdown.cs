using System.Diagnostics;

namespace Singletrack.Engine.Audio;

public sealed partial class AudioSystem
{
    private readonly HashSet<AudioClip> clipsPlayed = new(ReferenceEqualityComparer.Instance);
    private readonly List<float> mixMs = [];
    private AudioMixdown? mixdown;

    /// <summary>The software mix, once <see cref="StartMixdown"/> has made it; null otherwise.</summary>
    public AudioMixdown? Mixdown => mixdown;

    /// <summary>Where the mix of each frame goes (a WAV file); null keeps it in memory only.</summary>
    public WavWriter? MixdownTarget { get; set; }

    /// <summary>Most sources heard at once in one frame (playing, not held by a pause).</summary>
    public int SourcesPlayingMax { get; private set; }

    /// <summary>Different clips started so far.</summary>
    public int ClipsPlayed => clipsPlayed.Count;

    /// <summary>Where sources send their voices: the mixdown when there is one, which passes them on to the output.</summary>
    internal IAudioOutput Sink => (IAudioOutput?)mixdown ?? output;

    /// <summary>Starts mixing every voice in software from now on; main voices already playing join where they are.</summary>
    public AudioMixdown StartMixdown()
    {
        if (mixdown != null)
            return mixdown;
        mixdown = new AudioMixdown(this);
        // Voices already playing are followed from where they are.
        foreach (var s in playing)
        {
            if (s.Voice.IsPlaying)
                mixdown.Start(s.Voice);
        }

        return mixdown;
    }

    /// <summary>Median wall time of mixing one frame, in milliseconds; 0 without a mixdown.</summary>
    public double MixMsPercentile(double p)
    {
        if (mixMs.Count == 0)
            return 0;
        var sorted = mixMs.ToArray();
        Array.Sort(sorted);
        return sorted[(int)Math.Clamp(Math.Ceiling(p / 100.0 * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    /// <summary>Called by the runtime at the end of each frame: counts the sources heard and mixes the frame's sound.</summary>
    internal void EndFrame(float unscaledDt)
    {
        var heard = 0;
        foreach (var s in playing)
        {
            if (s.Voice is { IsPlaying: true, IsPaused: false } || AnyOneShot(s))
                heard++;
        }

        SourcesPlayingMax = Math.Max(SourcesPlayingMax, heard);
        if (mixdown == null)
            return;
        var start = Stopwatch.GetTimestamp();
        var block = mixdown.Render(unscaledDt);
        mixMs.Add((float)Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        MixdownTarget?.Write(block);
    }

    internal void NoteClip(AudioClip clip) => clipsPlayed.Add(clip);

    private static bool AnyOneShot(AudioSource s)
    {
        foreach (var o in s.OneShots)
        {
            if (o is { IsPlaying: true, IsPaused: false })
                return true;
        }

        return false;
    }
}
