using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.World.Scenes;

/// <summary>"00 Downhill Menu": race trail choice, medals and leaderboards.</summary>
public static class DownhillMenuScene
{
    public static void Build(Scene scene)
    {
        SceneScaffold.AddPrefsHub(scene);
        SceneScaffold.AddCamera(scene, new Vector3(0f, 1.5f, -4f));
        SceneScaffold.AddSceneSwitch(scene);
        Menus.DownhillMenu.Build(scene);
    }
}
