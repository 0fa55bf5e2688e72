namespace Singletrack.Game.Kit;

/// <summary>
/// The drawn parts a kit item colours. Tops are upper arms (shirt) and thighs (pants), bottoms are
/// forearms and lower legs. The frame's rear end is the swing arm, painted with the frame.
/// </summary>
public enum KitPart
{
    Frame,
    FrameRear,
    Forks,
    Grips,
    Helmet,
    Goggles,
    GlovesLeft,
    GlovesRight,
    ShirtChest,
    ShirtTorso,
    ShirtLeftTop,
    ShirtRightTop,
    ShirtLeftBottom,
    ShirtRightBottom,
    PantsBelt,
    PantsWaist,
    PantsLeftTop,
    PantsRightTop,
    PantsLeftBottom,
    PantsRightBottom,
    ShoesLeft,
    ShoesRight,
}
