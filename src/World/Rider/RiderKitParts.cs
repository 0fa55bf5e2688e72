using Singletrack.Engine.Rendering;

namespace Singletrack.World.Rider;

/// <summary>
/// The rider's kit parts: object names below the rider (and the ragdoll) and the colours a fresh model
/// wears. Each part has its own renderer and its own material, so the kit can dress one part at a time.
/// </summary>
public static class RiderKitParts
{
    public const string Helmet = "kit_HELMET";
    public const string Goggles = "kit_GOGGLES";
    public const string GlovesLeft = "kit_GLOVES_L";
    public const string GlovesRight = "kit_GLOVES_R";
    public const string ShirtChest = "kit_SHIRT_CHEST";
    public const string ShirtTorso = "kit_SHIRT_TORSO";
    public const string ShirtLeftTop = "kit_SHIRT_LTOP";
    public const string ShirtLeftBottom = "kit_SHIRT_LBOT";
    public const string ShirtRightTop = "kit_SHIRT_RTOP";
    public const string ShirtRightBottom = "kit_SHIRT_RBOT";
    public const string PantsBelt = "kit_PANTS_BELT";
    public const string PantsWaist = "kit_PANTS_WAIST";
    public const string PantsLeftTop = "kit_PANTS_LTOP";
    public const string PantsLeftBottom = "kit_PANTS_LBOT";
    public const string PantsRightTop = "kit_PANTS_RTOP";
    public const string PantsRightBottom = "kit_PANTS_RBOT";
    public const string ShoesLeft = "kit_SHOES_L";
    public const string ShoesRight = "kit_SHOES_R";

    public static readonly string[] All =
    [
        Helmet, Goggles, GlovesLeft, GlovesRight, ShirtChest, ShirtTorso, ShirtLeftTop, ShirtLeftBottom, ShirtRightTop,
        ShirtRightBottom, PantsBelt, PantsWaist, PantsLeftTop, PantsLeftBottom, PantsRightTop, PantsRightBottom, ShoesLeft, ShoesRight,
    ];

    public static readonly Color HelmetColor = Color.FromHex(0xE8E8E4);
    public static readonly Color GogglesColor = Color.FromHex(0xF2A81D);
    public static readonly Color GlovesColor = Color.FromHex(0x1C1C1E);
    public static readonly Color ShirtColor = Color.FromHex(0x1F5FB8);
    public static readonly Color ShirtTrimColor = Color.FromHex(0x2E7BE0);
    public static readonly Color PantsColor = Color.FromHex(0x2A2B30);
    public static readonly Color ShoesColor = Color.FromHex(0x3A3A3C);

    /// <summary>A fresh material for a part in its starting colour.</summary>
    public static Material NewMaterial(string part) => new(part, ColorOf(part));

    public static Color ColorOf(string part) => part switch
    {
        Helmet => HelmetColor,
        Goggles => GogglesColor,
        GlovesLeft or GlovesRight => GlovesColor,
        ShirtChest or ShirtLeftTop or ShirtRightTop => ShirtColor,
        ShirtTorso or ShirtLeftBottom or ShirtRightBottom => ShirtTrimColor,
        ShoesLeft or ShoesRight => ShoesColor,
        _ => PantsColor,
    };
}
