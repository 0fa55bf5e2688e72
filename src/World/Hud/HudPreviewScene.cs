using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Timing;
using Singletrack.World.Bike;
using Singletrack.World.Fixtures;

namespace Singletrack.World.Hud;

/// <summary>
/// A flat meadow with a few blocks and the bike, its camera rig and its HUD: the quick way to look at
/// the ride presentation in the window.
/// </summary>
public static class HudPreviewScene
{
    public const string Name = "HUD Preview";

    public static void Register(Runtime runtime, int buildIndex = 90)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.Register(Name, buildIndex, Build);
    }

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var ground = FixtureGround.Flat(scene, "Meadow", 0f, -200f, 200f, -200f, 400f);
        Tint(ground, Color.FromHex(0x5E8C3A));
        var rocks = new[] { new Vector3(-6f, 1f, 20f), new Vector3(7f, 1.5f, 34f), new Vector3(-9f, 2f, 55f), new Vector3(4f, 1f, 70f), new Vector3(-3f, 3f, 95f) };
        for (var i = 0; i < rocks.Length; i++)
            Tint(FixtureGround.Block(scene, "Rock " + i, rocks[i], new Vector3(2.5f, rocks[i].Y * 2f, 2.5f)), Color.FromHex(0x8A8F94));

        // A record to show beside the trophy.
        scene.Runtime.Prefs.SetFloat(TrailKeys.TR(string.Empty), 63.5f);
        var bike = BikePrefab.Build(scene, new Vector3(0f, 0.55f, 0f), Quaternion.Identity);
        var rig = CameraRig.Build(scene, bike);
        RideHud.Build(scene, bike.Panel, rig);
    }

    private static void Tint(SceneObject obj, Color color)
    {
        var renderer = obj.GetComponent<MeshRenderer>();
        if (renderer != null)
            renderer.Material = new Material(obj.Name, color);
    }
}
