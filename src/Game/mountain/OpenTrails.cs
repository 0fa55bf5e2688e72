using Singletrack.Engine.Storage;
using Singletrack.Game.App;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Mountain;

/// <summary>The trails the player has found: those whose "Trail LOCK" reads 1.</summary>
public static class OpenTrails
{
    public static int Count(PrefStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return TrailCatalogue.All.Count(t => prefs.GetInt(TrailKeys.Lock(t.Name)) == 1);
    }
}
