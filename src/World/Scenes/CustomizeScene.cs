using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.World.Scenes;

/// <summary>"00 Customize": the rider kit colours.</summary>
public static class CustomizeScene
{
    public static void Build(Scene scene)
    {
        SceneScaffold.AddPrefsHub(scene);
        SceneScaffold.AddCamera(scene, new Vector3(0f, 1.5f, -4f));
        Menus.CustomizeMenu.Build(scene, SceneScaffold.AddSceneSwitch(scene));
    }
}
