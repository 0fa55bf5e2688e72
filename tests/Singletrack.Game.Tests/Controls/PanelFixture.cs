using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.Controls;
using Singletrack.Game.Ride;

namespace Singletrack.Game.Tests.Controls;

/// <summary>
/// A ride scene cut down to the control panel, its hub, its three on-screen sticks (pushed with touches,
/// as a finger would) and the bike's flags.
/// </summary>
internal sealed class PanelFixture : SceneFixture
{
    private const float StickDiameter = 300f;
    private readonly Dictionary<string, bool> buttons = [];
    private readonly Dictionary<Joystick, int> touchIds = [];
    private readonly List<Action<Engine.Input.InputState>> pending = [];

    public PanelFixture()
    {
        Runtime.InputSource = input =>
        {
            foreach (var (name, down) in buttons)
                input.SetButton(name, down);
            foreach (var touch in pending)
                touch(input);
            pending.Clear();
        };
        Load("Panel", 1, Build);
        Runner.RunFrames(1);
    }

    public mobileControls Panel { get; private set; } = null!;

    public controlHub Hub { get; private set; } = null!;

    public bicycle_code Bike { get; private set; } = null!;

    public teleportRider Teleport { get; private set; } = null!;

    public Joystick Left { get; private set; } = null!;

    public Joystick Right { get; private set; } = null!;

    public Joystick Tricks { get; private set; } = null!;

    public SceneObject BrakeBar { get; private set; } = null!;

    public RectTransform BrakeBarRect { get; private set; } = null!;

    /// <summary>The hub's four riding axes as they stand: pedal, steering, lean and weight shift.</summary>
    public (float Vertical, float Horizontal, float Lean, float MassShift) Axes =>
        (Hub.Vertical, Hub.Horizontal, Hub.HorizontalMassShift, Hub.VerticalMassShift);

    /// <summary>Holds a finger on a stick so that it reads that value (inside the unit circle) from the next step on.</summary>
    public void Hold(Joystick stick, float x, float y)
    {
        var centre = stick.Background!.ScreenRect.Center;
        var radius = StickDiameter * 0.5f;
        var id = touchIds.TryGetValue(stick, out var known) ? known : touchIds[stick] = touchIds.Count + 1;
        var at = centre + new Vector2(x * radius, -y * radius);
        pending.Add(input => input.TouchDown(id, at));
        Runner.RunFrames(1);
    }

    public void Release(Joystick stick)
    {
        if (touchIds.TryGetValue(stick, out var id))
            pending.Add(input => input.TouchUp(id));
        Runner.RunFrames(1);
    }

    /// <summary>Holds or lets go a named button from the next frame on, as a device would.</summary>
    public void Button(string name, bool down) => buttons[name] = down;

    public void SetPrefs(int pedal, int bars, int flips)
    {
        Runtime.Prefs.SetInt("[GAME] Pedal Controls", pedal);
        Runtime.Prefs.SetInt("[GAME] Bar Controls", bars);
        Runtime.Prefs.SetInt("[GAME] Flips Controls", flips);
    }

    /// <summary>Frames of one physics step each.</summary>
    public void Step(int frames = 1) => Runner.RunFrames(frames);

    private void Build(Scene scene)
    {
        var bike = scene.CreateObject("Bike");
        Hub = bike.AddComponent<controlHub>();
        // The bike's flags only: kept off the scene, so its physics step (which needs wheels) never runs.
        Bike = new SceneObject("Bike Flags").AddComponent<bicycle_code>();
        Teleport = bike.AddComponent<teleportRider>();
        UiFactory.CreateEventSystem(scene);
        var hud = UiFactory.CreateCanvas(scene, "HUD").SceneObject;
        Left = StickAt(hud, "Left", 300f);
        Right = StickAt(hud, "Right", 1600f);
        Tricks = StickAt(hud, "Tricks", 950f);
        BrakeBar = UiFactory.CreateImage(hud, "SpeedBarRed", UiTheme.Negative).SceneObject;
        BrakeBarRect = BrakeBar.GetComponent<RectTransform>()!;
        Panel = hud.AddComponent<mobileControls>();
        Panel.outsideControls = Hub;
        Panel.linkToBike = Bike;
        Panel.teleportRiderLINK = Teleport;
        Panel.joystickLeft = Left;
        Panel.joystickRight = Right;
        Panel.joystickTRICKS = Tricks;
        Panel.SpeedBarRed = BrakeBar;
        Panel.SpeedBarRedRECT = BrakeBarRect;
        Panel.UI_Bars = hud.CreateChild("UI_Bars");
        Panel.UI_Pedals = hud.CreateChild("UI_Pedals");
        Panel.UI_Jump = hud.CreateChild("UI_Jump");
        Panel.UI_Rewind = hud.CreateChild("UI_Rewind");
    }

    private static Joystick StickAt(SceneObject hud, string name, float x)
    {
        var stick = UiFactory.CreateJoystick(hud, name, StickDiameter);
        stick.DeadZone = 0.01f;
        stick.Rect().Place(Anchors.BottomLeft, Anchors.Center, new Vector2(x, 300f), new Vector2(StickDiameter, StickDiameter));
        return stick;
    }
}
