/*
 * Works out a voice's gain, pan and pitch from the source's settings, its mixer group and the
 * listener's pose, both when the voice starts and on each later update.
 */
using System.Numerics;

namespace Singletrack.Engine.Audio;

public sealed partial class AudioSource
{
    private void UpdateLevels(AudioVoice v)
    {
        var sys = System;
        var group = sys.Mixer.FindGroup(OutputGroup) ?? sys.Mixer.Master;
        var gain = Mute ? 0f : volume * v.VolumeScale * group.EffectiveGain;
        var pan = 0f;
        var blend = Math.Clamp(SpatialBlend, 0f, 1f);
        if (blend > 0f)
        {
            var offset = Transform.Position - sys.ListenerPosition;
            var d = offset.Length();
            var min = MathF.Max(0.01f, MinDistance);
            // Inverse-distance roll-off from the minimum distance, held flat beyond the maximum.
            var att = min / Math.Clamp(d, min, MathF.Max(min, MaxDistance));
            // With a minimum of 1, a distance of 4 and a blend of 0.5, att is 0.25 and the factor
            // 0.5 + 0.125 = 0.625.
            gain *= 1f - blend + (blend * att);
            if (d > 1e-4f)
                pan = blend * Math.Clamp(Vector3.Dot(offset / d, sys.ListenerRight), -1f, 1f);
        }

        v.Gain = gain;
        v.Pan = pan;
        v.Pitch = pitch;
    }
}
