using System.Collections.Immutable;

namespace Singletrack.Game.App;

public static partial class PrefDefaults
{
    /// <summary>Player, menus and results.</summary>
    public static readonly ImmutableArray<PrefDefault> Player =
    [
        PrefDefault.Int("NewGAME", 0),
        PrefDefault.String("_PlayerNAME", "Player 1"),
        PrefDefault.Int("PlayerMEDALS_TOTAL", 0),
        PrefDefault.Int("PlayerMEDALS_GOLD", 0),
        PrefDefault.Int("PlayerMEDALS_SILVER", 0),
        PrefDefault.Int("PlayerMEDALS_BRONZE", 0),
        PrefDefault.Int("[TAB] Downhill", 1),
        PrefDefault.Int("Tutorial ON", 0),
        PrefDefault.Float("lastTIME", 0f),
    ];
}
