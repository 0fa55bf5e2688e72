/*
 * Gives a run timer its two sounds, both played from one child object under the timer, and leaves
 * alone any source the timer already has.
 */
using Singletrack.Engine.Audio;
using Singletrack.Game.Sounds;
using Singletrack.Game.Timing;

namespace Singletrack.World.Bike;

/// <summary>The run timer's start beep and finish click, on the game group.</summary>
public static class TimerSounds
{
    public static void Wire(timerCode timer)
    {
        ArgumentNullException.ThrowIfNull(timer);
        var owner = timer.SceneObject.CreateChild("timerSounds");
        // Source runs only when the field is null, so an assigned sound gets no second component.
        timer.BeepTimer_SOUND ??= Source(owner, SoundBank.TimerStart);
        timer.ClickTimer_SOUND ??= Source(owner, SoundBank.TimerFinish);
    }

    private static AudioSource Source(Engine.SceneObject owner, AudioClip clip)
    {
        var s = owner.AddComponent<AudioSource>();
        s.Clip = clip;
        s.Volume = 0.45f;
        s.OutputGroup = AudioMixer.GameGroup;
        return s;
    }
}
