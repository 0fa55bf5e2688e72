using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.App;

namespace Singletrack.Game.Timing;

/// <summary>
/// The ten-place board of a trail on the result panel. At each finish it draws what
/// <see cref="TrailRecords"/> decided (the run's place, the rows with the player written in, the player's
/// new row highlighted); the finish stores it.
/// </summary>
/// <remarks>The row arrays hold place 1 at index 0.</remarks>
public sealed partial class Leaderboard : Behaviour
{
    public const int Places = TrailBoard.Places;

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

    /// <summary>Draws a finish on the board: its place, the rows as the finish left them, the player's new row highlighted.</summary>
    public void UpdateLEADERBOARD(FinishRecords records)
    {
        ArgumentNullException.ThrowIfNull(records);
        if (timerCodeLINK == null)
            return;
        PlayerNAME = PlayerName.Clean(PrefKeys.PlayerName.Get(Runtime!.Prefs));
        for (var p = 1; p <= Places; p++)
            LeaderboardNAME[p - 1] = PlayerName.Clean(records.Before.Names[p - 1]);

        HighlightedPLACE = 0;
        foreach (var marker in CurrentPLACE)
            marker?.SetActive(false);
        ShowRowColours();

        PositionFINISH_TEXT = records.Place is { } place
            ? PositionText(place)
            : Runtime.Random.Range(10, 20).ToString(System.Globalization.CultureInfo.InvariantCulture) + "<size=350>th</size>";
        ChangeLeaderboardNames();
        if (records.Highlighted > 0)
        {
            HighlightedPLACE = records.Highlighted;
            CurrentPLACE[HighlightedPLACE - 1]?.SetActive(true);
            ShowRowColours();
        }

        for (var p = 1; p <= Places; p++)
        {
            UserTIME_DATA[p - 1] = records.Times[p - 1];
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
