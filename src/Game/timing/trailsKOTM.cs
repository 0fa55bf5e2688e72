using Singletrack.Engine;

namespace Singletrack.Game.Timing;

/// <summary>
/// The King of the Mountain challenge. So far it carries what the best-time labels read: whether the
/// challenge has been accepted.
/// </summary>
public sealed class trailsKOTM : Behaviour
{
    /// <summary>The challenge is accepted: the trails' targets are their King of the Mountain records.</summary>
    public bool unlockKOTM;

    protected override void Awake()
    {
        if (Runtime!.Prefs.GetInt("AcceptKOTM") == 1)
            unlockKOTM = true;
    }
}
