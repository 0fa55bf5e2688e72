using System.Collections;
using Singletrack.Engine;

namespace Singletrack.Game.Timing;

public sealed partial class timerCode
{
    private void FinishGate()
    {
        var t = Timer;
        PlayClick();
        var replays = Replays;
        if (replays.IsReplaying(playbackHandle))
            replays.StopPlayback(ref playbackHandle);
        // The current-run file must be complete before any file is moved.
        replays.StopRecording(ref recordHandle);

        var prefs = Runtime!.Prefs;
        lastTime = t;
        prefs.SetFloat(TrailKeys.LastTime, t);

        var newBest = false;
        if (t < prefs.GetFloat(TrailKeys.KOTM(trailName), float.MaxValue))
        {
            prefs.SetFloat(TrailKeys.KOTM(trailName), t);
            prefs.SetFloat(TrailKeys.TR(trailName), t);
            newBest = true;
        }
        else if (t < prefs.GetFloat(TrailKeys.TR(trailName), float.MaxValue))
        {
            prefs.SetFloat(TrailKeys.TR(trailName), t);
            newBest = true;
        }
        else if (t < prefs.GetFloat(TrailKeys.PB(trailName), float.MaxValue))
        {
            newBest = true;
        }
        else if (t > prefs.GetFloat(TrailKeys.PB(trailName), float.MaxValue))
        {
            // A time equal to the best leaves the current-run file where it is.
            DeleteQuietly(Files?.CurrentRun);
        }

        if (newBest)
            KeepNewBest(t);
        MarkMedals(t);
        LeaderboardLINK?.UpdateLEADERBOARD();

        ResultBOX?.SetActive(true);
        HideMobileUI();
        FadeScreenOut();
        StartSequence(StopTimeAfterFINISH());

        playbackStorage = null;
        goTime = false;
        ghostCar?.SceneObject.SetActive(false);
        Run.Finished = true;
        Run.Time = t;
        Run.PersonalBest = newBest;
        FireFinished();
    }

    private void KeepNewBest(float t)
    {
        var prefs = Runtime!.Prefs;
        prefs.SetFloat(TrailKeys.PB(trailName), t);
        prefs.SetFloat(TrailKeys.BestSetter(trailName), t);
        prefs.Save();
        var f = Files;
        if (f == null)
            return;
        if (!File.Exists(f.CurrentRun))
        {
            // The old ghost stays: a best without its recording is better than no ghost at all.
            Log.Warn($"New best on {trailName} but its recording is missing; the old ghost stays.");
            return;
        }

        try
        {
            // The copy does not overwrite, so the old best goes first.
            if (File.Exists(f.BestRun))
                File.Delete(f.BestRun);
            File.Copy(f.CurrentRun, f.BestRun, overwrite: false);
            File.Delete(f.CurrentRun);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Ghost of {trailName} not kept: {e.Message}");
        }
    }

    // Each flag on its own test against the board as it stood before this run; a flag is never cleared.
    private void MarkMedals(float t)
    {
        var prefs = Runtime!.Prefs;
        if (t <= prefs.GetFloat(TrailKeys.Time(trailName, 3)))
            prefs.SetInt(TrailKeys.Earned(trailName, Medal.Bronze), 1);
        if (t <= prefs.GetFloat(TrailKeys.Time(trailName, 2)))
            prefs.SetInt(TrailKeys.Earned(trailName, Medal.Silver), 1);
        if (t <= prefs.GetFloat(TrailKeys.Time(trailName, 1)))
            prefs.SetInt(TrailKeys.Earned(trailName, Medal.Gold), 1);
    }

    /// <summary>Freezes the game behind the result panel a moment after the finish.</summary>
    public IEnumerator StopTimeAfterFINISH()
    {
        yield return Wait.Seconds(FreezeDelay);
        Time.TimeScale = 0f;
        PauseAllAudio();
    }

    private void DeleteQuietly(string? path)
    {
        if (path == null)
            return;
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Replay \"{path}\" not deleted: {e.Message}");
        }
    }
}
