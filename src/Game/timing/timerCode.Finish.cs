using System.Collections;
using Singletrack.Engine.Storage;
using Singletrack.Engine;
using Singletrack.Game.App;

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
        KeepSplitsWithRecording();
        // The current-run file must be complete before any file is moved.
        replays.StopRecording(ref recordHandle);

        var prefs = Runtime!.Prefs;
        lastTime = t;
        PrefKeys.LastTime.Set(prefs, t);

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
        SaveFinish();
        UpdateSections(t);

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
        var f = Files;
        if (f == null)
            return;
        if (recordStorage is not { BytesWritten: > 0 })
        {
            // The old ghost stays: a best without its recording is better than no ghost at all.
            Log.Warn($"New best on {trailName} but its recording is missing; the old ghost stays.");
            return;
        }

        f.StageNewBest(prefs, DiskFiles.Of(Runtime), Log);
    }

    /// <summary>
    /// The explicit save after the finish: the records, the ghost's promotion, the board, the medal flags
    /// and the totals go to the disk in this one save, so a game stopped at any moment keeps all of the
    /// finish or none of it. The new ghost takes its place once the save is done.
    /// </summary>
    private void SaveFinish()
    {
        var prefs = Runtime!.Prefs;
        prefs.Save();
        Files?.Settle(prefs, DiskFiles.Of(Runtime), Log);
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
            var files = DiskFiles.Of(Runtime!);
            if (files.Exists(path))
                files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Replay \"{path}\" not deleted: {e.Message}");
        }
    }
}
