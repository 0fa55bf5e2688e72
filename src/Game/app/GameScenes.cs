using System.Collections.Immutable;

namespace Singletrack.Game.App;

/// <summary>The scene names of the game, loaded by these exact strings.</summary>
public static class GameScenes
{
    /// <summary>The start screen, the first scene of the game.</summary>
    public const string MainMenu = "00 Main Menu";

    /// <summary>Race trail choice, medals and leaderboards.</summary>
    public const string DownhillMenu = "00 Downhill Menu";

    /// <summary>Rider kit colours.</summary>
    public const string Customize = "00 Customize";

    public const string Settings = "00 Settings";

    /// <summary>The open mountain as the start screen opens it.</summary>
    public const string TrailMap = "01 Trail Map";

    /// <summary>The open mountain as the scene switcher opens it; the game treats both alike.</summary>
    public const string TrailMapFromMenus = "XX Trail Map";

    /// <summary>Where the King of the Mountain final splash leads.</summary>
    public const string Mossgrove = "Mossgrove";

    /// <summary>The four menu scenes; behaviours that also sit in them skip their ride set-up there.</summary>
    public static readonly ImmutableArray<string> Menus = [MainMenu, DownhillMenu, Customize, Settings];

    /// <summary>The race scenes in race order.</summary>
    public static readonly ImmutableArray<string> Races = [.. TrailCatalogue.RaceTrails.Select(t => t.RaceScene!)];

    /// <summary>Every scene of the game: menus, races, the open mountain, Mossgrove.</summary>
    public static readonly ImmutableArray<string> All = [.. Menus, .. Races, TrailMap, TrailMapFromMenus, Mossgrove];

    /// <summary>True for the four "00 " menu scenes, compared exactly.</summary>
    public static bool IsMenu(string sceneName) => Menus.Contains(sceneName, StringComparer.Ordinal);
}
