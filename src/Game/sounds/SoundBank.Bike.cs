namespace Singletrack.Game.Sounds;

public static partial class SoundBank
{
    // Pawl clicks a second of the free hub at the five coasting speeds (a 36-tooth ratchet at walking
    // pace up to a fast descent).
    private static readonly float[] FreewheelRates = [9f, 15f, 22f, 31f, 42f];
    private static readonly string[] FreewheelNames = ["Slowest", "Slow", "Med", "Fast", "Fastest"];

    /// <summary>
    /// A free hub coasting: each pawl snaps onto a ratchet tooth, a bright tick with a short metallic
    /// ring of the hub shell under it. A whole number of clicks fills the loop, each a little uneven.
    /// </summary>
    private static float[] Freewheel(float clicksPerSecond, int seed)
    {
        var clicks = (int)MathF.Round(clicksPerSecond * 2f);
        var d = new SoundDsp(clicks / clicksPerSecond, seed, true);
        var spacing = d.Seconds / clicks;
        for (var i = 0; i < clicks; i++)
        {
            var at = (i * spacing) + d.Random.Range(-0.08f, 0.08f) * spacing;
            var amp = d.Random.Range(0.7f, 1f) * (i % 3 == 0 ? 1f : 0.85f);
            d.Grain(at, 5200f, amp, 0.0012f, 3f);
            d.Partial(at, 3150f, amp * 0.6f, 0.009f);
            d.Partial(at, 4870f, amp * 0.35f, 0.006f);
            d.Partial(at, 1180f, amp * 0.25f, 0.014f);
        }

        return d.Normalised(0.9f);
    }

    /// <summary>
    /// A tyre rolling on loose stones: hundreds of little crunches a second at random pitches over the
    /// low rumble of the tread. Played faster it sounds like more speed. Made quieter than the free hub's
    /// loops, so the ticking still carries over the tyres at speed.
    /// </summary>
    private static float[] Gravel()
    {
        var d = new SoundDsp(2f, 11, true);
        d.Bed(60f, 380f, 0.5f, t => 0.8f + (0.2f * MathF.Sin(t * 8f * MathF.PI)));
        for (var i = 0; i < 700; i++)
        {
            var at = d.Random.Range(0f, d.Seconds);
            var big = d.Random.Value < 0.15f;
            d.Grain(at, d.Random.Range(big ? 700f : 1400f, big ? 1600f : 5200f), d.Random.Range(0.15f, big ? 0.7f : 0.4f), big ? 0.006f : 0.0025f, 4f);
        }

        return d.Normalised(0.55f);
    }

    /// <summary>Tyre on turf: a soft swish of blades brushing the tread, breathing with the knobs, and a few snaps of twigs.</summary>
    private static float[] Grass()
    {
        var d = new SoundDsp(2f, 12, true);
        d.Bed(500f, 2600f, 0.6f, t => 0.55f + (0.45f * MathF.Pow(MathF.Sin(t * 12f * MathF.PI), 2f)));
        d.Bed(80f, 300f, 0.3f, _ => 1f);
        for (var i = 0; i < 120; i++)
            d.Grain(d.Random.Range(0f, d.Seconds), d.Random.Range(2500f, 6000f), d.Random.Range(0.05f, 0.2f), 0.003f, 1.5f);
        return d.Normalised(0.8f);
    }

    /// <summary>
    /// The rear tyre locked and sliding: a rough scrape whose band wanders as the tread stutters over the
    /// ground, stones skittering out behind it, and a low groan of the rubber.
    /// </summary>
    private static float[] Skid()
    {
        var d = new SoundDsp(1.1f, 13, false);
        var n = d.Samples.Length;
        var bands = new[] { new SoundDsp.Bandpass(900f, 1.2f), new SoundDsp.Bandpass(1900f, 1.6f), new SoundDsp.Bandpass(3400f, 2f) };
        var groan = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            var env = MathF.Min(1f, t * 25f) * (1f - (0.35f * t));
            var wobble = 0.75f + (0.25f * MathF.Sin(i * 2f * MathF.PI * 27f / SoundDsp.Rate)) + (0.1f * MathF.Sin(i * 2f * MathF.PI * 61f / SoundDsp.Rate));
            var w = d.White();
            var scrape = (bands[0].Next(w) * 0.9f) + (bands[1].Next(w) * 0.6f) + (bands[2].Next(w) * 0.3f);
            groan += (150.0 + (20.0 * Math.Sin(t * 9.0))) / SoundDsp.Rate;
            var rubber = MathF.Sin((float)(groan * 2.0 * Math.PI)) * 0.12f;
            d.Samples[i] = ((scrape * wobble) + rubber) * env;
        }

        for (var i = 0; i < 90; i++)
            d.Grain(d.Random.Range(0.02f, d.Seconds - 0.1f), d.Random.Range(1500f, 5000f), d.Random.Range(0.2f, 0.6f), 0.003f, 4f);
        return d.Normalised(0.85f);
    }
}
