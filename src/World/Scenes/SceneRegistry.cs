using System.Collections.Immutable;
using Singletrack.Engine;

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
    public static readonly ImmutableArray<SceneEntry> Table =
    [
        new("00 Main Menu", 0, MainMenuScene.Build),
        new("00 Downhill Menu", 1, DownhillMenuScene.Build),
        new("00 Customize", 2, CustomizeScene.Build),
        new("00 Settings", 3, SettingsScene.Build),
        new("01 Little Ridge", 4, s => RaceScene.Build(s, 1)),
        new("02 Flow Home", 5, s => RaceScene.Build(s, 2)),
        new("03 Swampy Bottoms", 6, s => RaceScene.Build(s, 3)),
        new("04 Ten Turns", 7, s => RaceScene.Build(s, 4)),
        new("05 Over The Top", 8, s => RaceScene.Build(s, 5)),
        new("06 Big Ridge", 9, s => RaceScene.Build(s, 6)),
        new("07 Stone Cold", 10, s => RaceScene.Build(s, 7)),
        new("08 Loamstead", 11, s => RaceScene.Build(s, 8)),
        new("09 Huckberry Pie", 12, s => RaceScene.Build(s, 9)),
        new("10 Drunk Monkey", 13, s => RaceScene.Build(s, 10)),
        new("11 Sunday Ridge", 14, s => RaceScene.Build(s, 11)),
        new("12 Coffee Canyon", 15, s => RaceScene.Build(s, 12)),
        new("13 Rocky Road", 16, s => RaceScene.Build(s, 13)),
        new("14 Crunchy Nuggets", 17, s => RaceScene.Build(s, 14)),
        new("15 Brakeneck Falls", 18, s => RaceScene.Build(s, 15)),
        new("16 Red Eye", 19, s => RaceScene.Build(s, 16)),
        new("17 Dust To Dust", 20, s => RaceScene.Build(s, 17)),
        new("18 Mercy Rule", 21, s => RaceScene.Build(s, 18)),
        new("01 Trail Map", 22, OpenMountainScene.Build),
        new("XX Trail Map", 23, OpenMountainScene.Build),
        new("Mossgrove", 24, MossgroveScene.Build),
    ];

    /// <summary>The scene the game opens when none is asked for.</summary>
    public const string FirstScene = "00 Main Menu";

    /// <summary>Registers every scene of the table with the runtime's scene manager.</summary>
    public static void RegisterAll(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        foreach (var e in Table)
            runtime.Scenes.Register(e.Name, e.BuildIndex, e.Build);
    }
}
