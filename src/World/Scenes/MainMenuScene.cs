/*
 * Builds the start screen: preference defaults go in first, so they are stored before other
 * behaviours wake, then the camera, scene switch, start-up behaviours and finally the menu.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.App;

namespace Singletrack.World.Scenes;

/// <summary>"00 Main Menu": the start screen.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        SceneScaffold.AddPrefsHub(scene);
        SceneScaffold.AddCamera(scene, new Vector3(0f, 1.5f, -4f));
        SceneScaffold.AddSceneSwitch(scene);
        scene.CreateObject("startGameINIT").AddComponent<startGameINIT>();
        scene.CreateObject("welcomeScreen").AddComponent<welcomeScreen>();
        Menus.MainMenu.Build(scene);
    }
}
