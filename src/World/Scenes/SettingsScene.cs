/*
 * Assembles the settings screen, creating the preference hub before the camera, scene switch and
 * menu so its defaults are stored first.
 */
using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.World.Scenes;

/// <summary>"00 Settings": the settings screen.</summary>
public static class SettingsScene
{
    public static void Build(Scene scene)
    {
        SceneScaffold.AddPrefsHub(scene);
        SceneScaffold.AddCamera(scene, new Vector3(0f, 1.5f, -4f));
        SceneScaffold.AddSceneSwitch(scene);
        Menus.SettingsMenu.Build(scene);
    }
}
