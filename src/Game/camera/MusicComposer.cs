/*
 * Builds the loop by adding every sound into one sample buffer, bar by bar. Compose picks each
 * bar's chord, AddTone mixes in pad, bass and pluck notes, and AddShaker adds noise on each half
 * beat. Sums may pass 1 along the way, so Normalise runs last, once the true peak is known. One
 * seeded generator feeds both the arpeggio and the shaker.
 */
using Singletrack.Engine;

namespace Singletrack.Game.Camera;

/// <summary>
/// Writes the ride music in code: a looping groove of warm chord pads, a plucked arpeggio, a round bass
/// and a soft shaker, the same notes for the same seed.
/// </summary>
public static class MusicComposer
{
    public const int SampleRate = 22050;

    // Am - F - C - G, two bars each, as semitones above A2 (110 Hz).
    private static readonly int[][] Chords = [[0, 3, 7], [-4, 0, 3], [3, 7, 10], [-2, 2, 5]];

    /// <summary>Mono samples in -1..1 for a loop of <paramref name="bars"/> bars at the tempo given.</summary>
    public static float[] Compose(int seed, int bars = 8, float beatsPerMinute = 96f)
    {
        // At the default 96 beats a minute a beat is 0.625 s and a bar 2.5 s, so 8 bars make 20 s,
        // or 441,000 samples.
        var beat = 60f / beatsPerMinute;
        var barLength = beat * 4f;
        var samples = new float[(int)(bars * barLength * SampleRate)];
        var random = new GameRandom(seed);
        for (var bar = 0; bar < bars; bar++)
        {
            // Halving the bar number holds each chord for two bars, so only a multiple of 8 bars
            // ends on a complete progression.
            var chord = Chords[(bar / 2) % Chords.Length];
            var start = bar * barLength;
            foreach (var note in chord)
                AddTone(samples, start, barLength, Pitch(note + 12), 0.07f, Voice.Pad);
            AddTone(samples, start, beat * 1.5f, Pitch(chord[0] - 12), 0.22f, Voice.Bass);
            AddTone(samples, start + (beat * 2f), beat * 1.5f, Pitch(chord[0] - 12), 0.18f, Voice.Bass);
            for (var step = 0; step < 8; step++)
            {
                // A draw of 0 moves this step on to the next chord note; the second half of the
                // bar plays an octave higher.
                var note = chord[(step + (random.Range(0, 3) == 0 ? 1 : 0)) % chord.Length] + (step >= 4 ? 24 : 12);
                AddTone(samples, start + (step * beat * 0.5f), beat * 0.45f, Pitch(note), 0.09f, Voice.Pluck);
                // The shaker draws from the same generator, so changing its length or the order of
                // these calls changes the later notes for a given seed.
                AddShaker(samples, start + (step * beat * 0.5f), step % 2 == 0 ? 0.05f : 0.025f, random);
            }
        }

        Normalise(samples, 0.8f);
        return samples;
    }

    private enum Voice
    {
        Pad,
        Pluck,
        Bass,
    }

    /// <summary>
    /// Twelve semitones double the frequency: 12 gives 220 Hz, -12 gives 55 Hz.
    /// </summary>
    private static float Pitch(int semitonesAboveA2) => 110f * MathF.Pow(2f, semitonesAboveA2 / 12f);

    private static void AddTone(float[] samples, float start, float length, float frequency, float volume, Voice voice)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        for (var i = 0; i < count && first + i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var phase = 2f * MathF.PI * frequency * t;
            // Pads fade in and out over 0.4 s, reaching silence where the next bar's chord starts;
            // plucks only decay, and the bass also fades over its last 0.05 s to avoid a click.
            var envelope = voice switch
            {
                Voice.Pad => MathF.Min(1f, t / 0.4f) * MathF.Min(1f, (length - t) / 0.4f),
                Voice.Pluck => MathF.Exp(-t * 9f),
                _ => MathF.Exp(-t * 3f) * MathF.Min(1f, (length - t) / 0.05f),
            };
            var wave = voice switch
            {
                Voice.Pad => MathF.Sin(phase) + (0.3f * MathF.Sin(phase * 2.003f)) + (0.15f * MathF.Sin(phase * 0.501f)),
                Voice.Pluck => MathF.Sin(phase) + (0.4f * MathF.Sin(phase * 3f) * MathF.Exp(-t * 20f)),
                _ => MathF.Sin(phase) + (0.2f * MathF.Sin(phase * 2f)),
            };
            samples[first + i] += wave * envelope * volume;
        }
    }

    private static void AddShaker(float[] samples, float start, float volume, GameRandom random)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(0.06f * SampleRate);
        var last = 0f;
        for (var i = 0; i < count && first + i < samples.Length; i++)
        {
            // Differenced noise: the hiss of a shaker without its rumble.
            var noise = (random.Value * 2f) - 1f;
            // The decay leaves under 3% of the level by the end of the 0.06 s burst.
            samples[first + i] += (noise - last) * volume * MathF.Exp(-i / (float)SampleRate * 60f);
            last = noise;
        }
    }

    private static void Normalise(float[] samples, float peak)
    {
        var max = 0f;
        foreach (var s in samples)
            max = MathF.Max(max, MathF.Abs(s));
        // A silent or empty buffer is left alone, since the gain would divide by zero.
        if (max < 1e-6f)
            return;
        var gain = peak / max;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }
}
