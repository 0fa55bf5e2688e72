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

    /// <summary>Units per second a held key's axis rises by (a full press reaches 1 in half a second).</summary>
    public float axisSENSITIVITY = 2f;

    /// <summary>Units per second a released key's axis falls back to rest by.</summary>
    public float axisGRAVITY = 4f;

    private float keyVertical;
    private float keyHorizontal;
    private float keyLean;
    private float keyMass;

    /// <summary>Named keyboard and pad input, read on every system (a desktop game); an axis that moves wins over the stick.</summary>
    private void ReadDesktop(Ride.controlHub hub, int pedal, int bars, int flips)
    {
        if (!desktopPATH)
            return;
        var input = Scene.Runtime.Input;

        if (input.GetButton(InputNames.Tricks))
        {
            Override(ref hub.TricksVERTICAL, input.GetAxis(InputNames.VerticalR));
            Override(ref hub.TricksHORIZONTAL, input.GetAxis(InputNames.HorizontalR));
        }

        // Key axes ramp like a player's thumb on a stick, so a held key passes through part throttle:
        // a full stroke from rest is what the bike treats as being stuck.
        var dt = Time.DeltaTime;
        RestartRampsAfterTeleport();
        var vertical = Ramp(ref keyVertical, input.GetAxis(InputNames.Vertical), dt);
        if (pedal == 0)
            Override(ref hub.Vertical, UnderFullAtRest(vertical));
        else if (pedal == 1)
            Override(ref hub.Vertical, UnderFullAtRest(-vertical));

        var horizontal = SteerInput(input, dt);
        var lean = Ramp(ref keyLean, input.GetAxis(InputNames.HorizontalMass), dt);
        if (bars == 0)
        {
            Override(ref hub.Horizontal, horizontal);
            Override(ref hub.HorizontalMassShift, lean * sidewaysSign);
        }
        else if (bars == 1)
        {
            Override(ref hub.Horizontal, -horizontal);
            Override(ref hub.HorizontalMassShift, -lean * sidewaysSign);
        }

        var mass = Ramp(ref keyMass, input.GetAxis(InputNames.VerticalMass), dt);
        if (flips == 0)
            Override(ref hub.VerticalMassShift, -mass * foreAftSign);
        else if (flips == 1)
            Override(ref hub.VerticalMassShift, mass * foreAftSign);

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

    // Towards the pressed value at the sensitivity, back to rest at the gravity, and straight through 0
    // when the press reverses.
    private float Ramp(ref float state, float raw, float dt) => Ramp(ref state, raw, dt, axisSENSITIVITY, axisGRAVITY);

    private static float Ramp(ref float state, float raw, float dt, float rise, float fall)
    {
        if (raw == 0f)
            state = Engine.EngineMath.MoveTowards(state, 0f, fall * dt);
        else
        {
            if (state != 0f && MathF.Sign(state) != MathF.Sign(raw))
                state = 0f;
            state = Engine.EngineMath.MoveTowards(state, raw, rise * dt);
        }

        return state;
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
        if (input.GetButton(InputNames.Jump))
            BunnyHop_START();
        if (jumpReleasePending || (input.GetButtonUp(InputNames.Jump) && releaseConsumedFrame != frame))
        {
            jumpReleasePending = false;
            releaseConsumedFrame = frame;
            BunnyHop();
        }

        if (rewindPending || (input.GetButtonDown(InputNames.Rewind) && pressConsumedFrame != frame))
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

        // A frozen game runs no step: a key pressed behind the pause panel (or typed into a name there) is
        // meant for the panel, not kept for the ride to act on once it resumes.
        if (Time.TimeScale <= 0f)
        {
            rewindPending = false;
            jumpReleasePending = false;
            ShowKeysOnSticks(input);
            return;
        }

        if (input.GetButtonUp(InputNames.Jump) && releaseConsumedFrame != frame)
            jumpReleasePending = true;
        if (input.GetButtonDown(InputNames.Rewind) && pressConsumedFrame != frame)
            rewindPending = true;
        ShowKeysOnSticks(input);
        FadeSticks(input, Time.UnscaledDeltaTime);
    }

    // The sticks show the keys that drive them: the handle moves the way the key points, so a player on
    // a keyboard sees the input the game reads.
    private void ShowKeysOnSticks(InputState input)
    {
        SetDisplay(joystickLeft, new Vector2(keyHorizontal, keyMass));
        SetDisplay(joystickRight, new Vector2(keyLean, keyVertical));
        var tricks = input.GetButton(InputNames.Tricks)
            ? new Vector2(input.GetAxis(InputNames.HorizontalR), input.GetAxis(InputNames.VerticalR))
            : Vector2.Zero;
        SetDisplay(joystickTRICKS, tricks);
    }

    private static void SetDisplay(Engine.UI.Joystick? stick, Vector2 value)
    {
        if (stick != null)
            stick.DisplayValue = value;
    }
}
