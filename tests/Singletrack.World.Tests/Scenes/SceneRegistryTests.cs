/*
 * Checks the scene table that SceneRegistry.RegisterAll gives a runtime: lookup by name and by
 * build index, the order of the indices, and refusal of unknown ones. Each test builds its own
 * runtime through NewRuntime, so no loaded scene or preference carries over. LoadScene is followed
 * by a frame before the active scene is read, while LoadNow is checked at once.
 */
using Singletrack.Engine;
using Singletrack.Game.App;
using Singletrack.World.Scenes;

namespace Singletrack.World.Tests.Scenes;

public sealed class SceneRegistryTests
{
    public static TheoryData<string> AllScenes() => [.. GameScenes.All];

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void Every_scene_loads_by_name_and_by_build_index(string name)
    {
        using var runtime = NewRuntime();
        var index = runtime.Scenes.BuildIndexOf(name);
        Assert.InRange(index, 0, GameScenes.All.Length - 1);

        Assert.True(runtime.Scenes.LoadScene(name));
        runtime.Frame(0.02f);
        Assert.Equal(name, runtime.ActiveScene!.Name);
        Assert.Equal(index, runtime.ActiveScene.BuildIndex);

        // Leaving for the main menu first means the load by index has to bring the scene back;
        // otherwise the name check would pass on the scene already open.
        Assert.True(runtime.Scenes.LoadScene(GameScenes.MainMenu));
        runtime.Frame(0.02f);
        Assert.True(runtime.Scenes.LoadScene(index));
        runtime.Frame(0.02f);
        Assert.Equal(name, runtime.ActiveScene!.Name);
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void Any_scene_opened_first_writes_the_first_run_defaults(string name)
    {
        using var runtime = NewRuntime();
        // The size must be set before the load, because the defaults written then take the screen
        // height, 1080 here, as ScreenVERT.
        runtime.Screen = new Screen { Width = 1920, Height = 1080 };
        runtime.Scenes.LoadNow(name);
        Assert.IsType<prefsHUB>(runtime.ActiveScene!.Roots[0].Components.OfType<Behaviour>().First());
        Assert.Equal(PrefDefaults.All.Length, runtime.Prefs.Count);
        Assert.Equal(1080, runtime.Prefs.GetInt("[GAME] ScreenVERT"));
    }

    [Fact]
    public void Build_indices_put_the_start_screen_first_then_menus_races_and_the_mountain()
    {
        using var runtime = NewRuntime();
        Assert.Equal(GameScenes.All.ToArray(), Enumerable.Range(0, GameScenes.All.Length).Select(runtime.Scenes.NameOf));
        Assert.Equal(0, runtime.Scenes.BuildIndexOf(SceneRegistry.FirstScene));
        // A trail with RaceNumber 1 must sit at index 4, so moving a scene across the start of the
        // races shifts this offset.
        foreach (var t in TrailCatalogue.RaceTrails)
            Assert.Equal(t.RaceNumber + 3, runtime.Scenes.BuildIndexOf(t.RaceScene!));
    }

    [Theory]
    [InlineData("00 main menu")]
    [InlineData("00 Downhill  Menu")]
    [InlineData("00Downhill Menu")]
    [InlineData("17 Dust to Dust")]
    [InlineData("1 Little Ridge")]
    [InlineData("Little Ridge")]
    [InlineData("Trail Map")]
    [InlineData("")]
    public void Unknown_names_are_refused_and_the_scene_stays(string name)
    {
        using var runtime = NewRuntime();
        runtime.Scenes.LoadNow(GameScenes.MainMenu);

        Assert.False(runtime.Scenes.Exists(name));
        Assert.False(runtime.Scenes.LoadScene(name));
        // The frame gives a wrongly accepted request the chance to switch scenes before the name
        // is checked.
        runtime.Frame(0.02f);
        Assert.Equal(GameScenes.MainMenu, runtime.ActiveScene!.Name);
        Assert.Throws<ArgumentException>(() => runtime.Scenes.LoadNow(name));
    }

    /// <summary>
    /// Valid indices run from 0 to GameScenes.All.Length - 1, so 25 is refused only while the list
    /// holds no more than 25 scenes.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(25)]
    public void Unknown_build_indices_are_refused(int index)
    {
        using var runtime = NewRuntime();
        Assert.False(runtime.Scenes.LoadScene(index));
    }

    private static Runtime NewRuntime()
    {
        var runtime = new Runtime();
        SceneRegistry.RegisterAll(runtime);
        return runtime;
    }
}
