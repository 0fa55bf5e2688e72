using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.App;
using Singletrack.World.OpenMountain;
using Singletrack.World.Race;

namespace Singletrack.World.Scenes;

/// <summary>"01 Trail Map" and "XX Trail Map": the open mountain with all its trails.</summary>
public static class OpenMountainScene
{
    public static void Build(Scene scene)
    {
        SceneScaffold.AddPrefsHub(scene);
        var camera = SceneScaffold.AddCamera(scene, new Vector3(0f, 2f, -6f));
        SceneScaffold.AddSceneSwitch(scene);
        scene.CreateObject("welcomeScreen").AddComponent<welcomeScreen>();
        OpenMountainWorld.Build(scene);
        RaceTrailScene.FrameStart(camera.Transform, scene);
    }
}
