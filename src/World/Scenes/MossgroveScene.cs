using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.World.Scenes;

/// <summary>"Mossgrove": where the King of the Mountain final splash leads.</summary>
public static class MossgroveScene
{
    public static void Build(Scene scene)
    {
        SceneScaffold.AddPrefsHub(scene);
        SceneScaffold.AddCamera(scene, new Vector3(0f, 2f, -6f));
        SceneScaffold.AddSceneSwitch(scene);
    }
}
