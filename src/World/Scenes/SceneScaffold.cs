using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Game.App;

namespace Singletrack.World.Scenes;

/// <summary>The objects nearly every scene starts with.</summary>
internal static class SceneScaffold
{
    /// <summary>
    /// The first-run defaults go on the scene's first object, so they are in the store before any other
    /// behaviour wakes; any scene can be the first the game opens.
    /// </summary>
    public static prefsHUB AddPrefsHub(Scene scene) => scene.CreateObject("prefsHUB").AddComponent<prefsHUB>();

    public static sceneSwitchHUB AddSceneSwitch(Scene scene) =>
        scene.CreateObject("sceneSwitchHUB").AddComponent<sceneSwitchHUB>();

    public static Camera AddCamera(Scene scene, Vector3 position)
    {
        var camera = scene.CreateObject("Main Camera", position, Quaternion.Identity);
        camera.Tag = "MainCamera";
        return camera.AddComponent<Camera>();
    }
}
