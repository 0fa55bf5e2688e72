using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.Terrain;
using Singletrack.Game.Mountain;

namespace Singletrack.World.Hud;

/// <summary>
/// The gate on the summit in its two states: open, its two wings swung back against the posts, and shut,
/// a barred gate across the way that the bike cannot pass. The quest line switches them; the mountain
/// starts with the gate open.
/// </summary>
public static class SummitGate
{
    public const string OpenName = "SummitGateOPEN";
    public const string ShutName = "SummitGateSHUT";

    /// <summary>How far behind the summit's standing spot the gate stands, so a rider put there is never inside it.</summary>
    public const float Behind = 7f;

    private const float Width = 5f;

    private static readonly Color Wood = Color.FromHex(0x6B4A2E);
    private static readonly Color Bar = Color.FromHex(0xD8402A);

    public static (SceneObject Open, SceneObject Shut) Build(Scene scene, TerrainData terrain)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(terrain);
        var summit = DestinationTable.All.FirstOrDefault(d => d.Name == "Summit");
        var turn = EngineMath.FromEuler(0f, summit?.Euler.Y ?? 0f, 0f);
        var spot = (summit?.Position ?? Vector3.Zero) - (Vector3.Transform(Vector3.UnitZ, turn) * Behind);
        spot.Y = terrain.GetHeight(spot.X, spot.Z);
        var material = new Material("Summit Gate", Color.White);

        var open = scene.CreateObject(OpenName, spot, turn);
        open.AddComponent(new MeshRenderer { Mesh = Posts().WithColor(Wood)
            .Box(new Vector3(-Width / 2f, 0.75f, -1.2f), new Vector3(0.1f, 1f, 2.3f))
            .Box(new Vector3(Width / 2f, 0.75f, -1.2f), new Vector3(0.1f, 1f, 2.3f)).ToMesh("Summit Gate Open"), Material = material });

        var shut = scene.CreateObject(ShutName, spot, turn);
        shut.AddComponent(new MeshRenderer { Mesh = Posts().WithColor(Wood)
            .Box(new Vector3(0f, 0.75f, 0f), new Vector3(Width, 1f, 0.1f))
            .WithColor(Bar).Box(new Vector3(0f, 1.35f, 0.02f), new Vector3(Width, 0.18f, 0.14f)).ToMesh("Summit Gate Shut"), Material = material });
        shut.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.9f, 0f), Size = new Vector3(Width, 1.8f, 0.3f) });
        shut.SetActive(false);
        return (open, shut);
    }

    private static MeshBuilder Posts() => new MeshBuilder().WithColor(Wood)
        .Box(new Vector3(-(Width / 2f) - 0.15f, 1f, 0f), new Vector3(0.25f, 2f, 0.25f))
        .Box(new Vector3((Width / 2f) + 0.15f, 1f, 0f), new Vector3(0.25f, 2f, 0.25f));
}
