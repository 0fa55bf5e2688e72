using Singletrack.Engine;

namespace Singletrack.Game.Sounds;

/// <summary>
/// The small toolkit the game's sounds are built from: a buffer that wraps (so loops have no seam), decaying
/// partials, filtered noise grains and one-pole filters. Every sound is the same for the same seed.
/// </summary>
internal sealed class SoundDsp
{
    public const int Rate = 44100;

    public SoundDsp(float seconds, int seed, bool wrap)
    {
        Samples = new float[Math.Max(1, (int)(seconds * Rate))];
        Random = new GameRandom(seed);
        Wrap = wrap;
    }

    public float[] Samples { get; }

    public GameRandom Random { get; }

    /// <summary>Writes past the end land at the start: the clip loops without a seam.</summary>
    public bool Wrap { get; }

    public float Seconds => Samples.Length / (float)Rate;

    /// <summary>A struck object's ringing: a sine partial starting at full level and dying away exponentially.</summary>
    public void Partial(float at, float hz, float amp, float decay, float glide = 0f)
    {
        var start = (int)(at * Rate);
        var n = (int)(decay * 6f * Rate);
        var phase = Random.Value;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var env = MathF.Exp(-t / decay) * MathF.Min(1f, i / 40f);
            Add(start + i, MathF.Sin(phase * 2f * MathF.PI) * amp * env);
            phase += hz * (1f + (glide * t)) / Rate;
        }
    }

    /// <summary>A burst of noise through a band around <paramref name="hz"/>, rising in an instant and decaying.</summary>
    public void Grain(float at, float hz, float amp, float decay, float q = 2f)
    {
        var start = (int)(at * Rate);
        var n = (int)(decay * 5f * Rate);
        var bp = new Bandpass(hz, q);
        for (var i = 0; i < n; i++)
        {
            var env = MathF.Exp(-i / (decay * Rate)) * MathF.Min(1f, i / 12f);
            Add(start + i, bp.Next(White()) * amp * env);
        }
    }

    /// <summary>A bed of noise through a band, its level shaped over the clip by <paramref name="level"/> (0..1 of the clip).</summary>
    public void Bed(float lowHz, float highHz, float amp, Func<float, float> level)
    {
        var hp = new OnePole(lowHz);
        var lp = new OnePole(highHz);
        var seed = Random.Range(1, int.MaxValue);
        // Two passes through the filters: the second starts where the first ended, so a loop's ends meet.
        for (var pass = 0; pass < 2; pass++)
        {
            var noise = new GameRandom(seed);
            for (var i = 0; i < Samples.Length; i++)
            {
                var w = (noise.Value * 2f) - 1f;
                var y = lp.Next(w - hp.Next(w));
                if (pass == 1)
                    Samples[i] += y * amp * level(i / (float)Samples.Length);
            }
        }
    }

    /// <summary>Scales the clip so its loudest sample is <paramref name="peak"/>.</summary>
    public float[] Normalised(float peak)
    {
        var max = 1e-6f;
        foreach (var v in Samples)
            max = MathF.Max(max, MathF.Abs(v));
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= peak / max;
        if (!Wrap)
            FadeEnds(0.002f, 0.02f);
        return Samples;
    }

    public float White() => (Random.Value * 2f) - 1f;

    public void Add(int i, float v)
    {
        if (Wrap)
            i %= Samples.Length;
        if ((uint)i < (uint)Samples.Length)
            Samples[i] += v;
    }

    private void FadeEnds(float inSeconds, float outSeconds)
    {
        var a = (int)(inSeconds * Rate);
        var r = (int)(outSeconds * Rate);
        var n = Samples.Length;
        for (var i = 0; i < Math.Min(a, n); i++)
            Samples[i] *= i / (float)a;
        for (var i = 0; i < Math.Min(r, n); i++)
            Samples[n - 1 - i] *= i / (float)r;
    }

    /// <summary>One-pole low-pass.</summary>
    internal sealed class OnePole(float hz)
    {
        private readonly float a = 1f - MathF.Exp(-2f * MathF.PI * hz / Rate);
        private float y;

        public float Next(float x) => y += a * (x - y);
    }

    /// <summary>A resonant band-pass (state-variable filter) at a centre and a sharpness.</summary>
    internal sealed class Bandpass(float hz, float q)
    {
        private readonly float f = 2f * MathF.Sin(MathF.PI * MathF.Min(hz, Rate / 6f) / Rate);
        private readonly float damp = 1f / MathF.Max(0.5f, q);
        private float low;
        private float band;

        public float Next(float x)
        {
            low += f * band;
            var high = x - low - (damp * band);
            band += f * high;
            return band;
        }
    }
}
