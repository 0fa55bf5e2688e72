using System.Collections;
using Singletrack.Engine;

namespace Singletrack.Game.Ride;

public sealed partial class bike_FX
{
    /// <summary>
    /// Picks three crash clips (a number that collides with an earlier one moves up by one, possibly to 10,
    /// which picks nothing and leaves that slot as the last crash left it) and plays two or three of them.
    /// </summary>
    public void GetCrashSounds()
    {
        var random = Runtime!.Random;
        RandomNUM_A = random.Range(1, 10);
        RandomNUM_B = random.Range(1, 10);
        RandomNUM_C = random.Range(1, 10);
        ChooseCrashClips();
        StartSequence(PlayCrashSounds());
    }

    /// <summary>Resolves collisions between the three drawn numbers and fills the clip slots from them.</summary>
    public void ChooseCrashClips()
    {
        if (RandomNUM_B == RandomNUM_A)
            RandomNUM_B++;
        if (RandomNUM_C == RandomNUM_A || RandomNUM_C == RandomNUM_B)
            RandomNUM_C++;
        Crash_A = CrashClip(RandomNUM_A) ?? Crash_A;
        Crash_B = CrashClip(RandomNUM_B) ?? Crash_B;
        Crash_C = CrashClip(RandomNUM_C) ?? Crash_C;
    }

    /// <summary>The first clip, then the second as it ends, and on one crash in two a third.</summary>
    public IEnumerator PlayCrashSounds()
    {
        var n = Runtime!.Random.Range(2, 4);
        CrashSoundCount++;
        if (Crash_SOUND == null)
            yield break;
        yield return PlayAndWait(Crash_A);
        PlayOn(Crash_B);
        if (n != 3)
            yield break;
        yield return Wait.Seconds(Crash_B?.Length ?? 0f);
        PlayOn(Crash_C);
    }

    private Wait PlayAndWait(Engine.Audio.AudioClip? clip)
    {
        PlayOn(clip);
        return Wait.Seconds(clip?.Length ?? 0f);
    }

    private void PlayOn(Engine.Audio.AudioClip? clip)
    {
        if (clip == null || Crash_SOUND == null)
            return;
        Crash_SOUND.Clip = clip;
        Crash_SOUND.Play();
    }
}
