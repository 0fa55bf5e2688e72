/*
 * Starts a timed run: the clock first, then the recording into the current-run file, then playback
 * of the best run if one is on disk. Without a data folder the run is still timed, but has no
 * recording and no ghost.
 */
using System.IO.Compression;
using Singletrack.Engine.Replay;
using Singletrack.Engine.Storage;
using Singletrack.Game.App;

namespace Singletrack.Game.Timing;

public sealed partial class timerCode
{
    /// <summary>
    /// Built on first use with the trail name of that moment, so trailName must be set before; a
    /// null folder is asked for again next time.
    /// </summary>
    private GhostFiles? files;

    /// <summary>This trail's ghost files, or null when the game keeps no files.</summary>
    public GhostFiles? Files
    {
        get
        {
            if (files == null)
            {
                var folder = GhostFiles.DataFolderOf(Runtime!);
                if (folder != null)
                    files = new GhostFiles(folder, trailName);
            }

            return files;
        }
    }

    private void StartGate()
    {
        PlayBeep();
        // Timer is not zeroed here: FixedUpdate holds it at zero while neither mode is on.
        goTime = true;
        Run.Started = true;
        Run.Ghost = false;
        ClearSplits();
        if (ghostCar != null)
        {
            // With the ghost switched off, playback still starts below, so splits can still be
            // compared with the best run's.
            if (PrefKeys.Ghost.IsOn(Runtime!.Prefs))
                ghostCar.SceneObject.SetActive(true);
            if (playerCar != null)
                ghostCar.ReplayIdentity = playerCar.EffectiveIdentity;
        }

        var f = Files;
        if (f == null)
        {
            Log.Warn($"No data folder: the run on {trailName} is not recorded.");
            ghostCar?.SceneObject.SetActive(false);
            return;
        }

        var replays = Replays;
        recordStorage = new ReplayFileTarget(f.CurrentRun, overwrite: true, CompressionLevel.Fastest, chunkSize: 24, label: trailName);
        recordHandle = replays.BeginRecording(recordStorage, recordScene ?? new ReplayScene(), allowEmptyScene: false);
        if (Runtime!.Files.Exists(f.BestRun))
        {
            playbackStorage = new ReplayFileSource(f.BestRun, trailName);
            playbackHandle = replays.BeginPlayback(playbackStorage, playbackScene ?? new ReplayScene(), allowEmptyScene: false, restoreReplayObjects: true);
            Run.Ghost = playbackHandle.IsValid;
            // Must come after ClearSplits, which empties this list.
            BestSplits = playbackStorage.Splits;
        }

        // Without a best run to play, the ghost would stand at the trailhead for the whole run.
        if (!playbackHandle.IsValid)
            ghostCar?.SceneObject.SetActive(false);
    }
}
