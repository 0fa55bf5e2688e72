using System.Numerics;
using Singletrack.Engine.Input;

namespace Singletrack.Game.Controls;

public sealed partial class mobileControls
{
    // Below this a keyboard or pad axis counts as released, so the hub sees an exact 0.
    private const float DeadZone = 0.005f;

    private long pressConsumedFrame = -1;
    private long releaseConsumedFrame = -1;
    private bool rewindPending;
    private bool jumpReleasePending;

    /// <summary>Keyboard and pad input on top of the sticks; on for every system this game runs on.</summary>
    public bool desktopPATH = true;

    /// <summary>Named keyboard and pad input, read on every system (a desktop game); an axis that moves wins over the stick.</summary>
    private void ReadDesktop(Ride.controlHub hub, int pedal, int bars, int flips)
    {
        if (!desktopPATH)
            return;
        var input = Scene.Runtime.Input;

        if (input.GetButton("Tricks"))
        {
            Override(ref hub.TricksVERTICAL, input.GetAxis("Vertical R"));
            Override(ref hub.TricksHORIZONTAL, input.GetAxis("Horizontal R"));
        }

        var vertical = input.GetAxis("Vertical");
        if (pedal == 0)
            Override(ref hub.Vertical, vertical);
        else if (pedal == 1)
            Override(ref hub.Vertical, -vertical);

        var horizontal = input.GetAxis("Horizontal");
        var lean = input.GetAxis("Horizontal Mass");
        if (bars == 0)
        {
            Override(ref hub.Horizontal, horizontal);
            Override(ref hub.HorizontalMassShift, lean);
        }
        else if (bars == 1)
        {
            Override(ref hub.Horizontal, -horizontal);
            Override(ref hub.HorizontalMassShift, -lean);
        }

        var mass = input.GetAxis("Vertical Mass");
        if (flips == 0)
            Override(ref hub.VerticalMassShift, -mass);
        else if (flips == 1)
            Override(ref hub.VerticalMassShift, mass);

        DesktopButtons(input);

        if (HiddenUI)
        {
            hub.Vertical = 0f;
            hub.VerticalMassShift = 0f;
            hub.TricksVERTICAL = 0f;
            hub.TricksHORIZONTAL = 0f;
        }

        Snap(ref hub.VerticalMassShift);
        Snap(ref hub.Vertical);
        Snap(ref hub.Horizontal);
    }

    private static void Override(ref float target, float axis)
    {
        if (MathF.Abs(axis) >= DeadZone)
            target = axis;
    }

    private static void Snap(ref float value)
    {
        if (MathF.Abs(value) < DeadZone)
            value = 0f;
    }

    // A press or release is one event per frame: the first step of the frame takes it, and a frame that
    // runs no step leaves it for the next step.
    private void DesktopButtons(InputState input)
    {
        var frame = Time.FrameCount;
        if (input.GetButton("Jump"))
            BunnyHop_START();
        if (jumpReleasePending || (input.GetButtonUp("Jump") && releaseConsumedFrame != frame))
        {
            jumpReleasePending = false;
            releaseConsumedFrame = frame;
            BunnyHop();
        }

        if (rewindPending || (input.GetButtonDown("Rewind") && pressConsumedFrame != frame))
        {
            rewindPending = false;
            pressConsumedFrame = frame;
            teleportRiderLINK?.TeleportGO();
        }
    }

    protected override void Update()
    {
        var input = Scene.Runtime.Input;
        var frame = Time.FrameCount;
        if (input.GetButtonUp("Jump") && releaseConsumedFrame != frame)
            jumpReleasePending = true;
        if (input.GetButtonDown("Rewind") && pressConsumedFrame != frame)
            rewindPending = true;
        ShowKeysOnSticks(input);
    }

    // The sticks show the keys that drive them: the handle moves the way the key points, so a player on
    // a keyboard sees the input the game reads.
    private void ShowKeysOnSticks(InputState input)
    {
        SetDisplay(joystickLeft, new Vector2(input.GetAxis("Horizontal"), input.GetAxis("Vertical Mass")));
        SetDisplay(joystickRight, new Vector2(input.GetAxis("Horizontal Mass"), input.GetAxis("Vertical")));
        var tricks = input.GetButton("Tricks")
            ? new Vector2(input.GetAxis("Horizontal R"), input.GetAxis("Vertical R"))
            : Vector2.Zero;
        SetDisplay(joystickTRICKS, tricks);
    }

    private static void SetDisplay(Engine.UI.Joystick? stick, Vector2 value)
    {
        if (stick != null)
            stick.DisplayValue = value;
    }
}
