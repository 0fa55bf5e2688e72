using System.Numerics;

namespace Singletrack.Engine.Input;

public sealed partial class InputState
{
    /// <summary>The touch id of the held left mouse button, which the game sees as a finger too.</summary>
    public const int MouseTouchId = -1;

    /// <summary>Game-pad slots.</summary>
    public const int MaxGamepads = 4;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int MouseButtonCount = Enum.GetValues<MouseButton>().Length;
    private static readonly int PadAxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] keysLastFrame = new bool[KeyCount];
    private readonly bool[] keysRepeated = new bool[KeyCount];
    private readonly bool[] mouse = new bool[MouseButtonCount];
    private readonly bool[] mouseLastFrame = new bool[MouseButtonCount];
    private readonly List<Touch> touches = [];
    private readonly GamepadState[] gamepads = [new(), new(), new(), new()];
    private readonly float[,] padAxesLastFrame = new float[MaxGamepads, PadAxisCount];
    private readonly List<char> typed = [];
    private Vector2 mousePosition;

    /// <summary>Window size in pixels; pointer positions and UI hit tests are in this space.</summary>
    public Vector2 ScreenSize { get; set; } = new(1920, 1080);

    /// <summary>The window's mouse pointer, in window pixels with Y down.</summary>
    public Vector2 MousePosition
    {
        get => mousePosition;
        set
        {
            var delta = value - mousePosition;
            mousePosition = value;
            var i = IndexOfTouch(MouseTouchId);
            if (i >= 0 && delta != Vector2.Zero && touches[i].Phase != TouchPhase.Ended)
                touches[i] = touches[i] with { Position = value, Delta = touches[i].Delta + delta, Phase = touches[i].Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved };
        }
    }

    /// <summary>A mouse is there to hover with (false on a pure touch device and in headless runs).</summary>
    public bool MousePresent { get; set; }

    /// <summary>Wheel travel this frame, in notches; up is positive.</summary>
    public float MouseWheel { get; set; }

    /// <summary>The fingers on the screen this frame, the held left mouse button among them.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    /// <summary>Characters typed this frame, in order, for text fields.</summary>
    public IReadOnlyList<char> TypedText => typed;

    public bool GetKey(Key key) => keys[(int)key];

    public bool GetKeyDown(Key key) => keys[(int)key] && !keysLastFrame[(int)key];

    /// <summary>The key went down this frame or the device repeated it while held (text editing).</summary>
    public bool GetKeyRepeat(Key key) => GetKeyDown(key) || (keys[(int)key] && keysRepeated[(int)key]);

    internal bool WasKeyHeld(Key key) => keysLastFrame[(int)key];

    public void SetKey(Key key, bool down) => keys[(int)key] = down;

    /// <summary>The device auto-repeated a held key this frame.</summary>
    public void RepeatKey(Key key) => keysRepeated[(int)key] = true;

    public bool ShiftHeld => GetKey(Key.LeftShift) || GetKey(Key.RightShift);

    public bool GetMouseButton(MouseButton button) => mouse[(int)button];

    public bool GetMouseButtonDown(MouseButton button) => mouse[(int)button] && !mouseLastFrame[(int)button];

    /// <summary>Presses or releases a mouse button; the left button also puts down or lifts the mouse's touch.</summary>
    public void SetMouseButton(MouseButton button, bool down)
    {
        if (mouse[(int)button] == down)
            return;
        mouse[(int)button] = down;
        if (button != MouseButton.Left)
            return;
        if (down)
            TouchDown(MouseTouchId, mousePosition);
        else
            TouchUp(MouseTouchId);
    }

    /// <summary>A finger comes down (or, if it is already down, moves there).</summary>
    public void TouchDown(int id, Vector2 position)
    {
        var i = IndexOfTouch(id);
        if (i >= 0 && touches[i].Phase != TouchPhase.Ended)
        {
            TouchMove(id, position);
            return;
        }

        if (i >= 0)
            touches.RemoveAt(i);
        touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
    }

    /// <summary>A finger that is down moves.</summary>
    public void TouchMove(int id, Vector2 position)
    {
        var i = IndexOfTouch(id);
        if (i < 0 || touches[i].Phase == TouchPhase.Ended)
            return;
        var t = touches[i];
        if (t.Position == position)
            return;
        touches[i] = t with { Position = position, Delta = t.Delta + (position - t.Position), Phase = t.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved };
    }

    /// <summary>A finger lifts; the touch reads <see cref="TouchPhase.Ended"/> for the rest of the frame.</summary>
    public void TouchUp(int id)
    {
        var i = IndexOfTouch(id);
        if (i >= 0)
            touches[i] = touches[i] with { Phase = TouchPhase.Ended };
    }

    /// <summary>Game pad in a slot, 0..3; a slot without a pad reads as disconnected.</summary>
    public GamepadState GetGamepad(int slot) => gamepads[slot];

    /// <summary>The first connected pad, if any.</summary>
    public GamepadState? FirstGamepad => Array.Find(gamepads, static p => p.Connected);

    public void AddTypedChar(char c) => typed.Add(c);

    private int IndexOfTouch(int id)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Id == id)
                return i;
        }

        return -1;
    }

    private void EndDeviceFrame()
    {
        Array.Copy(keys, keysLastFrame, keys.Length);
        Array.Clear(keysRepeated);
        Array.Copy(mouse, mouseLastFrame, mouse.Length);
        MouseWheel = 0;
        typed.Clear();
        touches.RemoveAll(static t => t.Phase == TouchPhase.Ended);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Delta = Vector2.Zero, Phase = TouchPhase.Stationary };
        for (var p = 0; p < gamepads.Length; p++)
        {
            gamepads[p].EndFrame();
            for (var a = 0; a < PadAxisCount; a++)
                padAxesLastFrame[p, a] = gamepads[p].GetAxis((GamepadAxis)a);
        }
    }
}
