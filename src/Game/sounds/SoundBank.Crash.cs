namespace Singletrack.Game.Sounds;

public static partial class SoundBank
{
    /// <summary>
    /// One of nine crashes: the rider's body thumping into the ground, the frame and parts clanking with
    /// their own ringing modes, and dirt and stones scattering afterwards. Each number weighs the three
    /// differently and strikes the metal at another pitch, so no two sound alike.
    /// </summary>
    private static float[] Crash(int number)
    {
        var d = new SoundDsp(0.9f + (number % 3 * 0.15f), 100 + number, false);
        var weight = 0.6f + (0.4f * ((number * 5) % 9) / 8f);
        var metal = 0.3f + (0.7f * ((number * 7) % 9) / 8f);
        var tone = 0.85f + (0.06f * number);

        // The body: a falling low thump with a soft burst of dirt on it.
        d.Partial(0f, 85f * tone, weight, 0.07f, -2.5f);
        d.Partial(0f, 52f, weight * 0.7f, 0.12f);
        d.Grain(0f, 420f, weight * 0.8f, 0.03f, 0.8f);
        d.Grain(0.004f, 1500f, weight * 0.4f, 0.015f, 1f);

        // The bike: a few hits, each ringing the frame's inharmonic modes.
        var hits = 2 + (number % 3);
        float[] modes = [310f, 830f, 1570f, 2480f, 3710f];
        var at = 0.02f;
        for (var h = 0; h < hits; h++)
        {
            var strength = metal * (1f - (h * 0.25f)) * d.Random.Range(0.7f, 1f);
            for (var m = 0; m < modes.Length; m++)
                d.Partial(at, modes[m] * tone * d.Random.Range(0.98f, 1.02f), strength * 0.5f / (m + 1), 0.09f / (1f + (m * 0.4f)));
            d.Grain(at, 3000f, strength * 0.5f, 0.004f, 2f);
            at += d.Random.Range(0.06f, 0.16f);
        }

        // Stones and dirt settling behind the tumble.
        var scatter = 25 + (number * 6);
        for (var i = 0; i < scatter; i++)
        {
            var t = d.Random.Range(0.05f, d.Seconds * 0.85f);
            var fade = 1f - (t / d.Seconds);
            d.Grain(t, d.Random.Range(900f, 4500f), d.Random.Range(0.05f, 0.3f) * fade, 0.004f, 3f);
        }

        return d.Normalised(0.9f);
    }
}
