/*
 * Checks which control a touch or the mouse reaches, and which events follow. Scenes are built in
 * the fixture's callback, taps are given in pixels around the screen centre (960, 540), and most
 * tests compare a log that Add's listeners fill in the order events fire. The cases cover sorting
 * order, hierarchy, blocking graphics, round shapes, masks, lifting elsewhere, several fingers and
 * hovering. NavigationTests uses Add as well.
 */
using System.Numerics;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;

namespace Singletrack.Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    [Fact]
    public void A_tap_goes_to_the_top_most_control_by_sorting_order_then_hierarchy()
    {
        var log = new List<string>();
        using var f = new UiFixture(s =>
        {
            // Created first but sorted above: the high canvas wins although it comes first in the hierarchy.
            var high = UiFactory.CreateCanvas(s, "High", 5).SceneObject;
            var low = UiFactory.CreateCanvas(s, "Low", 0).SceneObject;
            Add(low, "LowButton", log);
            Add(high, "HighFirst", log);
            Add(high, "HighSecond", log); // later sibling draws over its elder
        });
        f.Tap(new Vector2(960, 540));
        // The whole log is compared, so it also proves that neither the covered sibling nor the
        // lower canvas heard of the tap.
        Assert.Equal(["HighSecond down", "HighSecond up", "HighSecond click"], log);
    }

    [Fact]
    public void Equal_sorting_orders_fall_back_to_hierarchy_order()
    {
        var log = new List<string>();
        using var f = new UiFixture(s =>
        {
            Add(UiFactory.CreateCanvas(s, "A", 3).SceneObject, "A", log);
            Add(UiFactory.CreateCanvas(s, "B", 3).SceneObject, "B", log);
        });
        // Both buttons lie at the centre with order 3, so the canvas created later is on top and
        // takes the tap.
        f.Tap(new Vector2(960, 540));
        Assert.Equal("B click", log[^1]);
    }

    [Fact]
    public void A_graphic_that_catches_pointers_blocks_controls_below_and_labels_do_not()
    {
        var log = new List<string>();
        Image blocker = null!;
        using var f = new UiFixture(s =>
        {
            var c = UiFactory.CreateCanvas(s, "HUD").SceneObject;
            var b = Add(c, "Button", log);
            // The label covers the whole button, so the first tap reaches the button only if
            // labels let pointers through.
            UiFactory.CreateLabel(b.SceneObject, "Text", "PRESS").Rect().Stretch();
            // A fully transparent image still catches pointers: being hit does not depend on being
            // visible.
            blocker = UiFactory.CreateImage(c, "UI_BLOCKER", Color.Clear);
            blocker.Rect().Stretch();
            blocker.SceneObject.SetActive(false);
        });
        f.Tap(new Vector2(960, 540));
        Assert.Equal("Button click", log[^1]);
        // Emptied so that the final check speaks of the second tap alone.
        log.Clear();
        blocker.SceneObject.SetActive(true);
        f.Tap(new Vector2(960, 540));
        Assert.Empty(log);
    }

    [Fact]
    public void A_round_button_takes_touches_inside_its_circle_only()
    {
        var log = new List<string>();
        using var f = new UiFixture(s =>
        {
            var jump = UiFactory.CreateIconButton(UiFactory.CreateCanvas(s, "HUD").SceneObject, "Jump", UiIcon.Jump, 200);
            jump.Click.AddListener(() => log.Add("jump"));
        });
        // The circle's radius is 100. An offset of (90, 90) is about 127 from the centre, while
        // (60, 60) is about 85 and so inside.
        f.Tap(new Vector2(960 + 90, 540 + 90)); // in the square's corner, outside the circle
        Assert.Empty(log);
        f.Tap(new Vector2(960 + 60, 540 + 60));
        Assert.Equal(["jump"], log);
    }

    [Fact]
    public void A_mask_clips_hits_and_masks_inside_masks_clip_to_the_overlap()
    {
        var log = new List<string>();
        Image inner = null!;
        using var f = new UiFixture(s =>
        {
            var c = UiFactory.CreateCanvas(s, "Menu").SceneObject;
            // A 400 x 200 list window in the middle; a row 800 wide slides past its edges.
            var list = UiFactory.CreateRect(c, "List", new Vector2(400, 200));
            list.SceneObject.AddComponent<RectMask>();
            var row = Add(list.SceneObject, "Row", log);
            // The row spans x 560 to 1360 but the list shows only 760 to 1160. The tap at 1260 is
            // therefore on the row yet clipped away, and the one at 1110 is in both.
            row.Rect().SizeDelta = new Vector2(800, 100);
            var sub = UiFactory.CreateRect(row.SceneObject, "Sub", new Vector2(100, 400));
            sub.SceneObject.AddComponent<RectMask>();
            inner = UiFactory.CreateImage(sub.SceneObject, "Inner", Color.White, new Vector2(1000, 1000));
            // Keeps the large image from taking hits, so the taps below concern the row only.
            inner.RaycastTarget = false;
        });
        f.Tap(new Vector2(960 + 300, 540)); // on the row, outside the list window
        Assert.Empty(log);
        f.Tap(new Vector2(960 + 150, 540));
        Assert.Equal("Row click", log[^1]);
        Assert.True(inner.Clipped);
        // The sub mask spans 910 to 1010 by 340 to 740 and the list 760 to 1160 by 440 to 640.
        // Their overlap starts at (910, 440).
        Assert.Equal(new UiRect(910, 440, 100, 200), inner.ClipRect); // 100 wide from the sub mask, 200 high from the list
    }

    [Fact]
    public void Click_needs_the_pointer_to_lift_over_the_button_but_up_always_follows_down()
    {
        var log = new List<string>();
        using var f = new UiFixture(s => Add(UiFactory.CreateCanvas(s, "HUD").SceneObject, "Jump", log));
        f.Down(new Vector2(960, 540));
        // The button spans x 760 to 1160 and y 440 to 640, so the finger is well outside it when
        // it lifts.
        f.Move(new Vector2(100, 100));
        f.Up();
        // The release goes to the control that was pressed, wherever the finger is, so a control
        // that acts while held is not left stuck down.
        Assert.Equal(["Jump down", "Jump up"], log);
    }

    [Fact]
    public void Two_fingers_work_two_controls_at_once()
    {
        var log = new List<string>();
        using var f = new UiFixture(s =>
        {
            var c = UiFactory.CreateCanvas(s, "HUD").SceneObject;
            Add(c, "Left", log).Rect().AnchoredPosition = new Vector2(-600, 0);
            Add(c, "Right", log).Rect().AnchoredPosition = new Vector2(600, 0);
        });
        // The second argument is the finger's id. Each id keeps its own pressed control, so
        // lifting one finger leaves the other button down.
        f.Down(new Vector2(360, 540), 1);
        f.Down(new Vector2(1560, 540), 2);
        f.Up(1);
        f.Up(2);
        Assert.Equal(["Left down", "Right down", "Left up", "Left click", "Right up", "Right click"], log);
    }

    [Fact]
    public void The_mouse_is_a_touch_and_hovering_highlights()
    {
        var log = new List<string>();
        Button b = null!;
        using var f = new UiFixture(s => b = Add(UiFactory.CreateCanvas(s, "HUD").SceneObject, "Button", log));
        var input = f.Runtime.Input;
        input.MousePresent = true;
        input.MousePosition = new Vector2(960, 540);
        // States change during a frame, so each input change needs one before State is read.
        f.Frame();
        Assert.Equal(SelectableState.Highlighted, b.State);
        input.SetMouseButton(Singletrack.Engine.Input.MouseButton.Left, true);
        f.Frame();
        Assert.Equal(SelectableState.Pressed, b.State);
        input.SetMouseButton(Singletrack.Engine.Input.MouseButton.Left, false);
        f.Frame();
        // Hovering writes nothing to the log, and the press gives the same three events in the
        // same order as a finger does.
        Assert.Equal(["Button down", "Button up", "Button click"], log);
    }

    /// <summary>
    /// Adds a 400 x 200 button whose listeners write "name down", "name up" and "name click" to the
    /// log. Without a position it sits at the canvas centre, which is why taps at (960, 540) hit
    /// it. The caller keeps the log and may share it between buttons to compare their order.
    /// </summary>
    internal static Button Add(SceneObject parent, string name, List<string> log)
    {
        var b = UiFactory.CreateButton(parent, name, name, new Vector2(400, 200));
        b.PointerDown.AddListener(() => log.Add(name + " down"));
        b.PointerUp.AddListener(() => log.Add(name + " up"));
        b.Click.AddListener(() => log.Add(name + " click"));
        return b;
    }
}
