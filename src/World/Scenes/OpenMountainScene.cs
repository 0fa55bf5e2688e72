using Singletrack.Engine;
using Singletrack.Game.App;
using Singletrack.World.OpenMountain;

namespace Singletrack.World.Scenes;

/// <summary>"01 Trail Map" and "XX Trail Map": the open mountain with all its trails.</summary>
public static class OpenMountainScene
{
    public static void Build(Scene scene)
    {
        SceneScaffold.AddPrefsHub(scene);
        SceneScaffold.AddSceneSwitch(scene);
        scene.CreateObject("welcomeScreen").AddComponent<welcomeScreen>();
        var rider = OpenMountainWorld.Build(scene);
        var map = OpenMountainWiring.AddBehaviours(scene, rider);
        RaceScene.AddPresentation(scene);
        OpenMountainWiring.AddHudLinks(scene, map);
        OpenMountainWiring.AddSkills(scene, map);
    }
}
