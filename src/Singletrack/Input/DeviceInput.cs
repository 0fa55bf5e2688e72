using System.Numerics;
using Raylib_cs;
using Singletrack.Engine.Input;
using GamepadAxis = Singletrack.Engine.Input.GamepadAxis;
using MouseButton = Singletrack.Engine.Input.MouseButton;
using PadButton = Singletrack.Engine.Input.GamepadButton;
using RPadButton = Raylib_cs.GamepadButton;

namespace Singletrack.Input;

/// <summary>Reads keyboard, mouse, touch and game pads into the game's input state once a frame.</summary>
/// <remarks>
/// Call after the window polled its events (inside the frame, before the game's update). A key pressed
/// and released within one frame still reads as held for that frame. The mouse's left button is also a
/// touch; Raylib's own mouse-as-touch point is skipped so it is not counted twice.
/// </remarks>
internal sealed class DeviceInput
{
    private static readonly Key[] RepeatKeys = [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Up, Key.Down];

    private static readonly (PadButton Engine, RPadButton Device)[] PadButtons =
    [
        (PadButton.A, RPadButton.RightFaceDown),
        (PadButton.B, RPadButton.RightFaceRight),
        (PadButton.X, RPadButton.RightFaceLeft),
        (PadButton.Y, RPadButton.RightFaceUp),
        (PadButton.LeftBumper, RPadButton.LeftTrigger1),
        (PadButton.RightBumper, RPadButton.RightTrigger1),
        (PadButton.Back, RPadButton.MiddleLeft),
        (PadButton.Guide, RPadButton.Middle),
        (PadButton.Start, RPadButton.MiddleRight),
        (PadButton.LeftStick, RPadButton.LeftThumb),
        (PadButton.RightStick, RPadButton.RightThumb),
        (PadButton.DpadUp, RPadButton.LeftFaceUp),
        (PadButton.DpadDown, RPadButton.LeftFaceDown),
        (PadButton.DpadLeft, RPadButton.LeftFaceLeft),
        (PadButton.DpadRight, RPadButton.LeftFaceRight),
    ];

    private readonly HashSet<int> touchesDown = [];
    private readonly HashSet<int> touchesSeen = [];
    private readonly List<int> lifted = [];

    // Triggers rest at -1 once the driver has reported them, but read 0 before the first report; a trigger
    // counts only after it has been seen at rest, so an untouched pad does not pedal at half throttle.
    private readonly bool[,] triggerSeenAtRest = new bool[InputState.MaxGamepads, 2];

    public void Poll(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        PollKeys(input);
        PollMouse(input);
        PollTouches(input);
        PollPads(input);
    }

    private static void PollKeys(InputState input)
    {
        var codes = KeyMap.Codes;
        for (var k = 1; k < codes.Length; k++)
        {
            var code = codes[k];
            if (code != KeyboardKey.Null)
                input.SetKey((Key)k, Raylib.IsKeyDown(code) || Raylib.IsKeyPressed(code));
        }

        // A tap shorter than a frame (a quick Enter, or any key during a slow frame such as a scene build)
        // leaves the key up by the time the frame looks; the device's queue of presses still has it.
        var keys = KeyMap.Keys;
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (code > 0 && code < keys.Length && keys[code] != Key.None)
                input.SetKey(keys[code], true);
        }

        foreach (var k in RepeatKeys)
        {
            if (Raylib.IsKeyPressedRepeat(codes[(int)k]))
                input.RepeatKey(k);
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c is > 0 and < 0x10000)
                input.AddTypedChar((char)c);
        }
    }

    private static void PollMouse(InputState input)
    {
        input.MousePresent = Raylib.IsCursorOnScreen();
        input.MousePosition = Raylib.GetMousePosition();
        input.MouseWheel = Raylib.GetMouseWheelMove();
        input.SetMouseButton(MouseButton.Left, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left) || Raylib.IsMouseButtonPressed(Raylib_cs.MouseButton.Left));
        input.SetMouseButton(MouseButton.Right, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        input.SetMouseButton(MouseButton.Middle, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
    }

    private void PollTouches(InputState input)
    {
        touchesSeen.Clear();
        var count = Raylib.GetTouchPointCount();
        var mouseDown = input.GetMouseButton(MouseButton.Left);
        for (var i = 0; i < count; i++)
        {
            var pos = Raylib.GetTouchPosition(i);
            if (mouseDown && count == 1 && Vector2.DistanceSquared(pos, input.MousePosition) < 1f)
                continue;
            var id = Raylib.GetTouchPointId(i);
            touchesSeen.Add(id);
            if (touchesDown.Add(id))
                input.TouchDown(id, pos);
            else
                input.TouchMove(id, pos);
        }

        lifted.Clear();
        foreach (var id in touchesDown)
        {
            if (!touchesSeen.Contains(id))
                lifted.Add(id);
        }

        foreach (var id in lifted)
        {
            touchesDown.Remove(id);
            input.TouchUp(id);
        }
    }

    private void PollPads(InputState input)
    {
        for (var slot = 0; slot < InputState.MaxGamepads; slot++)
        {
            var pad = input.GetGamepad(slot);
            var available = Raylib.IsGamepadAvailable(slot);
            if (!available)
            {
                if (pad.Connected)
                    pad.Clear();
                pad.Connected = false;
                triggerSeenAtRest[slot, 0] = false;
                triggerSeenAtRest[slot, 1] = false;
                continue;
            }

            pad.Connected = true;
            pad.SetAxis(GamepadAxis.LeftX, Raylib.GetGamepadAxisMovement(slot, Raylib_cs.GamepadAxis.LeftX));
            pad.SetAxis(GamepadAxis.LeftY, -Raylib.GetGamepadAxisMovement(slot, Raylib_cs.GamepadAxis.LeftY));
            pad.SetAxis(GamepadAxis.RightX, Raylib.GetGamepadAxisMovement(slot, Raylib_cs.GamepadAxis.RightX));
            pad.SetAxis(GamepadAxis.RightY, -Raylib.GetGamepadAxisMovement(slot, Raylib_cs.GamepadAxis.RightY));
            pad.SetAxis(GamepadAxis.LeftTrigger, Trigger(slot, 0, Raylib.GetGamepadAxisMovement(slot, Raylib_cs.GamepadAxis.LeftTrigger)));
            pad.SetAxis(GamepadAxis.RightTrigger, Trigger(slot, 1, Raylib.GetGamepadAxisMovement(slot, Raylib_cs.GamepadAxis.RightTrigger)));
            foreach (var (engine, device) in PadButtons)
                pad.SetButton(engine, Raylib.IsGamepadButtonDown(slot, device) || Raylib.IsGamepadButtonPressed(slot, device));
        }
    }

    private float Trigger(int slot, int which, float raw)
    {
        if (raw < -0.9f)
            triggerSeenAtRest[slot, which] = true;
        return triggerSeenAtRest[slot, which] ? (raw + 1f) * 0.5f : 0f;
    }
}
