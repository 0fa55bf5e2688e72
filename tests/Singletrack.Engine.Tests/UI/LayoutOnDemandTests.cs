/*
 * Checks that with LayoutOnDemand set, stale rectangles are never used to answer input. The
 * fixture lays the scene out once while it is built, and the flag is switched on afterwards. One
 * test moves a button during idle frames and then taps its old and new places; the other moves the
 * selection with an arrow key.
 */
using System.Numerics;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;

namespace Singletrack.Engine.Tests.UI;

/// <summary>A run that draws nothing lays the UI out only when a pointer or the selection needs it.</summary>
public sealed class LayoutOnDemandTests
{
    [Fact]
    public void Idle_frames_skip_the_layout_but_a_tap_finds_a_button_that_moved_meanwhile()
    {
        Button button = null!;
        using var f = new UiFixture(s =>
        {
            var c = UiFactory.CreateCanvas(s, "Menu");
            button = UiFactory.CreateButton(c.SceneObject, "Go", "Go", new Vector2(200, 100));
        });
        f.System.LayoutOnDemand = true;
        var clicks = 0;
        button.Click.AddListener(() => clicks++);
        var rect = button.GetComponent<RectTransform>()!;
        // LayoutFrame changes when the rectangle is laid out, so an equal value three frames later
        // shows that no layout ran, although the button had moved.
        var laidOut = rect.LayoutFrame;

        rect.AnchoredPosition = new Vector2(600, 300);
        f.Frame(3);
        Assert.Equal(laidOut, rect.LayoutFrame);

        // The old spot is empty now: the tap must be tested against where the button went.
        f.Tap(new Vector2(960, 540));
        Assert.Equal(0, clicks);
        // Anchored positions count y upwards from the canvas centre while screen y grows
        // downwards, so (600, 300) lands at pixel (1560, 240).
        f.Tap(new Vector2(960 + 600, 540 - 300));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_move_of_the_selection_lays_out_first()
    {
        Button left = null!;
        Button right = null!;
        using var f = new UiFixture(s =>
        {
            var c = UiFactory.CreateCanvas(s, "Menu");
            left = UiFactory.CreateButton(c.SceneObject, "Left", "L", new Vector2(200, 100));
            left.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-300, 0);
            right = UiFactory.CreateButton(c.SceneObject, "Right", "R", new Vector2(200, 100));
            right.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(300, 0);
        });
        f.System.LayoutOnDemand = true;
        f.Events.SetSelected(left);
        f.Frame(2);

        // The selection can only go to the right-hand button if the positions of both are known
        // when the key is handled.
        f.Runtime.Input.SetKey(Key.Right, true);
        f.Frame();
        f.Runtime.Input.SetKey(Key.Right, false);
        Assert.Same(right, f.Events.Selected);
    }
}
