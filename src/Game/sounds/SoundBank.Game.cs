namespace Singletrack.Game.Sounds;

public static partial class SoundBank
{
    /// <summary>The timer's start: a clear electronic beep with its octave, like a race clock's.</summary>
    private static float[] StartBeep()
    {
        var d = new SoundDsp(0.32f, 51, false);
        var n = d.Samples.Length;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SoundDsp.Rate;
            var env = MathF.Min(1f, t / 0.004f) * (t < 0.22f ? 1f : MathF.Exp(-(t - 0.22f) / 0.03f));
            var p = t * 2f * MathF.PI * 1046.5f;
            d.Samples[i] = ((MathF.Sin(p) * 0.7f) + (MathF.Sin(2f * p) * 0.2f) + (MathF.Sin(3f * p) * 0.06f)) * env;
        }

        return d.Normalised(0.8f);
    }

    /// <summary>The timer stopping: a stopwatch's crown pressed, two crisp clicks of its spring with a small bell.</summary>
    private static float[] FinishClick()
    {
        var d = new SoundDsp(0.35f, 52, false);
        d.Grain(0f, 4200f, 1f, 0.0015f, 2f);
        d.Partial(0f, 2640f, 0.4f, 0.025f);
        d.Grain(0.028f, 3100f, 0.7f, 0.0015f, 2f);
        d.Partial(0.028f, 1980f, 0.35f, 0.06f);
        d.Partial(0.03f, 3960f, 0.2f, 0.08f);
        return d.Normalised(0.8f);
    }

    /// <summary>A coin picked up: two bright bell notes a fourth apart, each with its inharmonic shimmer.</summary>
    private static float[] Coin()
    {
        var d = new SoundDsp(0.7f, 53, false);
        foreach (var (at, hz) in ((float, float)[])[(0f, 987.8f), (0.08f, 1318.5f)])
        {
            d.Partial(at, hz, 0.6f, 0.18f);
            d.Partial(at, hz * 2.76f, 0.2f, 0.06f);
            d.Partial(at, hz * 5.4f, 0.08f, 0.03f);
        }

        return d.Normalised(0.8f);
    }

    /// <summary>Riding through a bush: twigs snapping back and dry leaves crinkling, a rush that swells and settles.</summary>
    private static float[] Bush()
    {
        var d = new SoundDsp(0.8f, 54, false);
        for (var i = 0; i < 500; i++)
        {
            var t = d.Random.Range(0f, d.Seconds * 0.9f);
            var swell = MathF.Sin(MathF.Min(1f, t / (d.Seconds * 0.9f)) * MathF.PI);
            d.Grain(t, d.Random.Range(1800f, 7000f), d.Random.Range(0.05f, 0.3f) * swell, 0.003f, 2f);
        }

        for (var i = 0; i < 6; i++)
            d.Grain(d.Random.Range(0.05f, 0.5f), d.Random.Range(700f, 1400f), 0.6f, 0.006f, 3f);
        return d.Normalised(0.8f);
    }

    /// <summary>
    /// A prop knocked over: a barrel's hollow boom with its drum modes, or a cone's light plastic tock, then
    /// the smaller bounces as it rolls and settles.
    /// </summary>
    private static float[] Clatter(bool barrel)
    {
        var d = new SoundDsp(barrel ? 1.2f : 0.8f, barrel ? 55 : 56, false);
        float[] modes = barrel ? [118f, 247f, 402f, 633f] : [520f, 1190f, 1930f, 2870f];
        var at = 0f;
        var strength = 1f;
        for (var hit = 0; hit < 5; hit++)
        {
            for (var m = 0; m < modes.Length; m++)
                d.Partial(at, modes[m] * d.Random.Range(0.98f, 1.02f), strength / (m + 1.5f), (barrel ? 0.12f : 0.035f) / (1f + (m * 0.5f)));
            d.Grain(at, barrel ? 600f : 2400f, strength * 0.5f, 0.006f, 1.5f);
            at += (barrel ? 0.25f : 0.14f) * (1f - (hit * 0.18f));
            strength *= 0.55f;
        }

        return d.Normalised(0.85f);
    }

    /// <summary>
    /// A shuttle truck's diesel at a fast idle: four cylinders firing as a rough low pulse train, slightly
    /// uneven from stroke to stroke, over the rattle of the engine bay. A whole number of strokes loops.
    /// </summary>
    private static float[] Truck()
    {
        const float firing = 30f;
        var d = new SoundDsp(60f / firing, 57, true);
        var strokes = (int)MathF.Round(d.Seconds * firing);
        for (var s = 0; s < strokes; s++)
        {
            var at = s / firing;
            var amp = (s % 4 == 1 ? 1f : 0.8f) * d.Random.Range(0.85f, 1f);
            d.Partial(at, 62f, amp, 0.02f);
            d.Partial(at, 124f, amp * 0.5f, 0.012f);
            d.Grain(at, 260f, amp * 0.9f, 0.01f, 1f);
            d.Grain(at + 0.004f, 1400f, amp * 0.2f, 0.003f, 2f);
        }

        d.Bed(30f, 180f, 0.35f, _ => 1f);
        return d.Normalised(0.8f);
    }
}
