namespace Singletrack.Game.Kit;

/// <summary>The store key of each kit item and the range of its choices.</summary>
public static class KitItems
{
    /// <summary>Every item, in dressing order.</summary>
    public static readonly KitItem[] All = Enum.GetValues<KitItem>();

    /// <summary>Each item has six choices, 1 to 6.</summary>
    public const int Choices = 6;

    public static string Key(KitItem item) => item switch
    {
        KitItem.Frame => "[KIT] Frame",
        KitItem.Forks => "[KIT] Forks",
        KitItem.Grips => "[KIT] Grips",
        KitItem.Helmet => "[KIT] Helmet",
        KitItem.Goggles => "[KIT] Goggles",
        KitItem.Gloves => "[KIT] Gloves",
        KitItem.Shirt => "[KIT] Shirt",
        KitItem.Pants => "[KIT] Pants",
        _ => "[KIT] Shoes",
    };

    /// <summary>A stored value outside 1 to 6 is no choice: the item stays as it is.</summary>
    public static bool IsChoice(int value) => value is >= 1 and <= Choices;
}
