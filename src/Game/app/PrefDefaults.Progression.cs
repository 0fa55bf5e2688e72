using System.Collections.Immutable;

namespace Singletrack.Game.App;

public static partial class PrefDefaults
{
    /// <summary>
    /// Open-mountain progression. "[DRONE] Found", "[DRONE] Battery" and "ShuttleTruck GO" have no
    /// default: they stay absent until their first write.
    /// </summary>
    public static readonly ImmutableArray<PrefDefault> Progression =
    [
        PrefDefault.Int("Start Menu HIDE", 0),
        PrefDefault.Int("AcceptKOTM", 0),
        PrefDefault.Int("FinishKOTM", 0),
        PrefDefault.Int("OpenRunsSTART", 0),
        PrefDefault.Int("OpenGoatSTART", 0),
        PrefDefault.Int("StopwatchON", 0),
        PrefDefault.Int("StopwatchDONE", 0),
        PrefDefault.Int("[Session] ON", 0),
        PrefDefault.Int("[Session] DONE", 0),
        PrefDefault.Int("[MapQuest] START", 0),
        PrefDefault.Int("[MapQuest] ON", 0),
        PrefDefault.Int("[MapQuest] DONE", 0),
        PrefDefault.Int("[DRONE] ON", 0),
    ];
}
