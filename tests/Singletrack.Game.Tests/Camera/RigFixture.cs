using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Cameras;
using Singletrack.Engine.UI;
using Singletrack.Game.Camera;
using Singletrack.Game.Controls;
using Singletrack.Game.Ride;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Tests.Camera;

/// <summary>A ride scene cut down to the camera rig, the bike's flags, the panel and the pause menu.</summary>
internal sealed class RigFixture : SceneFixture
{
    public RigFixture(Action<RigFixture>? before = null)
    {
        before?.Invoke(this);
        Load("Rig", 3, Build);
        Runner.RunFrames(1);
    }

    public int Builds { get; private set; }

    public camSwitch Rig { get; private set; } = null!;

    public bicycle_code Bike { get; private set; } = null!;

    public controlHub Hub { get; private set; } = null!;

    public mobileControls Panel { get; private set; } = null!;

    public timerCode Timer { get; private set; } = null!;

    public trailsKOTM Kotm { get; private set; } = null!;

    public pauseMenu Pause { get; private set; } = null!;

    public Label Speed { get; private set; } = null!;

    public Label Altitude { get; private set; } = null!;

    public Label Seconds { get; private set; } = null!;

    public Label Hundredths { get; private set; } = null!;

    public RectTransform Icon { get; private set; } = null!;

    /// <summary>Holds a finger on the left stick, pushed sideways by that fraction of its radius.</summary>
    public void HoldLeftStick(float x)
    {
        var centre = Panel.joystickLeft!.Background!.ScreenRect.Center;
        // Devices write touches after the frame's input reset, so the finger goes down inside the poll.
        Runtime.InputSource = input =>
        {
            input.TouchDown(1, centre + new Vector2(x * 150f, 0f));
            Runtime.InputSource = null;
        };
        Runner.RunFrames(1);
    }

    private void Build(Scene scene)
    {
        Builds++;
        var bike = scene.CreateObject("Bike");
        Hub = bike.AddComponent<controlHub>();
        // The bike's flags only: kept off the scene, so its physics step (which needs wheels) never runs.
        Bike = new SceneObject("Bike Flags").AddComponent<bicycle_code>();
        Timer = bike.AddComponent<timerCode>();
        Timer.trailName = "Little Ridge";
        Kotm = bike.AddComponent<trailsKOTM>();

        // The panel is left without its hub, so the tests write the steering themselves.
        UiFactory.CreateEventSystem(scene);
        var hud = UiFactory.CreateCanvas(scene, "HUD").SceneObject;
        Panel = hud.AddComponent<mobileControls>();
        Panel.joystickLeft = UiFactory.CreateJoystick(hud, "Left", 300f);
        Panel.joystickLeft.DeadZone = 0.01f;

        var rigObject = scene.CreateObject("Camera Rig", new Vector3(0f, 10f, 0f), Quaternion.Identity);
        Rig = rigObject.AddComponent<camSwitch>();
        Rig.bicycle_codeLINK = Bike;
        Rig.outsideControls = Hub;
        Rig.mobileControlsLINK = Panel;
        Rig.timerCodeLINK = Timer;
        Rig.trailsKOTMLINK = Kotm;
        Rig.frontCamGO = scene.CreateObject("frontCamGO");
        Rig.frontCAM = Rig.frontCamGO.AddComponent<VirtualCamera>();
        Rig.frontCAM.Follow = bike.Transform;
        Rig.followCamGO = scene.CreateObject("followCamGO");
        Rig.followCAM = Rig.followCamGO.AddComponent<VirtualCamera>();
        Rig.followCAM.Follow = bike.Transform;
        Rig.followCamGO.SetActive(false);
        Speed = UiFactory.CreateLabel(hud, "Speed", "");
        Altitude = UiFactory.CreateLabel(hud, "Altitude", "");
        Seconds = UiFactory.CreateLabel(hud, "Secs", "");
        Hundredths = UiFactory.CreateLabel(hud, "Milli", "");
        Icon = UiFactory.CreateRect(hud, "Icon");
        Rig.DroneSPEED_TEXT = Speed;
        Rig.DroneVERT_TEXT = Altitude;
        Rig.timeSecs_DIFF = Seconds;
        Rig.timeMilli_DIFF = Hundredths;
        Rig.iconDIFF = Icon;

        var pauseObject = scene.CreateObject("Pause");
        Pause = pauseObject.AddComponent<pauseMenu>();
        Pause.timerCodeLINK = Timer;
        Pause.PauseSCREEN = pauseObject.CreateChild("PauseSCREEN");
        Pause.PauseSCREEN.SetActive(false);

        var main = scene.CreateObject("Main Camera");
        main.AddComponent<Engine.Rendering.Camera>();
        main.AddComponent<CameraBrain>();
    }
}
