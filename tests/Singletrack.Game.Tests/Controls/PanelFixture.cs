using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.Controls;
using Singletrack.Game.Ride;

namespace Singletrack.Game.Tests.Controls;

/// <summary>A ride scene cut down to the control panel, its hub, its sticks and the bike's flags.</summary>
internal sealed class PanelFixture : IDisposable
{
    private readonly Dictionary<string, bool> buttons = [];

    public PanelFixture(Action<PanelFixture>? before = null)
    {
        Runtime = new Runtime();
        Runner = new HeadlessRunner(Runtime);
        Runtime.InputSource = input =>
        {
            foreach (var (name, down) in buttons)
                input.SetButton(name, down);
        };
        before?.Invoke(this);
        Runtime.Scenes.Register("Panel", 1, Build);
        Runtime.Scenes.LoadNow("Panel");
        Runner.RunFrames(1);
    }

    public Runtime Runtime { get; }

    public HeadlessRunner Runner { get; }

    public mobileControls Panel { get; private set; } = null!;

    public controlHub Hub { get; private set; } = null!;

    public bicycle_code Bike { get; private set; } = null!;

    public teleportRider Teleport { get; private set; } = null!;

    public Joystick Left { get; private set; } = null!;

    public Joystick Right { get; private set; } = null!;

    public Joystick Tricks { get; private set; } = null!;

    public SceneObject BrakeBar { get; private set; } = null!;

    public RectTransform BrakeBarRect { get; private set; } = null!;

    /// <summary>Holds or lets go a named button from the next frame on, as a device would.</summary>
    public void Button(string name, bool down) => buttons[name] = down;

    public void SetPrefs(int pedal, int bars, int flips)
    {
        Runtime.Prefs.SetInt("[GAME] Pedal Controls", pedal);
        Runtime.Prefs.SetInt("[GAME] Bar Controls", bars);
        Runtime.Prefs.SetInt("[GAME] Flips Controls", flips);
    }

    /// <summary>One frame of one physics step.</summary>
    public void Step(int frames = 1) => Runner.RunFrames(frames);

    private void Build(Scene scene)
    {
        var bike = scene.CreateObject("Bike");
        Hub = bike.AddComponent<controlHub>();
        Bike = bike.AddComponent<bicycle_code>();
        Teleport = bike.AddComponent<teleportRider>();
        var hud = scene.CreateObject("HUD");
        Left = hud.CreateChild("Left").AddComponent<Joystick>();
        Right = hud.CreateChild("Right").AddComponent<Joystick>();
        Tricks = hud.CreateChild("Tricks").AddComponent<Joystick>();
        BrakeBar = hud.CreateChild("SpeedBarRed");
        BrakeBarRect = BrakeBar.AddComponent<RectTransform>();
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

    public void Dispose() => Runtime.Dispose();
}
