/*
 * Builds the interactive controls as small trees of child objects. Each builder makes the visuals
 * first with the shared helpers, then adds the control component to the root object and hands it
 * the graphics and rects it will drive. Many parts drawn over the root turn RaycastTarget off, so
 * a press lands on the root's own graphic; where the root has nothing to show, as in the toggle
 * and slider, a clear Image takes it. Nothing is kept between calls.
 */
using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.UI;

public static partial class UiFactory
{
    /// <summary>A rounded text button; the label is the child "Text".</summary>
    public static Button CreateButton(SceneObject parent, string name, string text, Vector2 size = default, Color? color = null)
    {
        // A size of zero is the same as leaving it out, so it also gives 420 x 96.
        var bg = CreateImage(parent, name, color ?? UiTheme.Accent, size == default ? new Vector2(420, 96) : size, ImageShape.Rounded);
        bg.CornerRadius = UiTheme.Radius;
        bg.Shadow = true;
        var button = bg.SceneObject.AddComponent<Button>();
        button.TargetGraphic = bg;
        var label = CreateLabel(bg.SceneObject, "Text", text, UiTheme.BodySize);
        label.Bold = true;
        label.Rect().Stretch(16, 0, 16, 0);
        return button;
    }

    /// <summary>A round button with an icon (the HUD's jump, rewind, pause); the icon is the child "Icon".</summary>
    public static Button CreateIconButton(SceneObject parent, string name, UiIcon icon, float diameter = 140f, Color? color = null, Color? iconColor = null)
    {
        var bg = CreateImage(parent, name, color ?? UiTheme.Control, new Vector2(diameter, diameter), ImageShape.Circle);
        var button = bg.SceneObject.AddComponent<Button>();
        button.TargetGraphic = bg;
        // The icon takes half the diameter, 70 in a 140 button, and CreateIcon makes it ignore
        // pointers, so a press reaches the circle.
        CreateIcon(bg.SceneObject, "Icon", icon, iconColor ?? Color.White, new Vector2(diameter * 0.5f, diameter * 0.5f));
        return button;
    }

    /// <summary>A switch with a label on its left; the knob "Knob" shows while on.</summary>
    public static Toggle CreateToggle(SceneObject parent, string name, string text, Vector2 size = default)
    {
        var row = CreateRect(parent, name, size == default ? new Vector2(640, 88) : size);
        var hit = row.SceneObject.AddComponent<Image>();
        // The clear image gives the row a surface to hit across its whole width, not just on the
        // track.
        hit.Color = Color.Clear;
        var label = CreateLabel(row.SceneObject, "Label", text, UiTheme.BodySize, TextAlign.MiddleLeft);
        label.Rect().Stretch(0, 0, 150, 0);
        var track = CreateImage(row.SceneObject, "Track", UiTheme.PanelRaised, new Vector2(120, 56), ImageShape.Rounded);
        track.CornerRadius = 28;
        track.OutlineWidth = 2;
        track.OutlineColor = new Color(1f, 1f, 1f, 0.25f);
        track.Rect().Place(Anchors.MiddleRight, Anchors.MiddleRight, Vector2.Zero, new Vector2(120, 56));
        track.RaycastTarget = false;
        var on = CreateImage(track.SceneObject, "Knob", UiTheme.Positive, new Vector2(120, 56), ImageShape.Rounded);
        on.CornerRadius = 28;
        on.RaycastTarget = false;
        // The on shape covers the track exactly and the dot is its child, so Toggle shows or hides
        // both by switching this one object.
        on.Rect().Stretch();
        var dot = CreateImage(on.SceneObject, "Dot", Color.White, new Vector2(44, 44), ImageShape.Circle);
        dot.Rect().Place(Anchors.MiddleRight, Anchors.MiddleRight, new Vector2(-6, 0), new Vector2(44, 44));
        dot.RaycastTarget = false;
        var offDot = CreateImage(track.SceneObject, "OffDot", UiTheme.TextMuted, new Vector2(44, 44), ImageShape.Circle);
        offDot.Rect().Place(Anchors.MiddleLeft, Anchors.MiddleLeft, new Vector2(6, 0), new Vector2(44, 44));
        offDot.RaycastTarget = false;
        // The off dot stays active in both states. Placed before the knob among the track's
        // children, it is drawn beneath, and the on shape hides it.
        offDot.SceneObject.Transform.SetSiblingIndex(0);
        var toggle = row.SceneObject.AddComponent<Toggle>();
        // Set here because Selectable.Awake would fill an empty target with the row's clear image,
        // where a tint does not show.
        toggle.TargetGraphic = track;
        toggle.Graphic = on;
        return toggle;
    }

