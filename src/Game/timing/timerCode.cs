using Singletrack.Engine;
using Singletrack.Engine.Audio;
using Singletrack.Engine.Replay;
using Singletrack.Engine.Storage;
using Singletrack.Engine.UI;
using Singletrack.Game.Controls;

namespace Singletrack.Game.Timing;

/// <summary>
/// The run timer on the rider's bike. The start gate (a trigger tagged "startTimer") starts the clock
/// and the recording of the run, with the trail's best run as the ghost beside the rider; the finish
/// gate ("stopTimer") stores the records the time beats, keeps the run as the new ghost on a personal
/// best, marks the medals earned, has the leaderboard place the run, shows the result panel and freezes
/// the game a quarter of a second later.
/// </summary>
public sealed partial class timerCode : Behaviour
{
    public const string StartTag = "startTimer";
    public const string StopTag = "stopTimer";

    /// <summary>Runs longer than this are abandoned without a result.</summary>
    public const float TimeLimit = 599f;

    /// <summary>Game seconds between the finish and the freeze behind the result panel.</summary>
    public const float FreezeDelay = 0.25f;

    /// <summary>The scene's touch control panel; hidden behind the result panel.</summary>
    public mobileControls? mobileControlsLINK;

    /// <summary>The screen fader; fades out behind the result panel.</summary>
    public Camera.gameFX? gameFX_LINK;

    public Leaderboard? LeaderboardLINK;

    /// <summary>Catalogue name of the timed trail; every key and both ghost files are built from it.</summary>
    public string trailName = "";

    /// <summary>Always false: no timer operation records outside a run (the trail map reads it).</summary>
    public bool IsRecording;

    /// <summary>A timed run is in progress.</summary>
    public bool goTime;

    /// <summary>Trick-score mode: the display shows the trick score instead of the time.</summary>
    public bool goTricks;

    /// <summary>Seconds of the current run.</summary>
    public float Timer;

    /// <summary>Time of the run that finished last in this scene.</summary>
    public float lastTime;

    /// <summary>The result panel, hidden while riding.</summary>
    public SceneObject? ResultBOX;

    /// <summary>Start beep.</summary>
    public AudioSource? BeepTimer_SOUND;

    /// <summary>Finish click.</summary>
    public AudioSource? ClickTimer_SOUND;

    public ReplayScene? recordScene;
    public ReplayScene? playbackScene;
    public ReplayFileTarget? recordStorage;
    public ReplayFileSource? playbackStorage;
    public ReplayHandle recordHandle;
    public ReplayHandle playbackHandle;

    /// <summary>The player's bike as the replay system records it.</summary>
    public ReplayObject? playerCar;

    /// <summary>The ghost bike; its object is hidden except during a run.</summary>
    public ReplayObject? ghostCar;

    /// <summary>Running time, whole part (seconds, or minutes and seconds).</summary>
    public Label? CurrentTime;

    /// <summary>Running time, hundredths.</summary>
    public Label? CurrentMilli;

    /// <summary>Whole part of the running clock as last shown.</summary>
    public string CurrentTime_TEXT = "";

    /// <summary>Hundredths of the running clock as last shown.</summary>
    public string CurrentMilli_TEXT = "";

    /// <summary>Raised once at each finish, after the result panel is shown.</summary>
    public event Action<timerCode>? RunFinished;

    /// <summary>What happened to timed runs in this scene, for reports.</summary>
    public RunState Run { get; } = new();

    /// <summary>A timed run is on and the best run's ghost is playing beside it.</summary>
    public bool GhostRiding => goTime && playbackHandle.IsValid;

    private ReplayManager Replays => replays ??= ReplayManager.Of(Scene);

    private ReplayManager? replays;

    /// <summary>The scene's run timer, or null; cheap enough to ask every frame.</summary>
    public static timerCode? Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var directory = scene.Runtime.Services.GetOrAdd(static () => new TimerDirectory());
        if (directory.Scene != scene)
            directory.Remember(scene, scene.FindComponent<timerCode>(includeInactive: true));
        return directory.Timer;
    }

    /// <summary>The timer of the scene last asked about.</summary>
    private sealed class TimerDirectory
    {
        public Scene? Scene { get; private set; }

        public timerCode? Timer { get; private set; }

        public void Remember(Scene scene, timerCode? timer)
        {
            Scene = scene;
            Timer = timer;
        }
    }

    protected override void Start()
    {
        recordScene = playerCar != null ? new ReplayScene(playerCar) : new ReplayScene();
        playbackScene = ghostCar != null ? new ReplayScene(ghostCar) : new ReplayScene();
        Replays.PlaybackEnded += GhostFinished;
        // A finish cut short by a crash is completed or dropped before this ride plays any ghost.
        Files?.Settle(Runtime!.Prefs, Runtime.Files, Log);
        TimerSystemON();
    }

    // A ghost that has crossed the finish leaves the trail instead of waiting back at the start.
    private void GhostFinished(ReplayHandle handle)
    {
        if (handle != playbackHandle)
            return;
        playbackHandle = ReplayHandle.None;
        ghostCar?.SceneObject.SetActive(false);
    }

    /// <summary>Switches the panel's timer display on.</summary>
    public void TimerSystemON() => SetPanelTimer(true);

    /// <summary>Stops the timer and leaves trick-score mode.</summary>
    public void TimerSystemOFF()
    {
        SetPanelTimer(false);
        if (goTime)
            StopTimer();
        goTricks = false;
    }

    /// <summary>Abandons the run in progress: nothing is stored, no file is deleted or copied.</summary>
    public void StopTimer()
    {
        HidePanelInfo();
        ResultBOX?.SetActive(false);
        if (goTime)
            Run.Abandoned++;
        goTime = false;
        CurrentTime_TEXT = "";
        ShowClock();
        var replays = Replays;
        if (replays.IsReplaying(playbackHandle))
            replays.StopPlayback(ref playbackHandle);
        if (replays.IsRecording(recordHandle))
            replays.StopRecording(ref recordHandle);
        recordStorage = null;
        playbackStorage = null;
    }

    protected override void OnTriggerEnter(Engine.Physics.Collider other)
    {
        if (other.SceneObject.Tag == SplitPoint.Tag && other.SceneObject.GetComponent<SplitPoint>() is { } split)
            SplitEntered(split.Index);
        else
            GateEntered(other.SceneObject.Tag);
    }

    /// <summary>The bike entered a trigger with this tag: the start gate outside a run, the finish in one.</summary>
    internal void GateEntered(string tag)
    {
        if (tag == StartTag && !goTime)
            StartGate();
        else if (tag == StopTag && goTime)
            FinishGate();
    }

    private void FireFinished() => RunFinished?.Invoke(this);
}
