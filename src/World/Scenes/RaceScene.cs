using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.App;
using Singletrack.World.Race;

namespace Singletrack.World.Scenes;

/// <summary>"NN Trail": one race trail from its start gate to its finish gate.</summary>
public static class RaceScene
{
    public static void Build(Scene scene, int raceNumber)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var trail = TrailCatalogue.Race(raceNumber)
            ?? throw new ArgumentOutOfRangeException(nameof(raceNumber), raceNumber, "Race numbers run from 1 to 18.");
        SceneScaffold.AddPrefsHub(scene);
        var camera = SceneScaffold.AddCamera(scene, new Vector3(0f, 2f, -6f));
        SceneScaffold.AddSceneSwitch(scene);
        RaceTrailScene.Build(scene, trail.Name);
        RaceTrailScene.FrameStart(camera.Transform, scene);
    }
}
