using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Camera;
using Singletrack.Game.Kit;
using Singletrack.World.Bike;
using Singletrack.World.Rider;

namespace Singletrack.World.Scenes;

/// <summary>
/// "00 Customize": the rider on the bike on a small turntable of ground, an orbit camera round them, and
/// the kit menus; every swatch dresses the rider at once.
/// </summary>
public static class CustomizeScene
{
    public const string TurntableName = "Turntable";
    public const string OrbitTargetName = "OrbitTarget";

    /// <summary>How high above the bike's root the camera looks: about the rider's chest.</summary>
    public static readonly Vector3 LookHeight = new(0f, 0.75f, 0f);

    private const float TurntableRadius = 1.7f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        SceneScaffold.AddPrefsHub(scene);
        var switcher = SceneScaffold.AddSceneSwitch(scene);
        scene.CreateObject("Lighting").AddComponent(new SceneLighting
        {
            SkyZenith = Color.FromHex(0x1B3A4B),
            SkyHorizon = Color.FromHex(0x5F7F8C),
            SkyGround = Color.FromHex(0x0B1116),
            SunIntensity = 0.9f,
        });

        // The kit comes first, so the bike's own dressing finds it and the screen's rider shares it.
        var kit = scene.CreateObject(KitWiring.SourceName).AddComponent<kitColors>();
        KitPalette.Fill(kit);
        AddTurntable(scene);
        var rig = BikePrefab.Build(scene, new Vector3(0f, 0.55f, 0f), Quaternion.Identity);

        // A bike on show: no stick or key drives it, so it stands with the rider's foot down.
        rig.Panel.Enabled = false;
        KitWiring.Show(kit, rig.Rider.SceneObject.GetComponent<kitColorsSTART>()!);

        // The orbit point sits on the bike's root, so a press on the bike retargets it where it already
        // is; the offset lifts the view to the rider.
        var pivot = scene.CreateObject(OrbitTargetName, rig.Root.Transform.Position, Quaternion.Identity);
        AddOrbitCamera(scene, pivot.Transform);
        Menus.CustomizeMenu.Build(scene, switcher, kit);
    }

    private static void AddTurntable(Scene scene)
    {
        var table = scene.CreateObject(TurntableName);
        table.Tag = birdsEye.GroundTag;
        var box = table.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, -0.25f, 0f);
        box.Size = new Vector3(TurntableRadius * 2f, 0.5f, TurntableRadius * 2f);
        var renderer = table.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder()
            .WithColor(Color.FromHex(0x5A4632)).Cylinder(new Vector3(0f, -0.3f, 0f), TurntableRadius, 0.24f, 48)
            .WithColor(Color.FromHex(0x4E7A34)).Cylinder(new Vector3(0f, -0.06f, 0f), TurntableRadius - 0.04f, 0.06f, 48)
            .ToMesh("turntable");
        renderer.Material = new Material(TurntableName, Color.White);
    }

    private static void AddOrbitCamera(Scene scene, Transform pivot)
    {
        // From the front right, a little above: the bike's drive side and the rider's face.
        var rotation = EngineMath.FromEuler(19f, -118f, 0f);
        var position = pivot.Position + LookHeight - (Vector3.Transform(Vector3.UnitZ, rotation) * 4.6f);
        var camera = scene.CreateObject("Main Camera", position, rotation);
        camera.Tag = "MainCamera";
        camera.AddComponent<Engine.Rendering.Camera>().FieldOfView = 45f;
        var orbit = camera.AddComponent<birdsEye>();
        orbit.target = pivot;
        orbit.targetOffset = -LookHeight;
        orbit.minDistance = 1.6f;
        orbit.maxDistance = 8f;
        orbit.xSpeed = 150f;
        orbit.ySpeed = 100f;
        orbit.yMinLimit = -5;
        orbit.yMaxLimit = 70;
        orbit.padTurnRate = 90f;
    }
}
