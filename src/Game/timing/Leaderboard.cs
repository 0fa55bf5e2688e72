using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Engine;
using Singletrack.Game.App;

namespace Singletrack.Game.Timing;

/// <summary>
/// The ten-place board of a trail on the result panel. At each finish it places the run, counts the
/// medals the place earns into the player's totals (each colour once per trail), writes the player in
/// on a new personal best, and redraws the rows with the player's new row highlighted.
/// </summary>
/// <remarks>
/// The board in the store need not be sorted (Flow Home's first-run board is not): a run's place is the
/// first one whose stored time it equals or beats. The row arrays hold place 1 at index 0.
/// </remarks>
public sealed partial class Leaderboard : Behaviour
{
    public const int Places = 10;

    public timerCode? timerCodeLINK;

    public Label? PositionFINISH;

    /// <summary>Place numbers of the rows (only recoloured).</summary>
    public Label?[] Position = new Label?[Places];

    /// <summary>Row names; they show player names, so they draw their text literally.</summary>
    public Label?[] UserNAME = new Label?[Places];

    public Label?[] UserTIME = new Label?[Places];

    /// <summary>Colour of the player's new row.</summary>
    public Color currentPLACE = Color.FromHex(0xFF7A1A);

    /// <summary>Colour of the other rows.</summary>
    public Color defaultPLACE = Color.FromHex(0xF4F7FA);

    /// <summary>Finishing-position text of the last update, with its size tag.</summary>
    public string PositionFINISH_TEXT = "";

    /// <summary>Names drawn on the rows, as stored.</summary>
    public string[] UserNAME_TEXT = new string[Places];

    /// <summary>Time texts drawn on the rows.</summary>
    public string[] UserTIME_TEXT = new string[Places];

    public float[] UserTIME_DATA = new float[Places];

    /// <summary>Names of places 1 to 10 as read at the start of an update.</summary>
    public string[] LeaderboardNAME = new string[Places];

    /// <summary>Highlight marker of each row; at most one is shown.</summary>
    public SceneObject?[] CurrentPLACE = new SceneObject?[Places];

    public string PlayerNAME = "";

    /// <summary>Place of the player's highlighted new row, 0 when no row is highlighted.</summary>
    public int HighlightedPLACE;

    /// <summary>Places the last finish and redraws the board.</summary>
    public void UpdateLEADERBOARD()
    {
        if (timerCodeLINK == null)
            return;
        var prefs = Runtime!.Prefs;
        var trail = timerCodeLINK.trailName;
        var t = timerCodeLINK.lastTime;

        PlayerNAME = PlayerName.Clean(PrefKeys.PlayerName.Get(prefs));
        for (var p = 1; p <= Places; p++)
            LeaderboardNAME[p - 1] = NameAt(trail, p);

        HighlightedPLACE = 0;
        foreach (var marker in CurrentPLACE)
            marker?.SetActive(false);
        ShowRowColours();

        if (t <= prefs.GetFloat(TrailKeys.Time(trail, Places)))
        {
            var k = 1;
            while (k < Places && prefs.GetFloat(TrailKeys.Time(trail, k)) < t)
                k++;
            PositionFINISH_TEXT = PositionText(k);
            CountMedals(k);
            if (t <= prefs.GetFloat(TrailKeys.PB(trail)))
                InsertPlayer(k, t);
        }
        else
        {
            PositionFINISH_TEXT = Runtime.Random.Range(10, 20).ToString(System.Globalization.CultureInfo.InvariantCulture) + "<size=350>th</size>";
            ChangeLeaderboardNames();
        }

        if (t > prefs.GetFloat(TrailKeys.PB(trail)))
            ChangeLeaderboardNames();

        for (var p = 1; p <= Places; p++)
        {
            UserTIME_DATA[p - 1] = prefs.GetFloat(TrailKeys.Time(trail, p));
            UserTIME_TEXT[p - 1] = TimeText.LeaderboardRow(UserTIME_DATA[p - 1]);
        }

        ShowRows();
    }

    /// <summary>"1&lt;size=350&gt;st&lt;/size&gt;" and so on; places 4 to 10 end in "th".</summary>
    public static string PositionText(int place)
    {
        var suffix = place switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
        return place.ToString(System.Globalization.CultureInfo.InvariantCulture) + "<size=350>" + suffix + "</size>";
    }

    /// <summary>Row names from the board as stored now.</summary>
    public void ChangeLeaderboardNames()
    {
        var trail = timerCodeLINK?.trailName ?? "";
        for (var p = 1; p <= Places; p++)
            UserNAME_TEXT[p - 1] = NameAt(trail, p);
        ShowRows();
    }

    /// <summary>The name on a row, cleaned as a typed name is: the store may hold anything.</summary>
    private string NameAt(string trail, int place) => PlayerName.Clean(Runtime!.Prefs.GetString(TrailKeys.Name(trail, place)));
}
