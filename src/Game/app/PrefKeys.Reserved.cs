using System.Collections.Immutable;

namespace Singletrack.Game.App;

public static partial class PrefKeys
{
    /// <summary>Reserved keys: written at the first run and read by nothing yet.</summary>
    public static readonly ImmutableArray<PrefDefault> Reserved =
    [
        PrefDefault.Int("[SCREEN] Loading", 0),
        PrefDefault.Int("UnlockSUMMIT", 0),
        PrefDefault.Int("TutRewindDONE", 0),
        PrefDefault.Int("TutBrakesDONE", 0),
        PrefDefault.Int("TutPedalsDONE", 0),
        PrefDefault.Int("GatesON", 1),
    ];
}
