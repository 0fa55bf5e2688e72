using System.Globalization;
using Singletrack.Engine;
using Singletrack.Engine.UI;

namespace Singletrack.Game.Timing;

/// <summary>
/// On the result panel, what the next medal needs: "2.53 s to bronze" after a run off the podium,
/// "0.41 s to silver" after a bronze place, and so on; written when the panel is first shown, after
/// the leaderboard has placed the run.
/// </summary>
public sealed class medalGap : Behaviour
{
    public Leaderboard? LeaderboardLINK;

    public timerCode? timerCodeLINK;

    public Label? medalGapTEXT;

    protected override void OnEnable()
    {
        if (LeaderboardLINK == null || timerCodeLINK == null || medalGapTEXT == null)
            return;
        var board = LeaderboardLINK.UserTIME_DATA;
        medalGapTEXT.Text = Text(timerCodeLINK.lastTime, board[0], board[1], board[2]);
    }

    /// <summary>
    /// The gap from a run of <paramref name="t"/> seconds to the next medal's time among the board's top
    /// three (gold, silver, bronze as they stand once the run is placed): empty for a run no row beats, or
    /// for a board without times.
    /// </summary>
    public static string Text(float t, float gold, float silver, float bronze)
    {
        var (medal, target) =
            gold >= t ? ("", 0f)
            : silver >= t ? ("gold", gold)
            : bronze >= t ? ("silver", silver)
            : ("bronze", bronze);
        if (medal.Length == 0 || target <= 0f)
            return "";
        // In whole hundredths, as the times beside it read; a run a hair slower still needs a hundredth.
        var hundredths = Math.Max(1L, (long)Math.Round(((double)t - target) * 100d));
        return (hundredths / 100d).ToString("0.00", CultureInfo.InvariantCulture) + " s to " + medal;
    }
}
