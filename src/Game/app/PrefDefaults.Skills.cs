using System.Collections.Immutable;

namespace Singletrack.Game.App;

public static partial class PrefDefaults
{
    /// <summary>The skills area.</summary>
    public static readonly ImmutableArray<PrefDefault> Skills =
    [
        PrefDefault.Int("[SKILLS] ON", 0),
        PrefDefault.Int("[SKILLS] Gate", 1),
        PrefDefault.Int("[SKILLS] RESTART", 0),
        PrefDefault.Int("[SKILLS] DONE", 0),
        PrefDefault.Int("[SKILLS] Slalom", 0),
        PrefDefault.Int("[SKILLS] Snake", 0),
        PrefDefault.Int("[SKILLS] Brakes", 0),
        PrefDefault.Int("[SKILLS] Berms", 0),
        PrefDefault.Int("[SKILLS] Slalom NEW", 0),
        PrefDefault.Int("[SKILLS] Snake NEW", 0),
        PrefDefault.Int("[SKILLS] Brakes NEW", 0),
        PrefDefault.Int("[SKILLS] Berms NEW", 0),
    ];
}
