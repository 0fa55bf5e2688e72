/*
 * Builds the canvas that lies over the miniature mountain, and links its controls to the map's
 * behaviours. Build places the title and buttons, leaves the compass, zoom buttons and legend to
 * helpers, then makes one card per hub record. It needs the result of TrailMapBuilder.Build: the
 * canvas hangs under that map root, and the zoom and compass use the mapControls found on
 * hub.mapMINI. The cards and their group are stored back on the hub and its records.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;
using Singletrack.Game.Mountain;
using Singletrack.World.Mountain;

namespace Singletrack.World.OpenMountain.Map;

/// <summary>
/// The trail map's screen over the miniature: title, close and zoom buttons, the compass, the legend of
/// trail colours, a hint of the controls and one card per trail.
/// </summary>
public static class TrailMapScreen
{
    /// <summary>Zoom ratio of one press of a zoom button.</summary>
    public const float ButtonZoom = 1.4f;

    /// <summary>
    /// The order here is the order of the rows, top to bottom. The names repeat those of
    /// TrailCard.DifficultyText, so a renamed level must change in both places.
    /// </summary>
    private static readonly (string Name, Difficulty Level)[] Legend =
        [("Easy", Difficulty.Easy), ("Advanced", Difficulty.Advanced), ("Expert", Difficulty.Expert), ("Free ride", Difficulty.FreeRide)];

    /// <summary>
    /// The map root is already switched off when it arrives from TrailMapBuilder, so the closing
    /// loop asks for inactive controls too. That loop reaches only what exists by then: a button
    /// added after it would keep its default navigation.
    /// </summary>
    public static Canvas Build(Scene scene, SceneObject full, trailMap map, trailsHUB hub, MountainData mountain)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(full);
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(hub);
        // As a child of the map root, the canvas shows and hides with the map.
        var canvas = UiFactory.CreateCanvas(scene, "TrailMap UI", 30, full.Transform);
        var root = canvas.SceneObject;

        var title = UiFactory.CreateLabel(root, "Title", "TRAIL MAP", UiTheme.HeadingSize, TextAlign.MiddleLeft);
        title.Bold = true;
        title.ShadowColor = UiTheme.Shadow;
        title.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(48f, -28f), new Vector2(600f, 80f));

        var close = UiFactory.CreateIconButton(root, "Close", UiIcon.Close, 120f, UiTheme.Panel);
        close.Rect().Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-36f, -28f), new Vector2(120f, 120f));
        close.Click.AddListener(map.TrailMapCLOSE_RESUME);

        // Null when the miniature is not there yet; the zoom buttons then do nothing and the
        // compass needle stays unlinked.
        var controls = hub.mapMINI?.GetComponent<mapControls>();
        ZoomButton(root, "Zoom In", "+", -70f, controls, ButtonZoom);
        // The inverse ratio, about 0.71, so that one press in and one press out multiply to 1.
        ZoomButton(root, "Zoom Out", "-", 70f, controls, 1f / ButtonZoom);
        BuildCompass(root, controls);
        BuildLegend(root);

        var hint = UiFactory.CreateLabel(root, "Hint", Hint(scene.Runtime.Input.Bindings), UiTheme.SmallSize, TextAlign.MiddleRight);
        // The hint's length varies with the names of the bound keys, while its box stays 1400
        // wide.
        hint.ShrinkToFit = true;
        hint.Color = UiTheme.Text;
        hint.ShadowColor = UiTheme.Shadow;
        hint.Rect().Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-40f, 24f), new Vector2(1400f, 50f));

        var cards = UiFactory.CreateGroup(root, "mapCARDS").SceneObject;
        hub.mapCARDS = cards;
        // Each record's trail name must be a key of mountain.Trails, which supplies the difficulty
        // for the card.
        foreach (var record in hub.Records)
            record.CARD = TrailCard.Build(scene, cards, record.Trail, mountain.Trails[record.Trail.Name].Difficulty);

        // The arrows and Enter pick and ride to pins here: no focus ring walks over the buttons.
        foreach (var control in root.GetComponentsInChildren<Selectable>(includeInactive: true))
            control.Navigation = Navigation.None;
        return canvas;
    }

    // The keys the player has bound, not the defaults; the arrows and Enter that walk the pins are fixed.
    private static string Hint(InputBindings keys)
    {
        string Key(string name) => Menus.KeyBindingText.KeyName(keys.KeyOf(name, false));
        return $"Click an open pin, or pick one with \u2190 / \u2192 and Enter, to ride there  ·  drag to move  ·  wheel to zoom  ·  {Key(InputNames.TrailMap)} or {Key(InputNames.Cancel)} to close";
    }

    /// <summary>
    /// The offset y counts downwards and is negated on placing: -70 puts "Zoom In" 70 above the
    /// middle of the right edge, 70 puts "Zoom Out" as far below it.
    /// </summary>
    private static void ZoomButton(SceneObject root, string name, string text, float y, mapControls? controls, float ratio)
    {
        var button = UiFactory.CreateButton(root, name, text, new Vector2(110f, 110f), UiTheme.Panel);
        button.Rect().Place(Anchors.MiddleRight, Anchors.MiddleRight, new Vector2(-40f, -y), new Vector2(110f, 110f));
        // The sign is enlarged through the button's "Text" child; without that child the button
        // keeps its usual size of text.
        if (button.SceneObject.Find("Text")?.GetComponent<Label>() is { } label)
            label.FontSize = 64f;
        button.Click.AddListener(() => controls?.ZoomAtCentre(ratio));
    }

    private static void BuildCompass(SceneObject root, mapControls? controls)
    {
        var ring = UiFactory.CreateImage(root, "Compass", UiTheme.Panel, new Vector2(150f, 150f), ImageShape.Circle);
        ring.Rect().Place(Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(40f, 40f), new Vector2(150f, 150f));
        var needle = UiFactory.CreateIcon(ring.SceneObject, "CompassARROW", UiIcon.ArrowUp, UiTheme.Negative, new Vector2(70f, 70f));
        needle.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(0f, 8f), new Vector2(70f, 70f));
        var north = UiFactory.CreateLabel(ring.SceneObject, "N", "N", UiTheme.SmallSize);
        north.Bold = true;
        north.Rect().Place(Anchors.BottomCenter, Anchors.BottomCenter, new Vector2(0f, 4f), new Vector2(60f, 40f));
        // Only the needle is handed over. The letter N is its sibling on the ring, so turning the
        // needle leaves the letter where it is.
        if (controls != null)
            controls.CompassARROW = needle.SceneObject;
    }

    private static void BuildLegend(SceneObject root)
    {
        var panel = UiFactory.CreatePanel(root, "Legend", new Vector2(300f, 230f), UiTheme.Panel);
        // The compass covers 40 to 190 from the left edge, so starting at 210 leaves a gap of 20.
        panel.Rect().Place(Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(210f, 40f), new Vector2(300f, 230f));
        for (var i = 0; i < Legend.Length; i++)
        {
            var (name, level) = Legend[i];
            // Rows start at -30, -78, -126 and -174. The last swatch ends at -210, inside the
            // panel's height of 230; a fifth row would fall outside it.
            var y = -30f - (i * 48f);
            var swatch = UiFactory.CreateImage(panel.SceneObject, name + " Colour", MiniatureMeshes.DifficultyColor(level), new Vector2(36f, 36f), ImageShape.Circle);
            swatch.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24f, y), new Vector2(36f, 36f));
            var label = UiFactory.CreateLabel(panel.SceneObject, name, name, UiTheme.SmallSize, TextAlign.MiddleLeft);
            label.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(76f, y), new Vector2(210f, 36f));
        }
    }
}
