using Singletrack.Engine;

namespace Singletrack.Game.Timing;

/// <summary>
/// The King of the Mountain challenge. So far it carries what the best-time labels read (whether the
/// challenge has been accepted) and what the trail map feeds it: the open-trail count and refresh calls.
/// </summary>
public sealed class trailsKOTM : Behaviour
{
    /// <summary>The challenge is accepted: the trails' targets are their King of the Mountain records.</summary>
    public bool unlockKOTM;

    /// <summary>Open trails counted at scene start; the challenge's own four stages come first.</summary>
    public int trailsDONE_LOCK = 4;

    /// <summary>How often the trail map asked for a refresh (the challenge's stages come later).</summary>
    public int ProgressRefreshes { get; private set; }

    public void UpdateProgressGOAT() => ProgressRefreshes++;

    public void CheckKOTM()
    {
    }

    protected override void Awake()
    {
        if (Runtime!.Prefs.GetInt("AcceptKOTM") == 1)
            unlockKOTM = true;
    }
}
