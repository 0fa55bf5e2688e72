/*
 * Checks that UI work adds nothing to the thread's allocated byte count once caches and lists have
 * grown. The two allocation tests follow one pattern: build a scene, settle, run warm-up frames,
 * read the counter, repeat the same kind of frames and compare. One drives layout and raycasts
 * directly, the other drives whole frames with mouse, key and touch input. The last test is about
 * something else: a group's alpha reaching into a nested canvas.
 */
using System.Numerics;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;

namespace Singletrack.Engine.Tests.UI;

/// <summary>
/// xUnit runs the tests of one collection one after another, not in parallel with each other.
/// </summary>
[Collection(AllocationChecks.Name)]
public sealed class LayoutAllocationTests
{
    [Fact]
    public void Layout_hit_tests_and_relayout_of_changed_text_allocate_nothing_once_warm()
    {
        Label time = null!;
        using var f = new UiFixture(s =>
        {
            var c = UiFactory.CreateCanvas(s, "HUD").SceneObject;
            var panel = UiFactory.CreatePanel(c, "Panel", new Vector2(600, 400));
            panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.8f;
            for (var i = 0; i < 12; i++)
                UiFactory.CreateButton(panel.SceneObject, "B" + i, "Button " + i).Rect().AnchoredPosition = new Vector2(0, i * 20);
            UiFactory.CreateJoystick(c, "Stick");
            UiFactory.CreateSlider(c, "Slider");
            UiFactory.CreateToggle(c, "Toggle", "On or off");
            time = UiFactory.CreateLabel(c, "Time", "0:00<size=40>.00</size>", 80);
            UiFactory.CreateCanvas(s, "Overlay", 5).SceneObject.CreateChild("Nested").AddComponent<Canvas>();
        });
        var ui = f.System;
        // Both strings exist before measuring starts, so swapping them costs no allocation. They
        // differ in the last digit, so the label gets a changed text in each frame.
        string[] texts = ["1:23<size=40>.45</size>", "1:23<size=40>.47</size>"];
        void Frames()
        {
            for (var i = 0; i < 200; i++)
            {
                time.Text = texts[i % 2];
                // The width cycles through 1280, 1281 and 1282, so consecutive frames never share
                // a window size and cannot reuse the last layout unchanged.
                ui.Layout(new Vector2(1280 + (i % 3), 720), i);
                _ = ui.Raycast(new Vector2(640, 360 + i));
            }
        }

        // The warm-up sees the same window sizes and texts as the measured frames, so every cache is filled.
        AllocationChecks.Settle();
        time.Text = texts[0];
        ui.Layout(new Vector2(1920, 1080), 0);
        Frames();
        // The counter covers the current thread only, so the measured work has to run on this
        // thread to be seen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a hollow pass: zero bytes would also come from a layout that produced
        // nothing to draw.
        Assert.NotEmpty(ui.DrawList);
    }

    [Fact]
    public void Frames_of_pointer_routing_navigation_and_control_updates_allocate_nothing_once_warm()
    {
        Joystick stick = null!;
        Button first = null!;
        using var f = new UiFixture(s =>
        {
            var c = UiFactory.CreateCanvas(s, "HUD").SceneObject;
            first = UiFactory.CreateButton(c, "First", "FIRST");
            UiFactory.CreateButton(c, "Second", "SECOND").Rect().AnchoredPosition = new Vector2(0, -200);
            UiFactory.CreateSlider(c, "Slider").Rect().AnchoredPosition = new Vector2(0, 300);
            stick = UiFactory.CreateJoystick(c, "Stick");
            stick.Rect().AnchoredPosition = new Vector2(-600, 0);
        });
        var input = f.Runtime.Input;
        input.MousePresent = true;
        f.Events.SetSelected(first);
        void Frame(int i)
        {
            input.MousePosition = new Vector2(960, 540 + (i % 7 * 40));
            // The key is down for five frames and up for five, so navigation sees fresh presses as
            // well as a held key.
            input.SetKey(Singletrack.Engine.Input.Key.Down, i % 10 < 5);
            // Finger 3 lands on the stick's centre (960 - 600 = 360), drags for nine frames and
            // lifts on the tenth, in a cycle of 20 frames.
            if (i % 20 == 0)
                input.TouchDown(3, new Vector2(360, 540));
            else if (i % 20 == 10)
                input.TouchUp(3);
            else
                input.TouchMove(3, new Vector2(360 + (i % 5 * 10), 540));
            f.Frame();
        }

        // 300 frames of warm-up grow the runtime's timing lists past the 500 frames measured in all.
        AllocationChecks.Settle();
        for (var i = 0; i < 300; i++)
            Frame(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The index restarts at 0, which fits the warm-up: 300 is a multiple of 20 and of 10, so
        // the touch and key cycles carry on without a jump.
        for (var i = 0; i < 200; i++)
            Frame(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_fading_group_above_a_nested_canvas_fades_it_too()
    {
        Image inner = null!;
        CanvasGroup group = null!;
        using var f = new UiFixture(s =>
        {
            var outer = UiFactory.CreateCanvas(s, "Outer").SceneObject;
            group = outer.AddComponent<CanvasGroup>();
            var nested = UiFactory.CreateGroup(outer, "Tricks").SceneObject;
            nested.AddComponent<Canvas>().SortingOrder = -11;
            inner = UiFactory.CreateImage(nested, "Guide", Color.White);
        });
        group.Alpha = 0.25f;
        f.Frame();
        // The image is white with alpha 1, so the group's 0.25 must arrive unchanged through the
        // nested canvas.
        Assert.Equal(0.25f, inner.DrawColor.A, 3);
        Assert.Equal(-11, f.System.Canvases[0].SortingOrder); // the nested canvas draws first, by its own order
    }
}
