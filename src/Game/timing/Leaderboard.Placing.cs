/*
 * Shifts board rows down one place in the store only, so the labels stay as drawn. To shift
 * several, go from place 10 up to 2: copying 2 before 3 would put place 1's entry in both.
 */
namespace Singletrack.Game.Timing;

public sealed partial class Leaderboard
{
    // Moving a row down by hand: place n takes the time and name of place n - 1.
    public void ChangePosition10() => CopyDown(10);

    public void ChangePosition09() => CopyDown(9);

    public void ChangePosition08() => CopyDown(8);

    public void ChangePosition07() => CopyDown(7);

    public void ChangePosition06() => CopyDown(6);

    public void ChangePosition05() => CopyDown(5);

    public void ChangePosition04() => CopyDown(4);

    public void ChangePosition03() => CopyDown(3);

    public void ChangePosition02() => CopyDown(2);

    private void CopyDown(int place)
    {
        var prefs = Runtime!.Prefs;
        var trail = timerCodeLINK!.trailName;
        // The source row is not cleared, so after CopyDown(2) places 1 and 2 hold the same entry.
        prefs.SetFloat(TrailKeys.Time(trail, place), prefs.GetFloat(TrailKeys.Time(trail, place - 1)));
        prefs.SetString(TrailKeys.Name(trail, place), prefs.GetString(TrailKeys.Name(trail, place - 1)));
    }
}
