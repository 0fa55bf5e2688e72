/*
 * Builds the colour menu of one kit item: a panel with a heading, a grid of swatch buttons, a
 * marker behind the chosen one and a caption. ItemMenu makes the panel and calls Swatch for each
 * choice, and Swatch adds Bands where a shirt or pants choice has a second colour to show. The
 * panel and its marker are handed to the kit through LinkMenu and left hidden, since CustomizeTabs
 * later shows one menu at a time through the kit. Choices count from 1 but arrays from 0, so
 * choice n is stored at n - 1.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.Kit;

namespace Singletrack.World.Menus;

public static partial class CustomizeMenu
{
    /// <summary>
    /// Shared with the undo button, which Build places under these panels at the same x.
    /// </summary>
    public const float PanelX = 640f;

    private static readonly Vector2 PanelSize = new(540, 450);

    /// <summary>The swatch grid is laid out in the kit's grid units and drawn at this scale.</summary>
    public const float GridScale = 0.22f;

    /// <summary>
    /// At GridScale the grid measures 462 by 242, which fits the 540 by 450 panel between heading
    /// and caption.
    /// </summary>
    private static readonly Vector2 GridSize = new(2100, 1100);
    private static readonly Vector2 SwatchSize = new(580, 400);
    /// <summary>
    /// The marker is 50 grid units larger than a swatch on each side, about 11 after scaling, and
    /// that margin is the visible frame.
    /// </summary>
    private static readonly Vector2 MarkerSize = new(680, 500);

    /// <summary>Width of the sleeve bands at a shirt swatch's sides and height of the leg band under pants, grid units.</summary>
    private const float BandWidth = 110f;

    private static Button[] ItemMenu(SceneObject root, kitColors kit, KitItem item)
    {
        var menu = UiFactory.CreatePanel(root, "kitMenu" + item.ToString().ToUpperInvariant(), PanelSize);
        menu.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(PanelX, 40), PanelSize);
        var heading = UiFactory.CreateLabel(menu.SceneObject, "Heading", ItemNames[(int)item], UiTheme.HeadingSize, TextAlign.MiddleLeft, new Vector2(PanelSize.X - 48, 64));
        heading.Bold = true;
        heading.Color = UiTheme.Accent;
        heading.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(28, -22), new Vector2(PanelSize.X - 48, 64));

        var grid = UiFactory.CreateRect(menu.SceneObject, "SwatchGrid", GridSize);
        grid.Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(-2, -110), GridSize);
        grid.Transform.LocalScale = new Vector3(GridScale, GridScale, 1f);

        // The marker is drawn first, so it shows as a frame round the chosen swatch.
        var marker = UiFactory.CreateImage(grid.SceneObject, "Marker", UiTheme.Accent, MarkerSize, ImageShape.Rounded);
        marker.CornerRadius = 80f;
        marker.RaycastTarget = false;
        // Starts on the first choice; the kit receives this rectangle below and so has what it
        // needs to move it.
        marker.Rect().Place(Anchors.TopCenter, Anchors.Center, Grid(1), MarkerSize);

        // CustomizeTabs.Show wires the arrow moves as two rows of three and reads index 4 for
        // undo, so the array must hold six swatches in choice order.
        var swatches = new Button[KitItems.Choices];
        for (var n = 1; n <= KitItems.Choices; n++)
            swatches[n - 1] = Swatch(grid.SceneObject, kit, item, n);

        var caption = UiFactory.CreateLabel(menu.SceneObject, "Caption", Caption(item), UiTheme.SmallSize, TextAlign.MiddleCenter, new Vector2(PanelSize.X - 48, 40));
        caption.Color = UiTheme.TextMuted;
        caption.Rect().Place(Anchors.BottomCenter, Anchors.BottomCenter, new Vector2(0, 24), new Vector2(PanelSize.X - 48, 40));
        kit.LinkMenu(item, menu.SceneObject, marker.Rect());
        menu.SceneObject.SetActive(false);
        return swatches;
    }

    private static Button Swatch(SceneObject grid, kitColors kit, KitItem item, int n)
    {
        // The colour is read once, as the menu is built, and a choice without a material is drawn
        // white.
        var main = kit.Material(item, n)?.Color ?? Color.White;
        var swatch = UiFactory.CreateButton(grid, $"Swatch{n}", "", SwatchSize, main);
        swatch.Rect().Place(Anchors.TopCenter, Anchors.Center, Grid(n), SwatchSize);
        swatch.TargetGraphic!.GetComponent<Image>()!.CornerRadius = 60f;
        swatch.Click.AddListener(kit.Swatch(item, n));
        if (item == KitItem.Shirt)
        {
            // Each side gets an upper and a lower band. With a 580 by 400 swatch they are centred
            // at x = ±235 and y = ±100, each 110 by 200, so together they fill both edges from top
            // to bottom.
            var (top, bottom) = kit.Sleeves(n);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                Band(swatch, top, new Vector2(side * (SwatchSize.X - BandWidth) * 0.5f, SwatchSize.Y * 0.25f), new Vector2(BandWidth, SwatchSize.Y * 0.5f));
                Band(swatch, bottom, new Vector2(side * (SwatchSize.X - BandWidth) * 0.5f, -SwatchSize.Y * 0.25f), new Vector2(BandWidth, SwatchSize.Y * 0.5f));
            }
        }
        else if (item == KitItem.Pants)
        {
            // Choices 1 to 3 take the band from kitPANTS_SKIN; later ones use their own material,
            // so the band matches the rest of the swatch. It is centred at y = -145 and covers the
            // lowest 110 units.
            var legs = n <= 3 ? kit.kitPANTS_SKIN : kit.Material(item, n);
            Band(swatch, legs, new Vector2(0f, -(SwatchSize.Y - BandWidth) * 0.5f), new Vector2(SwatchSize.X, BandWidth));
        }

        return swatch;
    }

    /// <summary>
    /// The band lies over the button, so it is taken out of pointer hits to let a press on it reach
    /// the swatch. A null material gives white.
    /// </summary>
    private static void Band(Button swatch, Material? material, Vector2 centre, Vector2 size)
    {
        var band = UiFactory.CreateImage(swatch.SceneObject, "Band", material?.Color ?? Color.White, size);
        band.RaycastTarget = false;
        band.Rect().Place(Anchors.Center, Anchors.Center, centre, size);
    }

    /// <summary>
    /// Takes a choice from 1 up; 0 would index before the start of KitGRID. The result is in
    /// unscaled grid units.
    /// </summary>
    private static Vector2 Grid(int n) => new(kitColors.KitGRID[n - 1].X, kitColors.KitGRID[n - 1].Y);

    private static string Caption(KitItem item) => item switch
    {
        KitItem.Shirt => "Side bands show the sleeves",
        KitItem.Pants => "The lower band shows the legs",
        KitItem.Frame => "The frame and its swing arm",
        _ => "Pick a colour",
    };
}