    /// <summary>
    /// A slider with a rounded track "Background", the orange "Fill Area/Fill" and a round handle in
    /// "Handle Slide Area/Handle"; <paramref name="vertical"/> runs it bottom to top.
    /// </summary>
    public static Slider CreateSlider(SceneObject parent, string name, Vector2 size = default, bool vertical = false)
    {
        var area = CreateRect(parent, name, size == default ? (vertical ? new Vector2(64, 480) : new Vector2(560, 64)) : size);
        var hit = area.SceneObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var track = CreateImage(area.SceneObject, "Background", new Color(1f, 1f, 1f, 0.16f), default, ImageShape.Rounded);
        track.CornerRadius = 10;
        track.RaycastTarget = false;
        // Replaces the fallback size of 100 x 100; a thickness of twice the corner radius gives
        // round ends.
        Across(track.Rect(), vertical, 20f);
        var fillArea = CreateRect(track.SceneObject, "Fill Area").Stretch();
        var fill = CreateImage(fillArea.SceneObject, "Fill", UiTheme.Accent, default, ImageShape.Rounded);
        fill.CornerRadius = 10;
        fill.RaycastTarget = false;
        // With no margins the fill's edges lie on its anchors, so when Slider moves the far anchor
        // to 0.25 the fill covers a quarter of the track.
        fill.Rect().Stretch();
        // Spans the whole control, the same rectangle Slider measures pointers against, so handle
        // and pointer line up: 0.25 of a 560 wide slider is 140 from the left for both.
        var slide = CreateRect(area.SceneObject, "Handle Slide Area").Stretch();
        var handle = CreateImage(slide.SceneObject, "Handle", Color.White, new Vector2(52, 52), ImageShape.Circle);
        handle.Shadow = true;
        handle.RaycastTarget = false;
        // Slider moves only the anchor along its length, so the 0.5 set here is what keeps the
        // handle centred across the track.
        handle.Rect().Place(vertical ? new Vector2(0.5f, 0) : new Vector2(0, 0.5f), Anchors.Center, Vector2.Zero, new Vector2(52, 52));
        var slider = area.SceneObject.AddComponent<Slider>();
        slider.Vertical = vertical;
        slider.TargetGraphic = handle;
        // Assigning the rects moves nothing; Slider positions them when it is next enabled or
        // given a finite value, even an unchanged one.
        slider.FillRect = fill.Rect();
        slider.HandleRect = handle.Rect();
        return slider;
    }

    // A bar of a thickness through the middle of its parent, along its length.
    private static void Across(RectTransform rt, bool vertical, float thickness)
    {
        rt.Pivot = Anchors.Center;
        rt.AnchoredPosition = Vector2.Zero;
        rt.AnchorMin = vertical ? new Vector2(0.5f, 0f) : new Vector2(0f, 0.5f);
        rt.AnchorMax = vertical ? new Vector2(0.5f, 1f) : new Vector2(1f, 0.5f);
        // Size adds to the span between the anchors: 0 along the bar keeps the parent's full
        // length, while across it the anchors meet, so the thickness is the whole size.
        rt.SizeDelta = vertical ? new Vector2(thickness, 0) : new Vector2(0, thickness);
    }

    /// <summary>A text field: a rounded box, the literal text label "Text" and a muted "Placeholder".</summary>
    public static InputField CreateInputField(SceneObject parent, string name, string placeholder, Vector2 size = default)
    {
        var box = CreateImage(parent, name, UiTheme.PanelRaised, size == default ? new Vector2(640, 96) : size, ImageShape.Rounded);
        box.CornerRadius = 14;
        box.OutlineWidth = 3;
        box.OutlineColor = new Color(1f, 1f, 1f, 0.3f);
        var text = CreateLabel(box.SceneObject, "Text", "", UiTheme.BodySize, TextAlign.MiddleLeft);
        text.Literal = true;
        text.Rect().Stretch(24, 0, 24, 0);
        var hint = CreateLabel(box.SceneObject, "Placeholder", placeholder, UiTheme.BodySize, TextAlign.MiddleLeft);
        hint.Color = UiTheme.TextMuted;
        hint.Rect().Stretch(24, 0, 24, 0);
        var field = box.SceneObject.AddComponent<InputField>();
        field.TargetGraphic = box;
        field.TextLabel = text;
        field.Placeholder = hint;
        return field;
    }

    /// <summary>A fixed thumb stick: a translucent ring and a knob "Handle".</summary>
    public static Joystick CreateJoystick(SceneObject parent, string name, float diameter = 300f)
    {
        var bg = CreateImage(parent, name, new Color(1f, 1f, 1f, 0.16f), new Vector2(diameter, diameter), ImageShape.Circle);
        bg.OutlineWidth = 4;
        bg.OutlineColor = new Color(1f, 1f, 1f, 0.45f);
        // The knob is 42% of the ring, 126 in a 300 stick, and ignores pointers so that a touch on
        // it reaches the ring, which holds the Joystick.
        var knob = CreateImage(bg.SceneObject, "Handle", new Color(1f, 1f, 1f, 0.75f), new Vector2(diameter * 0.42f, diameter * 0.42f), ImageShape.Circle);
        knob.Shadow = true;
        knob.RaycastTarget = false;
        var stick = bg.SceneObject.AddComponent<Joystick>();
        stick.Handle = knob.Rect();
        stick.Background = bg.Rect();
        return stick;
    }
}
