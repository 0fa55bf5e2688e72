namespace Singletrack.Engine.Audio;

/// <summary>
/// Makes the game's sounds in code: tones, sweeps, noise beds and little melodies. Every result is the
/// same for the same arguments (noise takes a seed), mono at 44.1 kHz.
/// </summary>
public static class AudioSynth
{
    public const int SampleRate = 44100;

    /// <summary>A tone with a short attack and a release, so it starts and ends without a click.</summary>
    public static AudioClip Tone(string name, float hz, float seconds, Waveform wave = Waveform.Sine, float amplitude = 0.5f, float attack = 0.005f, float release = 0.05f)
    {
        var s = new float[Frames(seconds)];
        var phase = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            s[i] = Oscillator(wave, phase) * amplitude * Envelope(i, s.Length, attack, release);
            phase += hz / SampleRate;
        }

        return new AudioClip(name, s);
    }

    /// <summary>A tone sliding from one pitch to another (whooshes, blips).</summary>
    public static AudioClip Sweep(string name, float fromHz, float toHz, float seconds, Waveform wave = Waveform.Sine, float amplitude = 0.5f)
    {
        var s = new float[Frames(seconds)];
        var phase = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / Math.Max(1, s.Length - 1);
            var hz = fromHz + ((toHz - fromHz) * t);
            s[i] = Oscillator(wave, phase) * amplitude * Envelope(i, s.Length, 0.005f, 0.08f);
            phase += hz / SampleRate;
        }

        return new AudioClip(name, s);
    }

    /// <summary>
    /// Low-passed noise (wind, gravel, tyres). With <paramref name="loopable"/> the end fades into the start,
    /// so a looping source has no seam.
    /// </summary>
    public static AudioClip Noise(string name, float seconds, uint seed, float cutoffHz = 2000f, float amplitude = 0.4f, bool loopable = true)
    {
        var n = Frames(seconds);
        var raw = new float[n];
        var state = seed == 0 ? 0x9E3779B9u : seed;
        var a = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / SampleRate);
        var y = 0f;
        for (var i = 0; i < n; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = ((state & 0xFFFFFF) / (float)0xFFFFFF * 2f) - 1f;
            y += a * (white - y);
            raw[i] = y;
        }

        var peak = 1e-6f;
        foreach (var v in raw)
            peak = MathF.Max(peak, MathF.Abs(v));
        var s = new float[n];
        var fade = loopable ? Math.Min(n / 4, SampleRate / 10) : 0;
        for (var i = 0; i < n; i++)
        {
            var v = raw[i];
            if (i < fade)
            {
                // Cross-fade the head with the tail it loops back from.
                var t = (float)i / fade;
                v = (v * t) + (raw[n - fade + i] * (1f - t));
            }

            s[i] = v / peak * amplitude * (loopable ? 1f : Envelope(i, n, 0.01f, 0.1f));
        }

        return loopable && fade > 0 ? new AudioClip(name, s[..(n - fade)]) : new AudioClip(name, s);
    }

    /// <summary>A melody of notes in a row; a frequency of 0 is a rest.</summary>
    public static AudioClip Notes(string name, ReadOnlySpan<(float Hz, float Seconds)> notes, Waveform wave = Waveform.Triangle, float amplitude = 0.35f)
    {
        var total = 0;
        foreach (var (_, secs) in notes)
            total += Frames(secs);
        var s = new float[total];
        var at = 0;
        foreach (var (hz, secs) in notes)
        {
            var n = Frames(secs);
            var phase = 0.0;
            for (var i = 0; i < n && hz > 0f; i++)
            {
                s[at + i] = Oscillator(wave, phase) * amplitude * Envelope(i, n, 0.01f, Math.Min(0.12f, secs * 0.5f));
                phase += hz / SampleRate;
            }

            at += n;
        }

        return new AudioClip(name, s);
    }

    /// <summary>Equal-tempered pitch of a note: 0 is A4 (440 Hz), each step a semitone.</summary>
    public static float Semitone(int fromA4) => 440f * MathF.Pow(2f, fromA4 / 12f);

    private static int Frames(float seconds) => Math.Max(1, (int)MathF.Round(Math.Max(0f, seconds) * SampleRate));

    private static float Envelope(int i, int n, float attack, float release)
    {
        var t = (float)i / SampleRate;
        var left = (float)(n - i) / SampleRate;
        var e = 1f;
        if (attack > 0f && t < attack)
            e = t / attack;
        if (release > 0f && left < release)
            e = MathF.Min(e, left / release);
        return e;
    }

    private static float Oscillator(Waveform wave, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Waveform.Triangle => 1f - (4f * MathF.Abs(p - 0.5f)),
            Waveform.Square => p < 0.5f ? 0.7f : -0.7f,
            Waveform.Saw => (2f * p) - 1f,
            _ => MathF.Sin(p * 2f * MathF.PI),
        };
    }
}
