using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.Storage;
using Singletrack.Engine.UI;

namespace Singletrack.World.Menus;

/// <summary>
/// The settings screen's controls page: every ride input with its key and pad button, each rebound by
/// choosing it and pressing the new one, beside the steering and camera settings. While it waits for a
/// press the menu's own navigation rests, so Enter, the arrows and the pad's A can be bound like any other;
/// Escape cancels. A new binding is written to the bindings file at once.
/// </summary>
internal sealed partial class ControlsPage : Behaviour
{
    private static readonly Key[] AllKeys = [.. Enum.GetValues<Key>().Where(k => k != Key.None)];
    private static readonly GamepadButton[] AllPadButtons = Enum.GetValues<GamepadButton>();

    private readonly Dictionary<RebindRow, (Button Key, Button? Pad, Label? Stick)> cells = [];
    private long resumeFrame = -1;

    /// <summary>The settings screen's own panels, hidden while the page shows.</summary>
    public List<SceneObject> Covered = [];

    /// <summary>The page's controls in reading order, for the screen's focus while it shows.</summary>
    public List<Selectable> Controls = [];

    public const string ObjectName = "ControlsPage";

    public Label? Status;

    /// <summary>The settings' button that opens the page; selected again when it closes.</summary>
    public Button? Opener;

    /// <summary>Run as the page closes: the settings' own list of bindings shows the new ones.</summary>
    public Action? Closed;

    /// <summary>The screen's title: it names the page while the page shows.</summary>
    public Label? Title;

    /// <summary>The row and device waiting for a press; null when none is.</summary>
    public (RebindRow Row, bool Pad)? Capturing { get; private set; }

    /// <summary>The frame a capture started or ended: the press that did it is not read again.</summary>
    public long CaptureFrame { get; private set; } = -1;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Open()
    {
        foreach (var o in Covered)
            o.SetActive(false);
        SceneObject.SetActive(true);
        Title ??= SceneObject.Transform.Parent?.Find("Title")?.SceneObject.GetComponent<Label>();
        if (Title != null)
            Title.Text = "CONTROLS";
        Refresh();
        Say(IdleText);
        if (Controls.Count > 0)
            Runtime!.Ui.EventSystem?.SetSelected(Controls[0]);
    }

    public void Close()
    {
        EndCapture();
        SceneObject.SetActive(false);
        foreach (var o in Covered)
            o.SetActive(true);
        if (Title != null)
            Title.Text = "SETTINGS";
        Opener?.Select();
        Closed?.Invoke();
    }

    /// <summary>
    /// A back press (the back button, Escape, pad B) while the page shows: it closes the page, except the
    /// press that ends a wait for a key, which only ends the wait. False when the page is not showing.
    /// </summary>
    public bool Back()
    {
        if (!IsOpen)
            return false;
        if (Capturing == null && CaptureFrame != Time.FrameCount)
            Close();
        return true;
    }

    /// <summary>Waits for the next key (or pad button) for the row.</summary>
    public void Capture(RebindRow row, bool pad)
    {
        Capturing = (row, pad);
        CaptureFrame = Time.FrameCount;
        SetNavigation(false);
        Refresh();
        Say(pad ? $"Press a pad button for {row.Label}   ·   Esc cancels" : $"Press a key for {row.Label}   ·   Esc cancels");
    }

    /// <summary>The default bindings, written at once.</summary>
    public void ResetToDefaults()
    {
        EndCapture();
        var runtime = Runtime!;
        runtime.Input.Bindings = Rebinding.Reset(runtime.Input.Bindings);
        Refresh();
        Say(Save() ? "Every key and pad button is back to its default." : NotWritten);
    }

    /// <summary>
    /// A key or pad button for the waiting row: bound and written, or refused when another input holds
    /// it, the clash named. A refusal ends the wait too, so a pad alone can always leave it.
    /// </summary>
    public void Press(Key? key, GamepadButton? button)
    {
        if (Capturing is not { } waiting)
            return;
        var bindings = Runtime!.Input.Bindings;
        var clash = key is { } k ? Rebinding.TryBindKey(bindings, waiting.Row, k) : Rebinding.TryBindPad(bindings, waiting.Row, button!.Value);
        var name = key is { } named ? KeyBindingText.KeyName(named) : KeyBindingText.PadName(button!.Value);
        EndCapture();
        Refresh();
        if (clash != null)
            Say($"{name} is already {clash.Label}: not changed. Free it there first, or pick another.", true);
        else
            Say(Save() ? $"{waiting.Row.Label}: {name}" : NotWritten);
    }

    protected override void Update()
    {
        var frame = Time.FrameCount;
        if (Capturing == null && resumeFrame >= 0 && frame >= resumeFrame)
        {
            resumeFrame = -1;
            SetNavigation(true);
        }

        if (Capturing is not { } waiting || frame == CaptureFrame)
            return;
        var input = Runtime!.Input;
        if (input.GetKeyDown(Rebinding.CancelKey))
        {
            EndCapture();
            Refresh();
            Say("Not changed.");
            return;
        }

        if (!waiting.Pad)
        {
            foreach (var k in AllKeys)
            {
                if (input.GetKeyDown(k))
                {
                    Press(k, null);
                    return;
                }
            }
        }
        else if (input.FirstGamepad is { } pad)
        {
            foreach (var b in AllPadButtons)
            {
                if (pad.GetButtonDown(b))
                {
                    Press(null, b);
                    return;
                }
            }
        }
    }

    private void EndCapture()
    {
        if (Capturing == null)
            return;
        Capturing = null;
        CaptureFrame = Time.FrameCount;

        // Back on the next frame, so the press that ended the wait does not also press the selected control.
        resumeFrame = Time.FrameCount + 1;
    }

    private void SetNavigation(bool on)
    {
        if (Runtime!.Ui.EventSystem is { } events)
            events.NavigationEnabled = on;
    }

    private bool Save()
    {
        var runtime = Runtime!;
        var folder = runtime.DataFolder;
        return folder == null || runtime.Input.Bindings.Save(folder.Path, runtime.Files, runtime.Log);
    }

    private void Say(string text, bool refused = false)
    {
        if (Status == null)
            return;
        Status.Text = text;
        Status.Color = refused ? UiTheme.Negative : UiTheme.TextMuted;
    }
}
