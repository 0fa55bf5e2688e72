/*
 * Builds the controls page and its table of ride inputs, and keeps the table's text and colours in
 * step with the bindings. Build lays out one row per rebindable input, puts the status line and
 * reset button under the last row, adds the tuning panels and hands back the page hidden. A click
 * on a cell starts Capture, and the page then calls Refresh whenever the wait begins or ends. The
 * cells dictionary joins the two halves: AddRow fills it, Refresh walks it. The cells start blank,
 * so Refresh has to run before the page is seen, and Open does that.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;

namespace Singletrack.World.Menus;

internal sealed partial class ControlsPage
{
    public const float KeysWidth = 890f;
    private const string IdleText = "Choose an input, then press its new key or pad button. Esc cancels.";
    private const string NotWritten = "Changed for now, but the bindings file could not be written.";
    /// <summary>
    /// Offsets run down from the panel's top edge, so they are negative and each row subtracts
    /// RowStep: the first three rows sit at -104, -138 and -172.
    /// </summary>
    private const float RowTop = -104f;
    private const float RowStep = 34f;
    /// <summary>
    /// The key column spans 330 to 580 and the pad column 600 to 850, which fits the panel's 890.
    /// Widening the cells means moving the column positions in AddRow and the headers in Build too.
    /// </summary>
    private const float CellWidth = 250f;
    private static readonly Vector2 CellSize = new(CellWidth, 32f);

    /// <summary>The page under the settings canvas, hidden until opened.</summary>
    public static ControlsPage Build(SceneObject root, Runtime runtime)
    {
        var group = UiFactory.CreateGroup(root, ObjectName).SceneObject;
        var page = group.AddComponent<ControlsPage>();
        var keys = Panel(group, "PanelKEYS", "KEYS AND PAD", -460f, KeysWidth);
        Header(keys, "INPUT", 24f, TextAlign.MiddleLeft);
        Header(keys, "KEY", 330f, TextAlign.MiddleCenter);
        Header(keys, "PAD", 600f, TextAlign.MiddleCenter);
        var y = RowTop;
        // Rows are added top to bottom, key before pad, because Controls is the page's reading
        // order and Open selects its first entry.
        foreach (var row in Rebinding.Rows)
        {
            page.AddRow(keys, row, y);
            y -= RowStep;
        }

        page.Status = UiFactory.CreateLabel(keys, "BindingStatus", IdleText, 22, TextAlign.MiddleLeft, new Vector2(KeysWidth - 48, 30));
        page.Status.Literal = true;
        // After the loop y is one step below the last row, so the status line and the reset button
        // move with the row count. With 17 rows y ends at -682 and the button's lower edge at
        // -778; an 18th row would push it to -812, past the 800 high panel.
        page.Status.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, y - 4), new Vector2(KeysWidth - 48, 30));
        var reset = UiFactory.CreateButton(keys, "RESET_BINDINGS", "RESET TO DEFAULTS", new Vector2(360, 52), UiTheme.PanelRaised);
        reset.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, y - 44), new Vector2(360, 52));
        reset.SceneObject.Find("Text")!.GetComponent<Label>()!.FontSize = 24;
        reset.Click.AddListener(page.ResetToDefaults);
        page.Controls.Add(reset);
        // Called after the reset button is added, so the tuning sliders and toggles follow it in
        // Controls.
        page.BuildTuning(group, runtime);
        group.SetActive(false);
        return page;
    }

    private void AddRow(SceneObject panel, RebindRow row, float y)
    {
        var label = UiFactory.CreateLabel(panel, "Input", row.Label, 22, TextAlign.MiddleLeft, new Vector2(290, 32));
        label.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, y), new Vector2(290, 32));
        var key = Cell(panel, "KEY_" + row.Label, 330f, y);
        key.Click.AddListener(() => Capture(row, false));
        Controls.Add(key);
        Button? pad = null;
        Label? stick = null;
        // A row whose pad side can be rebound gets a second button; otherwise a plain label takes
        // the same place and stays out of Controls, so it cannot be focused or clicked.
        if (row.PadRebindable)
        {
            pad = Cell(panel, "PAD_" + row.Label, 600f, y);
            pad.Click.AddListener(() => Capture(row, true));
            Controls.Add(pad);
        }
        else
        {
            // The ride axes keep their sticks and triggers; the page shows which.
            stick = UiFactory.CreateLabel(panel, "PAD_" + row.Label, "", 22, TextAlign.MiddleCenter, CellSize);
            stick.Literal = true;
            stick.Color = UiTheme.TextMuted;
            stick.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(600f, y), CellSize);
        }

        // Exactly one of pad and stick is set, and Refresh relies on the null one to know what to
        // draw.
        cells[row] = (key, pad, stick);
    }

    /// <summary>Every cell shows the binding in force; the one waiting for a press says so.</summary>
    private void Refresh()
    {
        // Read afresh on each call, since ResetToDefaults replaces the whole bindings object.
        var bindings = Runtime!.Input.Bindings;
        foreach (var (row, (key, pad, stick)) in cells)
        {
            // Capturing is null when nothing waits, and then both comparisons are false, so the
            // cells show their bindings.
            var onKey = Capturing == (row, false);
            var onPad = Capturing == (row, true);
            SetCell(key, onKey ? "press a key" : KeyBindingText.KeyName(row.KeyIn(bindings)), onKey);
            if (pad != null)
                SetCell(pad, onPad ? "press a button" : row.PadIn(bindings) is { } b ? KeyBindingText.PadName(b) : "—", onPad);
            if (stick != null)
                stick.Text = KeyBindingText.DescribePadDirection(bindings.AxisSources(row.Name), row.Negative);
        }
    }

    /// <summary>
    /// The cast requires the button's target graphic to be an Image, as the buttons from Cell are
    /// expected to have.
    /// </summary>
    private static void SetCell(Button cell, string text, bool waiting)
    {
        var label = cell.SceneObject.Find("Text")!.GetComponent<Label>()!;
        label.Text = text;
        label.Color = waiting ? UiTheme.Accent : UiTheme.Text;
        ((Image)cell.TargetGraphic!).Color = waiting ? UiTheme.Panel : UiTheme.PanelRaised;
    }

    private static Button Cell(SceneObject panel, string name, float x, float y)
    {
        var cell = UiFactory.CreateButton(panel, name, "", CellSize, UiTheme.PanelRaised);
        cell.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(x, y), CellSize);
        var text = cell.SceneObject.Find("Text")!.GetComponent<Label>()!;
        text.FontSize = 22;
        text.Literal = true;
        return cell;
    }

    private static void Header(SceneObject panel, string text, float x, TextAlign align)
    {
        var label = UiFactory.CreateLabel(panel, "Header", text, UiTheme.SmallSize * 0.8f, align, new Vector2(CellWidth, 30));
        label.Color = UiTheme.TextMuted;
        label.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(x, -66), new Vector2(CellWidth, 30));
    }

    private static SceneObject Panel(SceneObject root, string name, string title, float x, float width)
    {
        var panel = UiFactory.CreatePanel(root, name, new Vector2(width, 800));
        panel.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(x, -50), new Vector2(width, 800));
        var heading = UiFactory.CreateLabel(panel.SceneObject, "Heading", title, UiTheme.BodySize, TextAlign.MiddleLeft, new Vector2(width - 48, 50));
        heading.Bold = true;
        heading.Color = UiTheme.Accent;
        heading.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(24, -20), new Vector2(width - 48, 50));
        return panel.SceneObject;
    }
}
