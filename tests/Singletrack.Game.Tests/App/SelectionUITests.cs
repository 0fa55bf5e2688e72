/*
 * Checks that SelectionUI keeps a menu usable by keys: it selects a control at start, replaces a
 * selection that has become hidden, and accepts one made by touch. The nested Menu builds a small
 * scene around the component and runs it headless; tests then feed touches or keys into the
 * runtime's input, advance frames and read the event system's selection.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;
using Singletrack.Game.App;

namespace Singletrack.Game.Tests.App;

public sealed class SelectionUITests
{
    // A menu panel with a hidden first button, then Play and Options, and an unrelated button outside it.
    private sealed class Menu : IDisposable
    {
        /// <summary>
        /// The properties declared with null! are filled by the scene builder, which runs inside
        /// LoadNow, so they are usable only after that call.
        /// </summary>
        public Menu()
        {
            Runtime = new Runtime();
            Runtime.Scenes.Register("menu", 0, s =>
            {
                UiFactory.CreateEventSystem(s);
                var canvas = UiFactory.CreateCanvas(s, "Canvas").SceneObject;
                var panel = UiFactory.CreateGroup(canvas, "Panel").SceneObject;
                Hidden = UiFactory.CreateButton(panel, "Hidden", "HIDDEN");
                // Being created first but inactive, this button leads the keeper's list without
                // being a valid choice, which separates "first" from "first active".
                Hidden.SceneObject.SetActive(false);
                Play = UiFactory.CreateButton(panel, "Play", "PLAY");
                // The buttons are spread vertically so that the Down key has a clear neighbour:
                // Play lies above Options, and Outside far below both.
                Play.Rect().AnchoredPosition = new Vector2(0, 150);
                Options = UiFactory.CreateButton(panel, "Options", "OPTIONS");
                // Its parent is the canvas rather than the panel, which keeps it out of the
                // keeper's list.
                Outside = UiFactory.CreateButton(canvas, "Outside", "OUT");
                Outside.Rect().AnchoredPosition = new Vector2(0, -300);
                Keeper = panel.AddComponent<SelectionUI>();
            });
            Runtime.Scenes.LoadNow("menu");
            Runner = new HeadlessRunner(Runtime);
            // The frames give the keeper time to start and make its first selection, so each test
            // begins with Play selected.
            Runner.RunFrames(2);
        }

        public Runtime Runtime { get; }

        public HeadlessRunner Runner { get; }

        public SelectionUI Keeper { get; private set; } = null!;

        public Button Hidden { get; private set; } = null!;

        public Button Play { get; private set; } = null!;

        public Button Options { get; private set; } = null!;

        public Button Outside { get; private set; } = null!;

        public Selectable? Selected => Keeper.EventSystem!.Selected;

        public void Dispose() => Runtime.Dispose();
    }

    [Fact]
    public void At_start_it_lists_the_controls_below_it_inactive_ones_too_and_selects_the_first_active_one()
    {
        using var m = new Menu();
        Assert.NotNull(m.Keeper.EventSystem);
        Assert.Equal(["Hidden", "Play", "Options"], m.Keeper.Selectables.Select(s => s.Name));
        Assert.Same(m.Play, m.Selected);
        // Exactly one such line is allowed, so selecting the same control again on later frames
        // would fail.
        Assert.Single(m.Runtime.Log.Lines, l => l == "Selected: Play");
    }

    [Fact]
    public void A_hidden_selection_is_replaced_and_a_touch_selection_is_left_alone()
    {
        using var m = new Menu();
        m.Runtime.Input.TouchDown(0, m.Outside.Rect().ScreenRect.Center);
        m.Runner.RunFrames(1);
        m.Runtime.Input.TouchUp(0);
        // The extra frames give the keeper several chances to take the selection back, which it
        // must not do.
        m.Runner.RunFrames(3);
        Assert.Same(m.Outside, m.Selected); // outside the keeper's list, but chosen by touch

        // Both changes happen before the same frame. Hidden now wins over Play because it is
        // earlier in the list, which shows that the active state is looked up at the moment of
        // replacement.
        m.Outside.SceneObject.SetActive(false);
        m.Hidden.SceneObject.SetActive(true);
        m.Runner.RunFrames(1);
        Assert.Same(m.Hidden, m.Selected);
        Assert.Equal("Selected: Hidden", m.Runtime.Log.Lines.Last());
    }

    [Fact]
    public void With_the_selection_kept_the_keys_drive_the_menu_from_the_first_frame()
    {
        using var m = new Menu();
        var clicks = 0;
        m.Options.Click.AddListener(() => clicks++);
        // Down moves from Play to Options and Enter clicks it. Had nothing been selected at the
        // start, Down would have had no place to move from.
        m.Runtime.Input.SetKey(Key.Down, true);
        m.Runner.RunFrames(1);
        m.Runtime.Input.SetKey(Key.Down, false);
        m.Runtime.Input.SetKey(Key.Enter, true);
        m.Runner.RunFrames(1);
        Assert.Same(m.Options, m.Selected);
        Assert.Equal(1, clicks);
    }
}
