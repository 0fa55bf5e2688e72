using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.World.Rider;

namespace Singletrack.World.Hud;

/// <summary>
/// The leader splash's figure: the rider standing on the top step of a podium, both arms up, with a camera
/// of its own that takes over the view while the figure is out. Kept inactive as a template; the
/// challenge spawns a copy where the figure stands.
/// </summary>
public static class LeaderFigure
{
    public const string TemplateName = "LeaderDUMMY_TEMPLATE";

    /// <summary>Above every ride camera, so the figure's view wins while it is out.</summary>
    public const int CameraDepth = 50;

    /// <summary>Height of the winner's step; the figure's feet stand on it.</summary>
    public const float TopStep = 0.9f;

    // Arms thrown up, legs straight: the winner's stance.
    private static readonly (string Bone, Vector3 Degrees)[] Stance =
    [
        (RiderBones.Hips, new Vector3(0f, 0f, 0f)),
        (RiderBones.Chest, new Vector3(-22f, 0f, 0f)),
        (RiderBones.LeftArm, new Vector3(-150f, 0f, -28f)),
        (RiderBones.LeftForearm, new Vector3(-25f, 0f, 0f)),
        (RiderBones.RightArm, new Vector3(-150f, 0f, 28f)),
        (RiderBones.RightForearm, new Vector3(-25f, 0f, 0f)),
        (RiderBones.LeftUpperLeg, new Vector3(0f, 0f, -4f)),
        (RiderBones.LeftLeg, new Vector3(4f, 0f, 0f)),
        (RiderBones.RightUpperLeg, new Vector3(0f, 0f, 4f)),
        (RiderBones.RightLeg, new Vector3(4f, 0f, 0f)),
    ];

    /// <summary>Builds the inactive template at the scene's root.</summary>
    public static SceneObject Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var template = scene.CreateObject(TemplateName);
        var podium = template.CreateChild("Podium");
        podium.AddComponent(new MeshRenderer { Mesh = PodiumMesh(), Material = new Material("Podium", Color.White) });

        var figure = template.CreateChild("LeaderRIDER");
        RiderBuilder.Build(figure);

        // Dressed in the player's kit as each copy starts, as a crash ragdoll is.
        KitWiring.WearOnRagdoll(KitWiring.Source(scene), figure);
        foreach (var (bone, degrees) in Stance)
        {
            if (figure.Find(bone) is { } b)
                b.Transform.LocalRotation = EngineMath.FromEuler(degrees);
        }

        // Stand the feet on the top step, wherever the rest pose puts them.
        var feet = figure.Find(RiderBones.LeftFoot)!.Transform.Position.Y;
        figure.Transform.LocalPosition = new Vector3(0f, TopStep - feet + 0.06f, 0f);

        // From the front, a little to the figure's left and below its head, so the splash's panel fits beside it.
        var eye = new Vector3(1.8f, 2.3f, 6.6f);
        var look = new Vector3(-1.9f, 1.5f, 0f);
        var camera = template.CreateChild("LeaderCAMERA");
        camera.Transform.LocalPosition = eye;
        camera.Transform.LocalRotation = EngineMath.LookRotation(look - eye, Vector3.UnitY);
        camera.AddComponent(new Engine.Rendering.Camera { FieldOfView = 40f, Depth = CameraDepth });
        template.SetActive(false);
        return template;
    }

    // Three steps, the winner's in the middle, each with its place in a stripe on the front.
    private static Mesh PodiumMesh()
    {
        var b = new MeshBuilder();
        (float X, float H, Color Stripe)[] steps = [(0f, TopStep, UiTheme.Gold), (-1.05f, 0.6f, UiTheme.Silver), (1.05f, 0.4f, UiTheme.Bronze)];
        foreach (var (x, h, stripe) in steps)
        {
            b.WithColor(Color.FromHex(0xECEFF2)).Box(new Vector3(x, h / 2f, 0f), new Vector3(1.05f, h, 1.1f));
            b.WithColor(stripe).Box(new Vector3(x, h - 0.12f, 0.56f), new Vector3(1.06f, 0.12f, 0.02f));
        }

        return b.WithColor(Color.FromHex(0x2A3744)).Box(new Vector3(0f, 0.02f, 0f), new Vector3(3.6f, 0.04f, 1.6f)).ToMesh("Leader Podium");
    }
}
