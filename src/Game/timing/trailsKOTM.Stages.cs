using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Mountain;

namespace Singletrack.Game.Timing;

// Deciding the two stages from the stored times, and the markers that show them per trail.
public sealed partial class trailsKOTM
{
    private static readonly Color Reached = new(0f, 1f, 0f, 1f);

    /// <summary>
    /// Decides the stages: leading every challenge trail accepts the challenge, then beating every King of
    /// the Mountain record finishes it; both can happen in one call. Each splash shows once, ever.
    /// </summary>
    public void CheckKOTM()
    {
        var prefs = Scene.Runtime.Prefs;
        if (PrefKeys.AcceptKotm.Get(prefs) == 0 && ChallengeTrails.All(t => Leads(prefs, t)))
        {
            PrefKeys.AcceptKotm.Set(prefs, 1);
            ActivateKOTM();
            StartSequence(ShowSplashLEADER());
            unlockParkingLotLINK?.OpenRuns_MESSAGE?.SetActive(true);
            PrefKeys.OpenRunsStart.Set(prefs, 1);
        }

        if (PrefKeys.AcceptKotm.IsOn(prefs) && PrefKeys.FinishKotm.Get(prefs) == 0 && ChallengeTrails.All(t => Rules(prefs, t)))
        {
            finishKOTM = true;
            PrefKeys.FinishKotm.Set(prefs, 1);
            ShowSplashGOAT();
        }

        if (ShowsProgress)
            RefreshMarkers();
    }

    /// <summary>Switches every trail's markers to the King of the Mountain state.</summary>
    public void ActivateKOTM()
    {
        unlockKOTM = true;
        if (trailsHUBLINK == null)
            return;
        foreach (var record in trailsHUBLINK.Records)
        {
            if (record.LEADER2 != null)
                record.LEADER2.Transform.LocalPosition = Leader2POS;
            record.KOTM?.SetActive(true);
            record.KOTM2?.SetActive(true);
            record.LEADER?.SetActive(false);
        }
    }

    /// <summary>A best at or under the trail record; trails never timed read 0 for both and pass.</summary>
    public static bool Leads(Engine.Storage.PrefStore prefs, string trail)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return prefs.GetFloat(TrailKeys.PB(trail)) <= prefs.GetFloat(TrailKeys.TR(trail));
    }

    /// <summary>A best at or under the King of the Mountain record (a missing record reads 0 and blocks).</summary>
    public static bool Rules(Engine.Storage.PrefStore prefs, string trail)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return prefs.GetFloat(TrailKeys.PB(trail)) <= prefs.GetFloat(TrailKeys.KOTM(trail));
    }

    // Colours each reached marker and counts every trail once per scene, leaders first.
    private void RefreshMarkers()
    {
        if (trailsHUBLINK == null)
            return;
        var prefs = Scene.Runtime.Prefs;
        foreach (var record in trailsHUBLINK.Records.OrderBy(r => r.Trail.Name, StringComparer.Ordinal))
        {
            if (Leads(prefs, record.Trail.Name) && MarkReached(record.LEADER, record.LEADER2, colorLEADER, ref record.DONE_LEADER))
                trailsDONE_LEADER++;
        }

        foreach (var record in trailsHUBLINK.Records.OrderBy(r => r.Trail.Name, StringComparer.Ordinal))
        {
            if (Rules(prefs, record.Trail.Name) && MarkReached(record.KOTM, record.KOTM2, colorKOTM, ref record.DONE_KOTM))
                trailsDONE_KOTM++;
        }
    }

    // Colours both markers of a reached stage; true the first time the trail is counted for it.
    private static bool MarkReached(SceneObject? marker, SceneObject? second, Color color, ref bool counted)
    {
        Paint(marker, color);
        Paint(second, color);
        if (counted)
            return false;
        counted = true;
        return true;
    }

    // A marker is a UI image on the cards or a small mesh on the miniature.
    private static void Paint(SceneObject? marker, Color color)
    {
        if (marker == null)
            return;
        if (marker.GetComponent<Graphic>() is { } graphic)
            graphic.Color = color;
        else if (marker.GetComponent<MeshRenderer>() is { } renderer)
            renderer.Material = new Material(marker.Name, color);
    }
}
