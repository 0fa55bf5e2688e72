/*
 * Runs the source's main voice and its list of one-shot voices. Play and PlayOneShot both go
 * through StartVoice, which fills in the voice, tracks the source with the audio system and hands
 * the voice to the output. Update then moves each voice on by unscaled time, wrapping or ending it
 * at the clip's end. The source stays tracked while a voice plays, because the global pause
 * reaches only tracked sources.
 */
namespace Singletrack.Engine.Audio;

public sealed partial class AudioSource
{
    /// <summary>Plays the clip from the start (or restarts it).</summary>
    public void Play()
    {
        if (Clip == null || SceneObject?.Scene == null || !SceneObject.ActiveInHierarchy)
            return;
        // Stopping first drops the mixdown's cursor; a loop restarted within a tenth of a second
        // of its start would otherwise keep its old place.
        if (main.IsPlaying)
            Output.Stop(main);
        selfPaused = false;
        StartVoice(main, Clip, 0f, Loop, 1f);
    }

    /// <summary>Stops the clip and rewinds it; one-shots play on.</summary>
    public void Stop()
    {
        selfPaused = false;
        if (main.IsPlaying)
        {
            main.IsPlaying = false;
            Output.Stop(main);
        }

        main.Time = 0f;
        UntrackIfIdle();
    }

    /// <summary>Holds the clip where it is.</summary>
    public void Pause()
    {
        selfPaused = true;
        RefreshPause();
    }

    public void UnPause()
    {
        selfPaused = false;
        RefreshPause();
    }

    /// <summary>Plays a clip once over whatever the source is playing, at a share of its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (SceneObject?.Scene == null || !SceneObject.ActiveInHierarchy)
            return;
        AudioVoice? v = null;
        // A finished voice is reused, so the list grows only when one-shots overlap.
        foreach (var o in oneShots)
        {
            if (!o.IsPlaying)
            {
                v = o;
                break;
            }
        }

        if (v == null)
        {
            v = new AudioVoice(this);
            oneShots.Add(v);
        }

        StartVoice(v, clip, 0f, false, Math.Clamp(volumeScale, 0f, 1f));
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        foreach (var o in oneShots)
        {
            if (o.IsPlaying)
            {
                o.IsPlaying = false;
                Output.Stop(o);
            }
        }

        // Untracks without conditions, since UntrackIfIdle does nothing once the object has no
        // scene.
        System.Untrack(this);
    }

    protected internal override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        Advance(main, dt);
        foreach (var o in oneShots)
            Advance(o, dt);
        UntrackIfIdle();
    }

    protected internal override Component CloneForSpawn()
    {
        var copy = (AudioSource)base.CloneForSpawn();
        // The copy needs its own voices, as each has one owner and one play position.
        copy.main = new AudioVoice(copy);
        copy.oneShots = [];
        copy.selfPaused = false;
        return copy;
    }

    internal void RefreshPause()
    {
        SetPaused(main);
        foreach (var o in oneShots)
            SetPaused(o);
    }

    private void StartVoice(AudioVoice v, AudioClip clip, float time, bool loop, float volumeScale)
    {
        v.Clip = clip;
        v.Time = time;
        v.Loop = loop;
        v.VolumeScale = volumeScale;
        v.IsPlaying = true;
        v.IsPaused = Held(v);
        UpdateLevels(v);
        System.NoteClip(clip);
        System.Track(this);
        Output.Start(v);
        // IsPaused is already set, so SetPaused(v) would see no change; the output must be told
        // here.
        if (v.IsPaused)
            Output.SetPaused(v, true);
    }

    private void Advance(AudioVoice v, float dt)
    {
        if (!v.IsPlaying || v.Clip == null)
            return;
        // The main voice follows Loop while playing; one-shots keep the value they started with.
        v.Loop = v == main ? Loop : v.Loop;
        UpdateLevels(v);
        if (!v.IsPaused)
        {
            var length = v.Clip.Length;
            v.Time += dt * v.Pitch;
            if (v.Time >= length)
            {
                if (v.Loop && length > 0f)
                {
                    // Keeps the overshoot: in a 2 s clip, 2.01 becomes 0.01. An empty clip ends
                    // instead, even when looping.
                    v.Time %= length;
                    Output.Start(v);
                }
                else
                {
                    v.Time = v == main ? 0f : length;
                    v.IsPlaying = false;
                    Output.Stop(v);
                    return;
                }
            }
        }

        Output.Update(v);
    }

    /// <summary>
    /// The source's own pause holds only the main voice; the global one also holds one-shots,
    /// unless ignored.
    /// </summary>
    private bool Held(AudioVoice v) => (v == main && selfPaused) || (System.Paused && !IgnoreGlobalPause);

    private void SetPaused(AudioVoice v)
    {
        if (!v.IsPlaying)
            return;
        var held = Held(v);
        if (held == v.IsPaused)
            return;
        v.IsPaused = held;
        Output.SetPaused(v, held);
    }

    private void UntrackIfIdle()
    {
        if (main.IsPlaying)
            return;
        foreach (var o in oneShots)
        {
            if (o.IsPlaying)
                return;
        }

        if (SceneObject?.Scene != null)
            System.Untrack(this);
    }
}
