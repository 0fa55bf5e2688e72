namespace Singletrack.Game.Sounds;

public static partial class SoundBank
{
    /// <summary>
    /// Riding into water: the thump of the wheel hitting the surface, a sheet of spray hissing up and
    /// falling back, then droplets and bubbles popping as it settles. The big splash is heavier and longer.
    /// </summary>
    private static float[] Splash(bool big)
    {
        var size = big ? 1f : 0.55f;
        var d = new SoundDsp(big ? 1.6f : 0.9f, big ? 21 : 22, false);
        d.Partial(0f, 140f / size, 0.9f * size, 0.06f, -3f);
        d.Grain(0f, 350f, 0.9f, 0.05f * size, 0.7f);
        var n = d.Samples.Length;
        var sheet = new SoundDsp.Bandpass(1800f, 0.8f);
        var low = new SoundDsp.OnePole(5000f);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SoundDsp.Rate;
            // The spray rises for a few hundredths, then falls back for the rest of the clip.
            var env = MathF.Min(1f, t / 0.03f) * MathF.Exp(-t / (0.28f * size));
            d.Samples[i] += low.Next(sheet.Next(d.White())) * env * 0.8f;
        }

        var drops = big ? 140 : 60;
        for (var i = 0; i < drops; i++)
        {
            var t = d.Random.Range(0.05f, d.Seconds * 0.9f);
            var fade = MathF.Exp(-t / (0.5f * size));
            var hz = d.Random.Range(500f, 1500f) / MathF.Sqrt(size);

            // A bubble rings at its size's pitch and rises as it closes.
            d.Partial(t, hz, d.Random.Range(0.1f, 0.35f) * fade, d.Random.Range(0.006f, 0.018f), 25f);
        }

        return d.Normalised(0.9f);
    }

    /// <summary>
    /// A forest stream: a low wash of running water with many small bubbles ringing and rising all the
    /// time, more in some moments than in others. Loops.
    /// </summary>
    private static float[] Stream()
    {
        var d = new SoundDsp(4f, 23, true);
        d.Bed(150f, 900f, 0.5f, t => 0.8f + (0.2f * MathF.Sin(t * 6f * MathF.PI)));
        d.Bed(1500f, 4000f, 0.12f, _ => 1f);
        for (var i = 0; i < 320; i++)
        {
            var t = d.Random.Range(0f, d.Seconds);
            var busy = 0.6f + (0.4f * MathF.Sin(t / d.Seconds * 4f * MathF.PI));
            d.Partial(t, d.Random.Range(280f, 1300f), d.Random.Range(0.05f, 0.22f) * busy, d.Random.Range(0.008f, 0.03f), d.Random.Range(8f, 30f));
        }

        return d.Normalised(0.8f);
    }
}
