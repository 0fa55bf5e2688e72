using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Replay;
using Singletrack.Engine.Storage;
using Singletrack.Game.App;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Tests.Timing;

/// <summary>
/// A small race scene: a bike that rolls downhill with a run timer, a ghost bike, a result panel with
/// the leaderboard, and a store seeded with the first-run values of Little Ridge and Flow Home.
/// </summary>
internal sealed class RaceFixture : IDisposable
{
    public const string Trail = "Little Ridge";

    public static readonly float[] LittleRidgeBoard = [20.92f, 23.52f, 26.05f, 28.28f, 30.87f, 32.58f, 35.64f, 37.84f, 45.42f, 51.18f];
    public static readonly float[] FlowHomeBoard = [50.46f, 52.85f, 55.74f, 60.52f, 64.26f, 70.29f, 86.65f, 82.45f, 85.77f, 90.35f];

    private readonly bool ownsFolder;

    public RaceFixture(string trail = Trail)
        : this(Directory.CreateTempSubdirectory("race-tests-").FullName, null, null, trail)
    {
    }

    /// <summary>
    /// A race on a data folder the caller owns, with the save game opened from it on the given file
    /// operations (tests pass ones that fail); the store is seeded only when it is new.
    /// </summary>
    public RaceFixture(string folder, PrefStore? prefs, IStoreFiles? files, string trail = Trail)
    {
        Folder = folder;
        ownsFolder = prefs == null;
        Runtime = new Runtime(prefs);
        Runtime.DataFolder = new DataFolder(Folder);
        if (files != null)
            Runtime.Files = files;
        if (!Runtime.Prefs.HasKey(PrefKeys.PlayerName.Key))
        {
            Seed(Runtime.Prefs, "Little Ridge", 34.72f, LittleRidgeBoard);
            Seed(Runtime.Prefs, "Flow Home", 63.5f, FlowHomeBoard);
            Runtime.Prefs.SetFloat("Flow Home KOTM", 45f);
            Runtime.Prefs.SetString(PrefKeys.PlayerName.Key, "Player 1");
            Runtime.Prefs.SetInt(PrefKeys.Ghost.Key, 1);
        }

        Runtime.Scenes.Register("race", 1, scene => Build(scene, trail));
        Runtime.Scenes.LoadNow("race");
        Runner = new HeadlessRunner(Runtime);
        Runner.RunFrames(1);
    }

    public string Folder { get; }

    public Runtime Runtime { get; }

    public PrefStore Prefs => Runtime.Prefs;

    public HeadlessRunner Runner { get; }

    public timerCode Timer { get; private set; } = null!;

    public Leaderboard Board { get; private set; } = null!;

    public SceneObject Ghost { get; private set; } = null!;

    public SceneObject Bike { get; private set; } = null!;

    public GhostFiles Files => Timer.Files!;

    public static void Seed(PrefStore prefs, string trail, float record, float[] board)
    {
        prefs.SetFloat(TrailKeys.PB(trail), 1000f);
        prefs.SetFloat(TrailKeys.BestSetter(trail), 900f);
        prefs.SetFloat(TrailKeys.TR(trail), record);
        for (var p = 1; p <= 10; p++)
        {
            prefs.SetFloat(TrailKeys.Time(trail, p), board[p - 1]);
            prefs.SetString(TrailKeys.Name(trail, p), $"{trail} Rival {p}");
        }
    }

    /// <summary>Rides from the start gate for that many steps, then through the finish.</summary>
    public void Ride(int steps)
    {
        Timer.GateEntered(timerCode.StartTag);
        Runner.RunFrames(steps);
        Timer.GateEntered(timerCode.StopTag);
    }

    /// <summary>A run that finishes with exactly this time.</summary>
    public void Finish(float time, int steps = 30)
    {
        Timer.GateEntered(timerCode.StartTag);
        Runner.RunFrames(steps);
        Timer.Timer = time;
        Timer.GateEntered(timerCode.StopTag);
    }

    /// <summary>Leaves the finished scene and loads it again, as the result panel's restart does.</summary>
    public void Restart()
    {
        Runtime.Scenes.LoadNow("race");
        Runtime.Time.TimeScale = 1f;
        Runner.RunFrames(1);
    }

    public (string Name, float Time)[] BoardRows(string trail = Trail) =>
        [.. Enumerable.Range(1, 10).Select(p => (Prefs.GetString(TrailKeys.Name(trail, p)), Prefs.GetFloat(TrailKeys.Time(trail, p))))];

    private void Build(Scene scene, string trail)
    {
        Bike = scene.CreateObject("Bike", new Vector3(0, 50, 0), Quaternion.Identity);
        Bike.CreateChild("Wheel");
        Bike.AddComponent<Roll>();
        var playerCar = Bike.AddComponent<ReplayObject>();
        playerCar.AddPart(Bike.Find("Wheel")!.Transform);

        Ghost = scene.CreateObject("Ghost Bike");
        Ghost.CreateChild("Wheel");
        var ghostCar = Ghost.AddComponent<ReplayObject>();
        Ghost.SetActive(false);

        var result = scene.CreateObject("ResultBOX");
        Board = result.AddComponent<Leaderboard>();
        result.SetActive(false);

        Timer = Bike.AddComponent<timerCode>();
        Timer.trailName = trail;
        Timer.playerCar = playerCar;
        Timer.ghostCar = ghostCar;
        Timer.ResultBOX = result;
        Timer.LeaderboardLINK = Board;
        Board.timerCodeLINK = Timer;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (ownsFolder)
            Directory.Delete(Folder, recursive: true);
    }

    /// <summary>Rolls down the slope at 8 m/s.</summary>
    private sealed class Roll : Behaviour
    {
        protected override void FixedUpdate() =>
            Transform.Position += new Vector3(0, -0.05f, 8f * Time.FixedDeltaTime);
    }
}
