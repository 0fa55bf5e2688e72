using Singletrack.Game.App;

namespace Singletrack.Game.Kit;

/// <summary>The store key of each kit item and the range of its choices.</summary>
public static class KitItems
{
    /// <summary>Every item, in dressing order.</summary>
    public static readonly KitItem[] All = Enum.GetValues<KitItem>();

    /// <summary>Each item has six choices, 1 to 6.</summary>
    public const int Choices = 6;

    public static IntPref Key(KitItem item) => item switch
    {
        KitItem.Frame => PrefKeys.KitFrame,
        KitItem.Forks => PrefKeys.KitForks,
        KitItem.Grips => PrefKeys.KitGrips,
        KitItem.Helmet => PrefKeys.KitHelmet,
        KitItem.Goggles => PrefKeys.KitGoggles,
        KitItem.Gloves => PrefKeys.KitGloves,
        KitItem.Shirt => PrefKeys.KitShirt,
        KitItem.Pants => PrefKeys.KitPants,
        _ => PrefKeys.KitShoes,
    };

    /// <summary>A stored value outside 1 to 6 is no choice: the item stays as it is.</summary>
    public static bool IsChoice(int value) => value is >= 1 and <= Choices;
}
