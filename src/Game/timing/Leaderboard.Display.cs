namespace Singletrack.Game.Timing;

public sealed partial class Leaderboard
{
    // The row labels join once the UI toolkit is in; the texts above are what they show.
    private void ShowRows()
    {
    }

    private void ShowRowColours()
    {
    }
}
