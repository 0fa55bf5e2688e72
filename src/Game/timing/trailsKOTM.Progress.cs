using System.Globalization;
using Singletrack.Game.App;
using Singletrack.Game.Mountain;

namespace Singletrack.Game.Timing;

// The overall progress: discovered trailheads, trails led and trails ruled, out of three per challenge trail.
public sealed partial class trailsKOTM
{
    /// <summary>Three stages for each of the 22 challenge trails.</summary>
    public const int ProgressStages = 66;

    /// <summary>
    /// The scenes where a player looks for the challenge's progress: the downhill menu's header and the
    /// open mountain's trail map. Elsewhere the markers and the percent are left alone.
    /// </summary>
    public bool ShowsProgress =>
        currentSCENE is GameScenes.DownhillMenu or GameScenes.TrailMap or GameScenes.TrailMapFromMenus;

    /// <summary>Recomputes the progress percent and writes it to its label.</summary>
    public void UpdateProgressGOAT()
    {
        if (!ShowsProgress)
            return;
        questDONE = Percent(trailsDONE_LOCK, trailsDONE_LEADER, trailsDONE_KOTM);
        if (questCOUNT != null)
            questCOUNT.Text = questDONE.ToString("0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The percent of the 66 stages, halves to the even neighbour. The Orchard's markers count too, so the
    /// sum can pass 66; the percent stops at 100.
    /// </summary>
    public static float Percent(int locks, int leaders, int kings)
    {
        var percent = Math.Round((locks + leaders + kings) / (double)ProgressStages * 100.0, MidpointRounding.ToEven);
        return (float)Math.Clamp(percent, 0.0, 100.0);
    }

    // Where no trail pins count the discovered trailheads (the downhill menu), the challenge counts them.
    private void CountTrailheads()
    {
        var prefs = Scene.Runtime.Prefs;
        foreach (var trail in TrailCatalogue.All)
        {
            if (prefs.GetInt(TrailKeys.Lock(trail.Name)) == 1)
                trailsDONE_LOCK++;
        }
    }
}
