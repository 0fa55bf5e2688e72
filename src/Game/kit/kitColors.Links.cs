/*
 * Holds the scene links of the customise screen and turns a kit item or part into the field that
 * belongs to it. Renderer answers per drawn part, while Menu, Marker and the remembered choices
 * answer per item, so one item such as the shirt has a single menu but several renderers. LinkMenu
 * fills the menu and marker fields that Menu and Marker later read; until then those lookups
 * return null. The switches share one pattern: the last enum value is the fallback arm, so a new
 * item or part needs its own arm in each switch that takes it.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;

namespace Singletrack.Game.Kit;

public sealed partial class kitColors
{
    /// <summary>The renderers of the customise rider and bike; an empty link is skipped.</summary>
    public MeshRenderer? kitFRAME, kitFORKS, kitGRIPS, kitHELMET, kitGOGGLES, kitGLOVES_L, kitGLOVES_R;

    /// <summary>The swing arm, painted with the frame.</summary>
    public MeshRenderer? kitFRAME_REAR;

    /// <summary>
    /// KitDressing gives chest and torso the shirt's main material, and the upper and lower sleeves
    /// the pair from Sleeves.
    /// </summary>
    public MeshRenderer? kitSHIRT_CHEST, kitSHIRT_TORSO, kitSHIRT_LTOP, kitSHIRT_RTOP, kitSHIRT_LBOT, kitSHIRT_RBOT;

    /// <summary>
    /// The two lower legs are separate links because choices 1 to 3 dress them in the skin material
    /// instead of the pants material.
    /// </summary>
    public MeshRenderer? kitPANTS_BELT, kitPANTS_WAIST, kitPANTS_LTOP, kitPANTS_RTOP, kitPANTS_LBOT, kitPANTS_RBOT;

    public MeshRenderer? kitSHOES_L, kitSHOES_R;

    /// <summary>Each item's swatch menu.</summary>
    public SceneObject? kitMenuFRAME, kitMenuFORKS, kitMenuGRIPS, kitMenuHELMET, kitMenuGOGGLES, kitMenuGLOVES, kitMenuSHIRT, kitMenuPANTS, kitMenuSHOES;

    /// <summary>Each item's marker, moved onto the chosen swatch.</summary>
    public RectTransform? kitFRAME_ACTIVE, kitFORKS_ACTIVE, kitGRIPS_ACTIVE, kitHELMET_ACTIVE, kitGOGGLES_ACTIVE, kitGLOVES_ACTIVE, kitSHIRT_ACTIVE, kitPANTS_ACTIVE, kitSHOES_ACTIVE;

    /// <summary>The choices remembered by <see cref="CurrentKIT"/>.</summary>
    public int kitFRAME_TEMP = 1, kitFORKS_TEMP = 1, kitGRIPS_TEMP = 1, kitHELMET_TEMP = 1, kitGOGGLES_TEMP = 1, kitGLOVES_TEMP = 1, kitSHIRT_TEMP = 1, kitPANTS_TEMP = 1, kitSHOES_TEMP = 1;

    /// <summary>
    /// Swatch positions on a menu, entry n at index n - 1: three columns and ten rows, numbered row by
    /// row. The six choices use the first two rows.
    /// </summary>
    public static readonly Vector3[] KitGRID = BuildGrid();

    /// <summary>
    /// Runs once, when the static field is initialised; callers then share the one array, so
    /// writing to an element moves that swatch position for all of them.
    /// </summary>
    private static Vector3[] BuildGrid()
    {
        var grid = new Vector3[30];
        float[] columns = [-670f, 10f, 690f];
        // The remainder picks the column and the whole-number division picks the row. Entry 5 is
        // index 4: column 1 gives x = 10, row 1 gives y = -240 - 500 = -740. The last, index 29,
        // lands at x = 690, y = -4740.
        for (var n = 0; n < grid.Length; n++)
            grid[n] = new Vector3(columns[n % 3], -240f - (500f * (n / 3)), 0f);
        return grid;
    }

    /// <summary>
    /// Null while the item's menu is not linked, so callers must check.
    /// </summary>
    public SceneObject? Menu(KitItem item) => item switch
    {
        KitItem.Frame => kitMenuFRAME,
        KitItem.Forks => kitMenuFORKS,
        KitItem.Grips => kitMenuGRIPS,
        KitItem.Helmet => kitMenuHELMET,
        KitItem.Goggles => kitMenuGOGGLES,
        KitItem.Gloves => kitMenuGLOVES,
        KitItem.Shirt => kitMenuSHIRT,
        KitItem.Pants => kitMenuPANTS,
        _ => kitMenuSHOES,
    };

    public RectTransform? Marker(KitItem item) => item switch
    {
        KitItem.Frame => kitFRAME_ACTIVE,
        KitItem.Forks => kitFORKS_ACTIVE,
        KitItem.Grips => kitGRIPS_ACTIVE,
        KitItem.Helmet => kitHELMET_ACTIVE,
        KitItem.Goggles => kitGOGGLES_ACTIVE,
        KitItem.Gloves => kitGLOVES_ACTIVE,
        KitItem.Shirt => kitSHIRT_ACTIVE,
        KitItem.Pants => kitPANTS_ACTIVE,
        _ => kitSHOES_ACTIVE,
    };

    /// <summary>
    /// Fits the lookup that KitDressing.Dress takes, which skips a part when this returns null. A
    /// part without an arm here would fall through to the right shoe and repaint it.
    /// </summary>
    public MeshRenderer? Renderer(KitPart part) => part switch
    {
        KitPart.Frame => kitFRAME,
        KitPart.FrameRear => kitFRAME_REAR,
        KitPart.Forks => kitFORKS,
        KitPart.Grips => kitGRIPS,
        KitPart.Helmet => kitHELMET,
        KitPart.Goggles => kitGOGGLES,
        KitPart.GlovesLeft => kitGLOVES_L,
        KitPart.GlovesRight => kitGLOVES_R,
        KitPart.ShirtChest => kitSHIRT_CHEST,
        KitPart.ShirtTorso => kitSHIRT_TORSO,
        KitPart.ShirtLeftTop => kitSHIRT_LTOP,
        KitPart.ShirtRightTop => kitSHIRT_RTOP,
        KitPart.ShirtLeftBottom => kitSHIRT_LBOT,
        KitPart.ShirtRightBottom => kitSHIRT_RBOT,
        KitPart.PantsBelt => kitPANTS_BELT,
        KitPart.PantsWaist => kitPANTS_WAIST,
        KitPart.PantsLeftTop => kitPANTS_LTOP,
        KitPart.PantsRightTop => kitPANTS_RTOP,
        KitPart.PantsLeftBottom => kitPANTS_LBOT,
        KitPart.PantsRightBottom => kitPANTS_RBOT,
        KitPart.ShoesLeft => kitSHOES_L,
        _ => kitSHOES_R,
    };

    /// <summary>Wires an item's menu panel and its marker.</summary>
    public void LinkMenu(KitItem item, SceneObject menu, RectTransform marker)
    {
        // Menu and marker are set as a pair, so an item is not left with one panel's menu and
        // another's marker; linking again replaces both.
        switch (item)
        {
            case KitItem.Frame: (kitMenuFRAME, kitFRAME_ACTIVE) = (menu, marker); break;
            case KitItem.Forks: (kitMenuFORKS, kitFORKS_ACTIVE) = (menu, marker); break;
            case KitItem.Grips: (kitMenuGRIPS, kitGRIPS_ACTIVE) = (menu, marker); break;
            case KitItem.Helmet: (kitMenuHELMET, kitHELMET_ACTIVE) = (menu, marker); break;
            case KitItem.Goggles: (kitMenuGOGGLES, kitGOGGLES_ACTIVE) = (menu, marker); break;
            case KitItem.Gloves: (kitMenuGLOVES, kitGLOVES_ACTIVE) = (menu, marker); break;
            case KitItem.Shirt: (kitMenuSHIRT, kitSHIRT_ACTIVE) = (menu, marker); break;
            case KitItem.Pants: (kitMenuPANTS, kitPANTS_ACTIVE) = (menu, marker); break;
            default: (kitMenuSHOES, kitSHOES_ACTIVE) = (menu, marker); break;
        }
    }

    /// <summary>
    /// Gives 1 for an item whose choice has not been set yet, from the field initialisers.
    /// </summary>
    private int Remembered(KitItem item) => item switch
    {
        KitItem.Frame => kitFRAME_TEMP,
        KitItem.Forks => kitFORKS_TEMP,
        KitItem.Grips => kitGRIPS_TEMP,
        KitItem.Helmet => kitHELMET_TEMP,
        KitItem.Goggles => kitGOGGLES_TEMP,
        KitItem.Gloves => kitGLOVES_TEMP,
        KitItem.Shirt => kitSHIRT_TEMP,
        KitItem.Pants => kitPANTS_TEMP,
        _ => kitSHOES_TEMP,
    };

    /// <summary>
    /// Stores the number unchecked. A value outside 1 to 6 would be kept here, but
    /// KitDressing.Dress ignores it and leaves the item as it is.
    /// </summary>
    private void SetRemembered(KitItem item, int choice)
    {
        switch (item)
        {
            case KitItem.Frame: kitFRAME_TEMP = choice; break;
            case KitItem.Forks: kitFORKS_TEMP = choice; break;
            case KitItem.Grips: kitGRIPS_TEMP = choice; break;
            case KitItem.Helmet: kitHELMET_TEMP = choice; break;
            case KitItem.Goggles: kitGOGGLES_TEMP = choice; break;
            case KitItem.Gloves: kitGLOVES_TEMP = choice; break;
            case KitItem.Shirt: kitSHIRT_TEMP = choice; break;
            case KitItem.Pants: kitPANTS_TEMP = choice; break;
            default: kitSHOES_TEMP = choice; break;
        }
    }
}
