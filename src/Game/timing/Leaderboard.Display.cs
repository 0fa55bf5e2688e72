/*
 * Puts the prepared texts and row colours on the board's labels, passing over any label that is
 * not set.
 */
namespace Singletrack.Game.Timing;

public sealed partial class Leaderboard
{
    private void ShowRows()
    {
        if (PositionFINISH != null)
            PositionFINISH.Text = PositionFINISH_TEXT;
        for (var i = 0; i < Places; i++)
        {
            if (UserNAME[i] is { } name)
            {
                // Names come from the player: never read as markup.
                name.Literal = true;
                name.Text = UserNAME_TEXT[i] ?? "";
            }

            // The text is null until the first update fills the times, after
            // ChangeLeaderboardNames has already drawn the names once.
            if (UserTIME[i] is { } time && UserTIME_TEXT[i] != null)
                time.Text = UserTIME_TEXT[i];
        }
    }

    private void ShowRowColours()
    {
        for (var i = 0; i < Places; i++)
        {
            // HighlightedPLACE 3 colours index 2; 0 matches no row, so every row gets the default.
            var c = HighlightedPLACE == i + 1 ? currentPLACE : defaultPLACE;
            if (Position[i] is { } p)
                p.Color = c;
            if (UserNAME[i] is { } n)
                n.Color = c;
            if (UserTIME[i] is { } t)
                t.Color = c;
        }
    }
}
