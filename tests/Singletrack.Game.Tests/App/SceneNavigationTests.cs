/*
 * Runs the game's real scene registry without a window and checks that the menu operations lead to
 * the right scenes, and that welcomeScreen hides and restores the touch controls. Each test starts
 * through StartIn, finds a component in the active scene and calls its operation. A requested
 * switch takes effect only when a frame runs, so every navigation check advances one frame before
 * reading the scene name.
 */
using System.Reflection;
using Singletrack.Engine;
using Singletrack.Game.App;
using Singletrack.Game.Controls;
using Singletrack.World.Scenes;

namespace Singletrack.Game.Tests.App;

public sealed class SceneNavigationTests
{
    /// <summary>
    /// The method names are built from the catalogue: race 1, Little Ridge, gives
    /// "Racing_01LittleRidge_SCENE" with the scene "01 Little Ridge". Renaming a trail therefore
    /// requires renaming its method on sceneSwitchHUB.
    /// </summary>
    public static TheoryData<string, string> SwitchOperations()
    {
        var data = new TheoryData<string, string>
        {
            { "StartScreenSCENE", "00 Main Menu" },
            { "CustomizeSCENE", "00 Customize" },
            { "SettingsSCENE", "00 Settings" },
            { "DownhillMenuSCENE", "00 Downhill Menu" },
            { "TrailMapSCENE", "XX Trail Map" },
        };
        foreach (var t in TrailCatalogue.RaceTrails)
            data.Add($"Racing_{t.RaceNumber:00}{t.Joined}_SCENE", t.RaceScene!);
        return data;
    }

    [Theory]
    [MemberData(nameof(SwitchOperations))]
    public void Each_switch_operation_loads_its_scene_after_the_frame(string operation, string scene)
    {
        using var runtime = StartIn(GameScenes.DownhillMenu);
        var hub = runtime.ActiveScene!.FindComponent<sceneSwitchHUB>()!;
        // The lookup is by name and takes only a public instance method without parameters; a
        // misspelt or missing one comes back as null and fails the next assertion.
        var method = typeof(sceneSwitchHUB).GetMethod(operation, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        Assert.NotNull(method);

        method.Invoke(hub, null);
        // The call only queues the load, so the old scene must still be active until the frame
        // below.
        Assert.Equal(GameScenes.DownhillMenu, runtime.ActiveScene!.Name);
        runtime.Frame(0.02f);

        Assert.Equal(scene, runtime.ActiveScene!.Name);
    }

    [Fact]
    public void The_start_screen_opens_the_mountain_as_01_trail_map()
    {
        using var runtime = StartIn(GameScenes.MainMenu);
        runtime.ActiveScene!.FindComponent<startGameINIT>()!.OpenTrailMapSCENE();
        runtime.Frame(0.02f);
        Assert.Equal("01 Trail Map", runtime.ActiveScene!.Name);

        runtime.ActiveScene!.FindComponent<welcomeScreen>()!.OpenTrailMapSCENE();
        runtime.Frame(0.02f);
        Assert.Equal("01 Trail Map", runtime.ActiveScene!.Name);
        // The second switch goes from the scene to itself, so the name cannot show that it
        // happened; the load count can.
        Assert.Equal(2, runtime.Scenes.Loads.Count(l => l.Scene == "01 Trail Map"));
    }

    [Fact]
    public void Start_up_controls_hide_the_panel_for_one_second_of_game_time()
    {
        using var runtime = StartIn(GameScenes.MainMenu);
        var scene = runtime.ActiveScene!;
        var panel = scene.CreateObject("MobileControls").AddComponent<mobileControls>();
        var welcome = scene.FindComponent<welcomeScreen>()!;
        welcome.mobileControlsLINK = panel;
        var run = new HeadlessRunner(runtime);
        run.RunFrames(1); // the panel starts shown

        welcome.StartUpControlsUI();
        Assert.True(panel.HiddenUI);

        // A pause holds the wait.
        runtime.Time.TimeScale = 0f;
        // Three seconds pass in the runner with the time scale at 0, far more than the one-second
        // wait, so a timer on real time would have shown the panel by now.
        run.RunSeconds(3);
        Assert.True(panel.HiddenUI);
        runtime.Time.TimeScale = 1f;

        // 0.9 seconds stays short of the wait and the further 0.2 brings it to 1.1, which brackets
        // the one second without depending on the exact frame.
        run.RunSeconds(0.9);
        Assert.True(panel.HiddenUI);
        run.RunSeconds(0.2);
        Assert.False(panel.HiddenUI);
    }

    [Fact]
    public void Start_up_controls_without_a_panel_do_nothing_harmful()
    {
        using var runtime = StartIn(GameScenes.MainMenu);
        runtime.ActiveScene!.FindComponent<welcomeScreen>()!.StartUpControlsUI();
        // Two seconds outlast the wait, so the delayed step also runs its course with no panel
        // linked.
        new HeadlessRunner(runtime).RunSeconds(2);
        Assert.DoesNotContain(runtime.Log.Lines, l => l.StartsWith("error", StringComparison.Ordinal));
    }

    /// <summary>
    /// LoadNow switches at once, unlike the queued loads under test, and the single frame lets the
    /// scene's components start before a test uses them. The caller owns the runtime and must
    /// dispose it.
    /// </summary>
    private static Runtime StartIn(string scene)
    {
        var runtime = new Runtime();
        SceneRegistry.RegisterAll(runtime);
        runtime.Scenes.LoadNow(scene);
        runtime.Frame(0.02f);
        return runtime;
    }
}
