using Raylib_cs;
using Singletrack.Engine;
using Singletrack.Engine.Audio;

namespace Singletrack.Audio;

/// <summary>Plays the game's audio through the sound device when one exists; silent otherwise.</summary>
/// <remarks>
/// Each clip becomes one device sound on first use and each voice a sound alias of it, so a clip can
/// play on several sources at once. Without a sound card the device never opens, the engine keeps its
/// silent output, and play positions still advance; nothing here touches an invalid sound.
/// </remarks>
internal sealed class AudioDevice : IDisposable, IAudioOutput
{
    private readonly Dictionary<AudioClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<DeviceVoice> voices = [];
    private readonly AudioSystem? system;
    private bool disposed;

    private AudioDevice(AudioSystem? system, bool ready)
    {
        this.system = system;
        IsAudible = ready;
    }

    public bool IsAudible { get; private set; }

    public static AudioDevice Open(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        // Raylib writes its warning about a missing device to standard output, where "--report -" puts the
        // JSON; the line below says the same on the log instead.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            runtime.Log.Info("audio: no sound device, running silent");
            return new AudioDevice(null, false);
        }

        var system = runtime.Audio;
        var device = new AudioDevice(system, true);
        system.Output = device;
        return device;
    }

    /// <summary>Called once a frame after the game's update.</summary>
    public void Update()
    {
        // Voices report their own changes; nothing needs polling.
    }

    public void Start(AudioVoice voice)
    {
        if (Voice(voice) is not { } v)
            return;
        Raylib.StopSound(v.Sound);
        Apply(v, voice, true);
        Raylib.PlaySound(v.Sound);
        if (voice.IsPaused)
            Raylib.PauseSound(v.Sound);
    }

    public void Stop(AudioVoice voice)
    {
        if (voice.OutputData is DeviceVoice v && IsAudible)
            Raylib.StopSound(v.Sound);
    }

    public void SetPaused(AudioVoice voice, bool paused)
    {
        if (voice.OutputData is not DeviceVoice v || !IsAudible)
            return;
        if (paused)
            Raylib.PauseSound(v.Sound);
        else
            Raylib.ResumeSound(v.Sound);
    }

    public void Update(AudioVoice voice)
    {
        if (voice.OutputData is DeviceVoice v && IsAudible)
            Apply(v, voice, false);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        if (system != null && system.Output == this)
            system.Output = NullAudioOutput.Instance;
        if (!IsAudible)
            return;
        IsAudible = false;
        foreach (var v in voices)
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }

        voices.Clear();
        foreach (var s in clips.Values)
            Raylib.UnloadSound(s);
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private static void Apply(DeviceVoice v, AudioVoice voice, bool force)
    {
        if (force || v.Gain != voice.Gain)
            Raylib.SetSoundVolume(v.Sound, v.Gain = voice.Gain);
        if (force || v.Pitch != voice.Pitch)
            Raylib.SetSoundPitch(v.Sound, v.Pitch = voice.Pitch);
        if (force || v.Pan != voice.Pan)
        {
            v.Pan = voice.Pan;
            // The device's pan runs 0 (left) .. 1 (right) with 0.5 in the middle.
            Raylib.SetSoundPan(v.Sound, 0.5f + (0.5f * Math.Clamp(voice.Pan, -1f, 1f)));
        }
    }

    private DeviceVoice? Voice(AudioVoice voice)
    {
        if (!IsAudible || voice.Clip is not { } clip)
            return null;
        if (voice.OutputData is DeviceVoice v && v.Clip == clip)
            return v;
        if (voice.OutputData is DeviceVoice old)
        {
            Raylib.StopSound(old.Sound);
            Raylib.UnloadSoundAlias(old.Sound);
            voices.Remove(old);
            voice.OutputData = null;
        }

        if (BaseSound(clip) is not { } baseSound)
            return null;
        var alias = Raylib.LoadSoundAlias(baseSound);
        if (!Raylib.IsSoundValid(alias))
            return null;
        var created = new DeviceVoice(clip, alias);
        voices.Add(created);
        voice.OutputData = created;
        return created;
    }

    private unsafe Sound? BaseSound(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var s))
            return Raylib.IsSoundValid(s) ? s : null;
        fixed (float* data = clip.Samples)
        {
            // The struct's first field counts frames (one sample per channel each).
            var wave = new Wave
            {
                SampleCount = (uint)clip.Frames,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            s = Raylib.LoadSoundFromWave(wave);
        }

        clips[clip] = s;
        return Raylib.IsSoundValid(s) ? s : null;
    }

    private sealed class DeviceVoice(AudioClip clip, Sound sound)
    {
        public AudioClip Clip { get; } = clip;

        public Sound Sound { get; } = sound;

        public float Gain { get; set; } = -1f;

        public float Pitch { get; set; } = -1f;

        public float Pan { get; set; } = -2f;
    }
}
