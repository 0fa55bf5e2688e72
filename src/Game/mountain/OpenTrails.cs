using Singletrack.Engine.Storage;
using Singletrack.Game.App;

namespace Singletrack.Game.Mountain;

/// <summary>The trails the player has found: those whose "Trail LOCK" reads 1.</summary>
public static class OpenTrails
{
    public static int Count(PrefStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return TrailCatalogue.All.Count(t => prefs.GetInt(t.Name + unlockPINS.LockSuffix) == 1);
    }
}
