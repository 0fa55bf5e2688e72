using Singletrack.Engine;
using Singletrack.Engine.Storage;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Camera;
using Singletrack.Game.Mountain;
using Singletrack.Game.Progression;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Tests.Timing;

/// <summary>
/// The challenge in a scene of its own with the first-run store: a trail hub, the two splashes, the HUD
/// layer, the player's rider, the open-runs note and a figure template; "Mossgrove" is an empty scene
/// beside it. Stores are arranged before the scene starts.
/// </summary>
internal sealed class ChallengeFixture
{
    public ChallengeFixture(Action<PrefStore>? store = null, string sceneName = GameScenes.TrailMap)
    {
        Runtime = new Runtime();
        prefsHUB.SetPrefs(Runtime.Prefs, Runtime.Screen);
        store?.Invoke(Runtime.Prefs);
        Runtime.Scenes.Register(sceneName, 1, Build);
        Runtime.Scenes.Register(GameScenes.Mossgrove, 2, _ => { });
        Runtime.Scenes.LoadNow(sceneName);
        Runner = new HeadlessRunner(Runtime);
        Runner.RunFrames(2);
    }

    public Runtime Runtime { get; }

    public HeadlessRunner Runner { get; }

    public PrefStore Prefs => Runtime.Prefs;

    public trailsKOTM Challenge { get; private set; } = null!;

    public trailsHUB Hub { get; private set; } = null!;

    public SceneObject Controls { get; private set; } = null!;

    public SceneObject Player { get; private set; } = null!;

    public SceneObject OpenRuns { get; private set; } = null!;

    /// <summary>Every challenge race trail's best one second under its trail record.</summary>
    public static void LeadEverything(PrefStore prefs)
    {
        foreach (var trail in TrailCatalogue.RaceTrails)
            prefs.SetFloat(TrailKeys.PB(trail.Name), prefs.GetFloat(TrailKeys.TR(trail.Name)) - 1f);
    }

    /// <summary>Every race trail's King of the Mountain record at its best (the two missing ones written too).</summary>
    public static void RuleEverything(PrefStore prefs)
    {
        LeadEverything(prefs);
        foreach (var trail in TrailCatalogue.RaceTrails)
        {
            var best = prefs.GetFloat(TrailKeys.PB(trail.Name));
            prefs.SetFloat(TrailKeys.KOTM(trail.Name), best);
        }
    }

    /// <summary>The trail map opening: the game paused, the challenge asked to decide.</summary>
    public void OpenMap()
    {
        Runtime.Time.TimeScale = 0f;
        Challenge.CheckKOTM();
        Runner.RunFrames(3);
    }

    /// <summary>The map closing: time runs again and a waiting splash comes up.</summary>
    public void CloseMap()
    {
        Runtime.Time.TimeScale = 1f;
        Runner.RunFrames(3);
    }

    private void Build(Scene scene)
    {
        Hub = scene.CreateObject("trailsHUB").AddComponent<trailsHUB>();
        foreach (var record in Hub.Records)
        {
            record.LEADER = scene.CreateObject(record.Trail.Joined + "LEADER");
            record.LEADER.AddComponent<Image>();
            record.LEADER2 = scene.CreateObject(record.Trail.Joined + "LEADER2");
            record.KOTM = scene.CreateObject(record.Trail.Joined + "KOTM");
            record.KOTM.AddComponent<Image>();
            record.KOTM2 = scene.CreateObject(record.Trail.Joined + "KOTM2");
            record.KOTM.SetActive(false);
            record.KOTM2.SetActive(false);
        }

        var pause = scene.CreateObject("pauseMenu").AddComponent<pauseMenu>();
        Controls = scene.CreateObject("HUD");
        pause.mobileControlsUI = Controls;
        var welcome = scene.CreateObject("welcomeScreen").AddComponent<welcomeScreen>();
        Player = scene.CreateObject("Rider");
        welcome.playerONE = Player;
        var quest = scene.CreateObject("unlockParkingLot").AddComponent<unlockParkingLot>();
        OpenRuns = scene.CreateObject("OpenRuns_MESSAGE");
        OpenRuns.SetActive(false);
        quest.OpenRuns_MESSAGE = OpenRuns;

        Challenge = scene.CreateObject("trailsKOTM").AddComponent<trailsKOTM>();
        Challenge.trailsHUBLINK = Hub;
        Challenge.pauseMenuLINK = pause;
        Challenge.welcomeScreenLINK = welcome;
        Challenge.unlockParkingLotLINK = quest;
        Challenge.splashLEADER = Hidden(scene, "splashLEADER");
        Challenge.splashKOTM = Hidden(scene, "splashKOTM");
        Challenge.LeaderDUMMY_TEMPLATE = Hidden(scene, "LeaderDUMMY_TEMPLATE");
        Challenge.questCOUNT = scene.CreateObject("questCOUNT").AddComponent<Label>();
    }

    private static SceneObject Hidden(Scene scene, string name)
    {
        var obj = scene.CreateObject(name);
        obj.SetActive(false);
        return obj;
    }
}
