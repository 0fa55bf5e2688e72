using System.Collections.Concurrent;
using Singletrack.Engine;
using Singletrack.Game.App;
using Singletrack.Game.Ride;
using Singletrack.World.Mountain;
using Singletrack.World.Scenes;

namespace Singletrack.World.Tests.Scenes;

/// <summary>
/// The store answers a misspelt key with the fallback, so a typo is silent in play. Every key a scene
/// reads or writes must therefore be one with a first-run default, or one of the few written only later.
/// </summary>
public sealed class StoreKeyTests
{
    // Keys with no first-run default, read with their fallback until the game first writes them: the last
    // run's time, the medal-counted flags, and the discovery, best time, trail record and challenge time of
    // the trails whose first-run block does not hold them (the open-mountain-only trails, whose times the
    // King of the Mountain challenge reads; the two race trails without a King of the Mountain time), and the
    // mark of a new best ghost waiting to replace the old one.
    private static readonly string[] PerTrailWrittenLater = [" LOCK", " PB", " TR", " KOTM", "BRONZE", "SILVER", "GOLD", " GhostWaiting"];

    // The table's keys without a default (the drone's, the shuttle's) and each map-quest letter's, written when it is collected.
    private static readonly string[] QuestWrittenLater =
        [.. PrefKeys.WithoutDefault, .. Enumerable.Range(1, Game.Progression.unlockParkingLot.LetterCount).Select(Game.Progression.unlockParkingLot.LetterKey)];

    private static readonly HashSet<string> Known =
    [
        .. PrefDefaults.All.Select(d => d.Key),
        "lastTIME",
        .. QuestWrittenLater,
        .. TrailCatalogue.All.SelectMany(t => PerTrailWrittenLater.Select(suffix => t.Name + suffix)),
    ];

    public static TheoryData<string> AllScenes() => [.. GameScenes.All];

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void Every_key_a_scene_uses_is_a_known_key(string name)
    {
        var used = new ConcurrentDictionary<string, byte>(StringComparer.Ordinal);
        using var runtime = new Runtime();
        SceneRegistry.RegisterAll(runtime);
        prefsHUB.SetPrefs(runtime.Prefs, runtime.Screen);
        runtime.Prefs.KeyUsed = key => used.TryAdd(key, 0);
        runtime.Scenes.LoadNow(name);
        var runner = new HeadlessRunner(runtime);
        if (MountainData.Shared.TrailLineOf(name) is { } line && Autopilot.Attach(runtime.ActiveScene!, line) is { } pilot)
        {
            // A whole run, so the finish's records, board, medals and ghost keys are among those checked.
            Assert.True(runner.RunUntil(() => Game.Timing.RunReport.HasFinished(runtime.ActiveScene!), 300), $"{name}: the run never finished");
            runner.RunSeconds(3);
        }
        else
            runner.RunSeconds(3);
        runtime.Prefs.KeyUsed = null;

        Assert.Empty(used.Keys.Where(k => !Known.Contains(k)).Order(StringComparer.Ordinal).Select(k => $"{name}: \"{k}\""));
    }

    // Table keys that no scene touches in its first second, each used only later in play: at a finish, on
    // the open mountain's quest steps as they come, on a skills pass, when the drone is found, when the
    // drone view is picked; the two display sizes and the shuttle flag are written and read by nothing yet.
    private static readonly HashSet<string> UsedLater =
    [
        PrefKeys.LastTime.Key,
        PrefKeys.OpenRunsStart.Key, PrefKeys.OpenGoatStart.Key, PrefKeys.StopwatchOn.Key, PrefKeys.StopwatchDone.Key,
        PrefKeys.SessionOn.Key, PrefKeys.SessionDone.Key, PrefKeys.MapQuestStart.Key,
        PrefKeys.SlalomPassed.Key, PrefKeys.SnakePassed.Key, PrefKeys.BrakesPassed.Key, PrefKeys.BermsPassed.Key,
        PrefKeys.DroneBattery.Key, PrefKeys.DroneOn.Key,
        PrefKeys.ScreenVert.Key, PrefKeys.ScreenHoriz.Key, PrefKeys.ShuttleTruckGo.Key,
    ];

    // A key of the table that nothing reads or writes is a dead entry, or one whose reader spells it differently.
    [Fact]
    public void Every_key_of_the_table_is_used_by_some_scene_or_listed()
    {
        var used = new HashSet<string>(StringComparer.Ordinal);
        using var runtime = new Runtime();
        SceneRegistry.RegisterAll(runtime);
        prefsHUB.SetPrefs(runtime.Prefs, runtime.Screen);
        runtime.Prefs.KeyUsed = key => used.Add(key);
        var runner = new HeadlessRunner(runtime);
        foreach (var name in GameScenes.All)
        {
            runtime.Scenes.LoadNow(name);
            runner.RunSeconds(1);
        }

        runtime.Prefs.KeyUsed = null;
        string[] table = [.. PrefKeys.Player.Concat(PrefKeys.Settings).Concat(PrefKeys.Progression).Concat(PrefKeys.Skills).Concat(PrefKeys.Kit).Select(d => d.Key), .. PrefKeys.WithoutDefault];
        Assert.Equal([], table.Where(k => !used.Contains(k) && !UsedLater.Contains(k)).ToArray());
    }
}
