using Singletrack.Game.App;

namespace Singletrack.Game.Timing;

public sealed partial class Leaderboard
{
    public void ChangePosition10() => CopyDown(10);

    public void ChangePosition09() => CopyDown(9);

    public void ChangePosition08() => CopyDown(8);

    public void ChangePosition07() => CopyDown(7);

    public void ChangePosition06() => CopyDown(6);

    public void ChangePosition05() => CopyDown(5);

    public void ChangePosition04() => CopyDown(4);

    public void ChangePosition03() => CopyDown(3);

    public void ChangePosition02() => CopyDown(2);

    // A first or second place also counts the lower colours not yet counted on this trail.
    private void CountMedals(int place)
    {
        if (place == 1)
        {
            if (Count(Medal.Gold))
            {
                Count(Medal.Silver);
                Count(Medal.Bronze);
            }
        }
        else if (place == 2)
        {
            if (Count(Medal.Silver))
                Count(Medal.Bronze);
        }
        else if (place == 3)
        {
            Count(Medal.Bronze);
        }
    }

    /// <summary>Counts the colour if the trail has not counted it yet; true when it was new.</summary>
    private bool Count(Medal medal)
    {
        var prefs = Runtime!.Prefs;
        var key = TrailKeys.Counted(timerCodeLINK!.trailName, medal);
        if (prefs.GetInt(key) != 0)
            return false;
        prefs.SetInt(key, 1);
        medal.Total().Set(prefs, medal.Total().Get(prefs) + 1);
        PrefKeys.MedalsTotal.Set(prefs, PrefKeys.MedalsTotal.Get(prefs) + 1);
        return true;
    }

    // The name tests keep the player on the board once: rows move down only as far as the player's
    // old row, which the move overwrites; the cached names decide, even as the store changes.
    private void InsertPlayer(int k, float t)
    {
        var prefs = Runtime!.Prefs;
        var trail = timerCodeLINK!.trailName;
        for (var i = Places; i >= k + 1; i--)
        {
            if (LeaderboardNAME[i - 2] != LeaderboardNAME[i - 1] && !PlayerAbove(i))
                CopyDown(i);
        }

        if (k == Places && PlayerAbove(Places))
        {
            // The player keeps a better row higher up; the names are still drawn.
            ChangeLeaderboardNames();
            return;
        }

        prefs.SetFloat(TrailKeys.Time(trail, k), t);
        prefs.SetString(TrailKeys.Name(trail, k), PlayerNAME);
        ChangeLeaderboardNames();
        HighlightedPLACE = k;
        CurrentPLACE[k - 1]?.SetActive(true);
        ShowRowColours();
    }

    /// <summary>The player's cached name is on one of the places 1 to place-1.</summary>
    private bool PlayerAbove(int place)
    {
        for (var p = 1; p < place; p++)
        {
            if (LeaderboardNAME[p - 1] == PlayerNAME)
                return true;
        }

        return false;
    }

    private void CopyDown(int place)
    {
        var prefs = Runtime!.Prefs;
        var trail = timerCodeLINK!.trailName;
        prefs.SetFloat(TrailKeys.Time(trail, place), prefs.GetFloat(TrailKeys.Time(trail, place - 1)));
        prefs.SetString(TrailKeys.Name(trail, place), prefs.GetString(TrailKeys.Name(trail, place - 1)));
    }
}
