using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Cameras;
using Singletrack.Engine.Replay;
using Singletrack.Engine.UI;
using Singletrack.Game.Camera;

namespace Singletrack.Game.Replay;

/// <summary>
/// The replay theatre: the trail's best run ridden again by the scene's own bike and rider, posed from the
/// ghost file on every frame while their physics and behaviours rest; the views, the transport and the
/// split callouts over it, and the way back to where the player asked for it.
/// </summary>
public sealed partial class replayTheatre : Behaviour
{
    /// <summary>The run's file, opened on the scene's bike.</summary>
    public ReplayReel? reel;

    /// <summary>The bike posed by the reel: what every camera films.</summary>
    public Transform? bike;

    /// <summary>The player's best on each section of the trail; empty without a complete run.</summary>
    public IReadOnlyList<float> bestSections = [];

    /// <summary>The run's finish time: the recording runs from the start gate to the finish gate.</summary>
    public float finishTime = float.NaN;

    /// <summary>The run's timed finish, when the store holds it apart from the reel's last frame.</summary>
    public float? timedFinish;

    /// <summary>Catalogue name of the trail the run was ridden on.</summary>
    public string trail = "";

    /// <summary>The scene the way out loads.</summary>
    public string returnScene = "";

    public TheatreView view = TheatreView.Ride;

    public ReplayClock? Clock { get; private set; }

    protected override void Awake() => Clock = new ReplayClock(reel?.Duration ?? 0f);

    protected override void Start()
    {
        if (brainLINK != null)
            brainLINK.BlendTime = 0f;
        reel?.Pose(0);
        TouchedNow();
        ApplyView();
        Refresh();
    }

    protected override void Update()
    {
        var clock = Clock!;
        ReadInput(clock);
        // Held to the longest frame the game allows, so the hitch of the scene's first frame skips nothing.
        clock.Advance(MathF.Min(Time.UnscaledDeltaTime, Time.MaximumDeltaTime));
        reel?.Pose(clock.Time);
        ApplyView();
        Refresh();
    }

    /// <summary>Jumps the picture to a time of the run; the timeline drags it.</summary>
    public void Seek(double seconds)
    {
        Clock!.Seek(seconds);
        reel?.Pose(Clock.Time);
    }

    public void PlayPause() => Clock!.TogglePause();

    /// <summary>The next speed, round from 4x to 0.25x: the on-screen speed button.</summary>
    public void CycleSpeed()
    {
        var clock = Clock!;
        if (clock.SpeedIndex == ReplayClock.Speeds.Count - 1)
        {
            while (clock.SpeedIndex > 0)
                clock.Slower();
            return;
        }

        clock.Faster();
    }

    public void NextView() => view = TheatreViews.Next(view);

    /// <summary>Back to where the replay was asked for, the game running again.</summary>
    public void Leave()
    {
        Time.TimeScale = 1f;
        if (returnScene.Length > 0)
            Scene.Runtime.Scenes.LoadScene(returnScene);
    }

    /// <summary>The bike's position now, for reports and checks.</summary>
    public Vector3 BikePosition => bike?.Position ?? Vector3.Zero;

    /// <summary>The scene's camera brain: cut, never blend, between the theatre's views.</summary>
    public CameraBrain? brainLINK;

    /// <summary>The ride camera rig, whose front and drone cameras are two of the views.</summary>
    public camSwitch? camSwitchLINK;

    /// <summary>Labels and controls of the theatre's screen; any may be missing.</summary>
    public Label? timeLABEL;

    public Label? speedLABEL;

    public Label? viewLABEL;

    public Label? calloutTITLE;

    public Label? calloutTIME;

    public Label? calloutGAP;

    public SceneObject? calloutBOX;

    public Image? playICON;

    public Slider? timeline;
}
