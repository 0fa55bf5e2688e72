namespace Singletrack.Game.Sounds;

public static partial class SoundBank
{
    /// <summary>
    /// Wind in the trees: a low roar that swells in gusts (slow waves that fit the loop, so it never jumps)
    /// and, as each gust peaks, leaves rustling high in the canopy.
    /// </summary>
    private static float[] Wind()
    {
        var d = new SoundDsp(12f, 41, true);
        static float Gust(float t) =>
            0.45f + (0.3f * MathF.Sin(t * 2f * MathF.PI * 2f)) + (0.2f * MathF.Sin((t * 2f * MathF.PI * 5f) + 1.3f)) + (0.05f * MathF.Sin(t * 2f * MathF.PI * 11f));
        d.Bed(40f, 420f, 0.7f, Gust);
        d.Bed(700f, 2400f, 0.25f, t => MathF.Max(0f, Gust(t) - 0.35f) * 1.6f);
        for (var i = 0; i < 900; i++)
        {
            var t = d.Random.Range(0f, d.Seconds);
            var gust = MathF.Max(0f, Gust(t / d.Seconds) - 0.5f);
            if (gust > 0f)
                d.Grain(t, d.Random.Range(2500f, 7000f), d.Random.Range(0.05f, 0.25f) * gust, 0.004f, 1.5f);
        }

        return d.Normalised(0.8f);
    }

    /// <summary>
    /// Birds in the wood, a near one and a far one: a warbler's quick falling trills, a thrush's rising
    /// whistle and a distant two-note call, spaced with quiet between them. Loops.
    /// </summary>
    private static float[] Birds()
    {
        var d = new SoundDsp(14f, 42, true);
        var t = 0.6f;
        var phrase = 0;
        while (t < d.Seconds - 1f)
        {
            switch (phrase++ % 3)
            {
                case 0:
                    for (var i = 0; i < 7; i++)
                        Chirp(d, t + (i * 0.075f), 5200f - (i * 220f), 3800f - (i * 180f), 0.05f, 0.5f);
                    t += 2.1f;
                    break;
                case 1:
                    Chirp(d, t, 2300f, 3400f, 0.22f, 0.45f);
                    Chirp(d, t + 0.3f, 3400f, 2900f, 0.14f, 0.35f);
                    Chirp(d, t + 0.5f, 2900f, 3900f, 0.1f, 0.3f);
                    t += 2.6f;
                    break;
                default:
                    Chirp(d, t, 1050f, 1050f, 0.18f, 0.15f);
                    Chirp(d, t + 0.32f, 840f, 840f, 0.26f, 0.15f);
                    t += 1.9f;
                    break;
            }

            t += d.Random.Range(0.2f, 1.2f);
        }

        return d.Normalised(0.6f);
    }

    /// <summary>One sung note: a whistle sliding between two pitches with a quick vibrato and a soft start and end.</summary>
    private static void Chirp(SoundDsp d, float at, float fromHz, float toHz, float seconds, float amp)
    {
        var start = (int)(at * SoundDsp.Rate);
        var n = (int)(seconds * SoundDsp.Rate);
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var x = i / (float)n;
            var env = MathF.Sin(x * MathF.PI);
            var hz = fromHz + ((toHz - fromHz) * x) + (90f * MathF.Sin(i * 2f * MathF.PI * 38f / SoundDsp.Rate));
            phase += hz / SoundDsp.Rate;
            var s = MathF.Sin((float)(phase * 2.0 * Math.PI));
            d.Add(start + i, ((s * 0.85f) + (0.15f * s * s * s)) * env * env * amp);
        }
    }
}
