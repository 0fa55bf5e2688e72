using System.Collections.Immutable;
using Singletrack.Engine;
using Singletrack.Game.App;

namespace Singletrack.World.Scenes;

/// <summary>
/// Every scene of the game with its build index. The order is the build's: the start screen first
/// (index 0, what the game opens), then the other menus, the 18 race scenes in race order (race n has
/// index n + 3), then the open mountain in its two entries and Mossgrove last.
/// </summary>
/// <remarks>
/// Build indices are what a scene reload and the trail map's saved poses key on, so an index never
/// moves once given: a new scene goes at the end.
/// </remarks>
public static class SceneRegistry
{
    // Race n (1 to 18, the catalogue's race number) is scene index n + 3.
    private const int RaceIndexOffset = 3;

    public static readonly ImmutableArray<SceneEntry> Table =
    [
        new(GameScenes.MainMenu, 0, MainMenuScene.Build),
        new(GameScenes.DownhillMenu, 1, DownhillMenuScene.Build),
        new(GameScenes.Customize, 2, CustomizeScene.Build),
        new(GameScenes.Settings, 3, SettingsScene.Build),
        .. TrailCatalogue.RaceTrails.Select(t => new SceneEntry(t.RaceScene!, t.RaceNumber!.Value + RaceIndexOffset, s => RaceScene.Build(s, t.RaceNumber!.Value))),
        new(GameScenes.TrailMap, 22, OpenMountainScene.Build),
        new(GameScenes.TrailMapFromMenus, 23, OpenMountainScene.Build),
        new(GameScenes.Mossgrove, 24, MossgroveScene.Build),
    ];

    /// <summary>The scene the game opens when none is asked for.</summary>
    public const string FirstScene = GameScenes.MainMenu;

    /// <summary>Registers every scene of the table with the runtime's scene manager.</summary>
    public static void RegisterAll(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        foreach (var e in Table)
            runtime.Scenes.Register(e.Name, e.BuildIndex, e.Build);
    }
}
