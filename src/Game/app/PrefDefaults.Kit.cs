using System.Collections.Immutable;

namespace Singletrack.Game.App;

public static partial class PrefDefaults
{
    /// <summary>Rider kit: a colour choice from 1 to 6 per item.</summary>
    public static readonly ImmutableArray<PrefDefault> Kit =
    [
        PrefDefault.Int("[KIT] Frame", 5),
        PrefDefault.Int("[KIT] Forks", 3),
        PrefDefault.Int("[KIT] Grips", 3),
        PrefDefault.Int("[KIT] Helmet", 2),
        PrefDefault.Int("[KIT] Goggles", 4),
        PrefDefault.Int("[KIT] Gloves", 1),
        PrefDefault.Int("[KIT] Shirt", 5),
        PrefDefault.Int("[KIT] Pants", 2),
        PrefDefault.Int("[KIT] Shoes", 1),
    ];
}
