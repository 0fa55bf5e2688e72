using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Replay;

public sealed partial class replayTheatre
{
    /// <summary>Seconds of the run the Left and Right keys step by.</summary>
    public const double StepSeconds = 1.0;

    /// <summary>Real seconds a split's callout stays up.</summary>
    public const double CalloutSeconds = 2.5;

    /// <summary>Real seconds without a touch of the keys, pad or mouse before the transport bar hides while playing.</summary>
    public const double BarHidesAfter = 3.0;

    /// <summary>The transport bar and its hint line, hidden while the run plays untouched.</summary>
    public SceneObject? barGO;

    private double lastTouched;
    private System.Numerics.Vector2 lastMouse;

    // The theatre's keys are fixed like a menu's: the ride's bindings have nothing to drive here.
    private void ReadInput(ReplayClock clock)
    {
        var input = Scene.Runtime.Input;
        var pad = input.FirstGamepad;
        ShowBarWhenTouched(input, pad, clock);
        if (input.GetKeyDown(Key.Space) || pad?.GetButtonDown(GamepadButton.A) == true)
            PlayPause();
        if (input.GetKeyRepeat(Key.Left) || pad?.GetButtonDown(GamepadButton.DpadLeft) == true)
            Seek(clock.Time - StepSeconds);
        if (input.GetKeyRepeat(Key.Right) || pad?.GetButtonDown(GamepadButton.DpadRight) == true)
            Seek(clock.Time + StepSeconds);
        if (input.GetKeyDown(Key.Up) || pad?.GetButtonDown(GamepadButton.RightBumper) == true)
            clock.Faster();
        if (input.GetKeyDown(Key.Down) || pad?.GetButtonDown(GamepadButton.LeftBumper) == true)
            clock.Slower();
        if (input.GetKeyDown(Key.C) || pad?.GetButtonDown(GamepadButton.Y) == true)
            NextView();
        if (input.GetKeyDown(Key.Escape) || pad?.GetButtonDown(GamepadButton.B) == true)
            Leave();
    }

    // Any key the theatre knows, a pad button, a click or a move of the mouse brings the bar back.
    private void ShowBarWhenTouched(InputState input, GamepadState? pad, ReplayClock clock)
    {
        var now = Time.UnscaledElapsed;
        var touched = input.MousePosition != lastMouse || input.GetMouseButton(MouseButton.Left) || input.MouseWheel != 0f;
        foreach (var key in TheatreKeys)
            touched |= input.GetKey(key);
        foreach (var button in TheatreButtons)
            touched |= pad?.GetButton(button) == true;
        lastMouse = input.MousePosition;
        if (touched || clock.Paused)
            lastTouched = now;
        var show = now - lastTouched < BarHidesAfter;
        if (barGO != null && barGO.ActiveSelf != show)
            barGO.SetActive(show);
    }

    // The bar shows for a while as the theatre opens.
    private void TouchedNow() => lastTouched = Time.UnscaledElapsed;

    private static readonly Key[] TheatreKeys = [Key.Space, Key.Left, Key.Right, Key.Up, Key.Down, Key.C, Key.Escape];

    private static readonly GamepadButton[] TheatreButtons =
        [GamepadButton.A, GamepadButton.B, GamepadButton.Y, GamepadButton.DpadLeft, GamepadButton.DpadRight, GamepadButton.LeftBumper, GamepadButton.RightBumper];

    private void Refresh()
    {
        var clock = Clock!;
        var t = (float)clock.Time;
        if (timeLABEL != null)
            timeLABEL.Text = TheatreCallout.ClockLine(t, clock.Duration, timedFinish);
        if (speedLABEL != null)
            speedLABEL.Text = clock.SpeedText;
        if (viewLABEL != null)
            viewLABEL.Text = TheatreViews.Caption(view);
        if (playICON != null)
            playICON.Icon = clock.Paused ? UiIcon.Play : UiIcon.Pause;
        if (timeline != null && clock.Duration > 0f)
            timeline.SetValueWithoutNotify(t / clock.Duration);
        ShowCallout(clock);
    }

    // Minutes always shown, so the clock does not change width at the minute: "0:05.00".
    private void ShowCallout(ReplayClock clock)
    {
        var callout = TheatreCallout.At(reel?.Splits ?? [], finishTime, bestSections, clock.Time, CalloutSeconds * clock.Speed, timedFinish);
        var box = calloutBOX;
        if (box != null && box.ActiveSelf != callout.HasValue)
            box.SetActive(callout.HasValue);
        if (callout is not { } c)
            return;
        if (calloutTITLE != null)
            calloutTITLE.Text = c.Title;
        if (calloutTIME != null)
            calloutTIME.Text = SplitGap.Time(c.Time);
        if (calloutGAP != null)
        {
            calloutGAP.Text = c.GapText;
            calloutGAP.Color = c.ToBestSection is { } g && SplitGap.Of(g) == SplitStanding.Behind ? UiTheme.Negative : UiTheme.Positive;
        }
    }
}
