using System.Collections;
using Singletrack.Engine;
using Singletrack.Engine.Storage;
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
        var records = TrailRecords.Finish(TrailBoard.Read(prefs, trailName), t, PlayerName.Clean(PrefKeys.PlayerName.Get(prefs)));
        records.Write(prefs, trailName, board: LeaderboardLINK is { timerCodeLINK: not null });
        var newBest = records.NewBest;
        if (newBest)
            KeepNewBest();
        else if (records.SlowerThanBest)
            DeleteQuietly(Files?.CurrentRun); // A time equal to the best leaves the current-run file where it is.
        LeaderboardLINK?.UpdateLEADERBOARD(records);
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

    private void KeepNewBest()
    {
        var f = Files;
        if (f == null)
            return;
        if (recordStorage is not { BytesWritten: > 0 })
        {
            // The old ghost stays: a best without its recording is better than no ghost at all.
            Log.Warn($"New best on {trailName} but its recording is missing; the old ghost stays.");
            return;
        }

        f.StageNewBest(Runtime!.Prefs, Runtime.Files, Log);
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
        Files?.Settle(prefs, Runtime.Files, Log);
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
            var files = Runtime!.Files;
            if (files.Exists(path))
                files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Replay \"{path}\" not deleted: {e.Message}");
        }
    }
}
