namespace Singletrack.Engine.Audio;

public sealed partial class AudioMixdown
{
    // Full scale the limiter never reaches, and the level where it starts to bend.
    private const float Ceiling = 0.98f;
    private const float Knee = 0.8f;

    /// <summary>Adds one voice to the block; true when a one-shot reached its end.</summary>
    private static bool MixVoice(Span<float> mix, int frames, AudioVoice voice, Cursor cursor)
    {
        var clip = cursor.Clip!;
        var samples = clip.Samples;
        var length = clip.Frames;
        if (length == 0)
            return true;
        var pan = Math.Clamp(voice.Pan, -1f, 1f);
        // Balance panning: the middle keeps both sides at full gain, a side fades the other out.
        var left = voice.Gain * MathF.Min(1f, 1f - pan);
        var right = voice.Gain * MathF.Min(1f, 1f + pan);
        var step = voice.Pitch * clip.SampleRate / (double)SampleRate;
        var stereo = clip.Channels == 2;
        var pos = cursor.Position;
        var fromL = cursor.Left;
        var fromR = cursor.Right;
        var ended = false;
        if (left == 0f && right == 0f && fromL == 0f && fromR == 0f)
        {
            // A silent voice only moves on: nothing to add, but it must be where it should when it rises.
            pos += step * frames;
            ended = pos >= length && !voice.Loop;
            cursor.Position = voice.Loop ? pos % length : pos;
            return ended;
        }

        for (var i = 0; i < frames; i++)
        {
            var t = (i + 1f) / frames;
            var gl = fromL + ((left - fromL) * t);
            var gr = fromR + ((right - fromR) * t);
            var at = (int)pos;
            var frac = (float)(pos - at);
            var next = at + 1 < length ? at + 1 : voice.Loop ? 0 : at;
            if (stereo)
            {
                mix[i * 2] += Lerp(samples[at * 2], samples[next * 2], frac) * gl;
                mix[(i * 2) + 1] += Lerp(samples[(at * 2) + 1], samples[(next * 2) + 1], frac) * gr;
            }
            else
            {
                var s = Lerp(samples[at], samples[next], frac);
                mix[i * 2] += s * gl;
                mix[(i * 2) + 1] += s * gr;
            }

            pos += step;
            if (pos >= length)
            {
                if (!voice.Loop)
                {
                    ended = true;
                    break;
                }

                pos %= length;
            }
        }

        cursor.Position = pos;
        cursor.Left = left;
        cursor.Right = right;
        return ended;
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>Below the knee the mix passes untouched; above it the peaks bend smoothly towards the ceiling.</summary>
    private static void Limit(Span<float> mix)
    {
        const float room = Ceiling - Knee;
        for (var i = 0; i < mix.Length; i++)
        {
            var v = mix[i];
            var a = MathF.Abs(v);
            if (a <= Knee)
                continue;
            var over = (a - Knee) / room;
            mix[i] = MathF.CopySign(Knee + (room * over / (1f + over)), v);
        }
    }
}
