/*
 * Builds the trick pop-up, the pill with the run's trick total and the guide around the trick
 * stick. BuildTrickPopup hands the first two to a TrickPopup behaviour and then calls
 * BuildTrickGuide, whose result goes to the touch panel instead. Pop-up, pill and guide all start
 * hidden.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.Controls;

namespace Singletrack.World.Hud;

public sealed partial record RideHud
{
    // The trick pop-up that follows the rider, and the run's trick total in a pill beside the clock.
    private static TrickPopup BuildTrickPopup(SceneObject root, mobileControls panel, Canvas canvas)
    {
        var layer = UiFactory.CreateGroup(root, "TrickPOPUP_LAYER");
        var popup = UiFactory.CreateRect(layer.SceneObject, "TrickPOPUP", new Vector2(760f, 130f));
        // The pivot is the bottom centre, so a position set later names the point the pop-up
        // stands on, measured from the top left. Zero is only a start.
        popup.Place(Anchors.TopLeft, Anchors.BottomCenter, Vector2.Zero, new Vector2(760f, 130f));
        var group = popup.SceneObject.AddComponent<CanvasGroup>();
        // Text passing over the buttons must not swallow their touches.
        group.BlocksRaycasts = false;
        var names = UiFactory.CreateLabel(popup.SceneObject, "TrickNAMES", "", 44f);
        names.Bold = true;
        names.ShadowColor = UiTheme.Shadow;
        names.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, Vector2.Zero, new Vector2(760f, 60f));
        var points = UiFactory.CreateLabel(popup.SceneObject, "TrickPOINTS", "", 58f);
        points.Bold = true;
        points.Color = UiTheme.Gold;
        points.ShadowColor = UiTheme.Shadow;
        points.Rect().Place(Anchors.BottomCenter, Anchors.BottomCenter, Vector2.Zero, new Vector2(760f, 70f));
        popup.SceneObject.SetActive(false);

        // A sibling of the pop-up and not its child, so hiding one leaves the other alone.
        var pill = UiFactory.CreatePanel(layer.SceneObject, "TricksTOTAL", new Vector2(250f, 56f), Glass.WithAlpha(0.78f));
        pill.CornerRadius = 28f;
        pill.RaycastTarget = false;
        pill.Rect().Place(Anchors.TopLeft, Anchors.Center, Vector2.Zero, new Vector2(250f, 56f));
        var total = UiFactory.CreateLabel(pill.SceneObject, "TricksTOTAL_TEXT", "", 32f);
        total.Bold = true;
        total.Color = UiTheme.Gold;
        total.Rect().Stretch();
        pill.SceneObject.SetActive(false);

        // The behaviour sits on the layer, which stays active, and not on the pop-up or the pill,
        // which are switched off above; on either of those it would be off along with them.
        var behaviour = layer.SceneObject.AddComponent<TrickPopup>();
        behaviour.mobileControlsLINK = panel;
        behaviour.Popup = popup;
        behaviour.PopupGroup = group;
        behaviour.NameLabel = names;
        behaviour.PointsLabel = points;
        behaviour.TotalPill = pill.Rect();
        behaviour.TotalLabel = total;
        // Read at each call, so a resized window is followed. While the canvas height is still 0,
        // the default reference resolution stands in and no zero size is passed on.
        behaviour.CanvasSize = () => canvas.Size.Y > 0f ? canvas.Size : Canvas.DefaultReferenceResolution;
        BuildTrickGuide(root, panel);
        return behaviour;
    }

    // Around the trick stick, shown in the air during a hop: which way throws which trick.
    private static void BuildTrickGuide(SceneObject root, mobileControls panel)
    {
        var guide = UiFactory.CreateRect(root, "UI_TricksGRAPHIC", new Vector2(520f, 420f));
        guide.Place(Anchors.BottomCenter, Anchors.Center, new Vector2(-350f, 150f), new Vector2(520f, 420f));
        // Offsets run from the guide's centre with y upwards, so BAR SPIN at 132 is above and NO
        // HANDER at -118 below. WHIP is listed twice, for left and right. The text is also the
        // object's name, so a search by that name would meet two objects.
        foreach (var (text, at) in (ReadOnlySpan<(string, Vector2)>)
        [
            ("BAR SPIN", new(0f, 132f)), ("NO HANDER", new(0f, -118f)), ("WHIP", new(-165f, 0f)), ("WHIP", new(165f, 0f)),
            ("TAIL WHIP", new(-185f, -92f)), ("SEAT GRAB", new(185f, -92f)),
        ])
        {
            var label = UiFactory.CreateLabel(guide.SceneObject, text, text, 22f);
            label.Bold = true;
            label.Color = Color.White.WithAlpha(0.85f);
            label.ShadowColor = UiTheme.Shadow;
            label.Rect().Place(Anchors.Center, Anchors.Center, at, new Vector2(170f, 34f));
        }

        // Stays hidden until something shows it through the panel's link.
        guide.SceneObject.SetActive(false);
        panel.UI_TricksGRAPHIC = guide.SceneObject;
    }
}
