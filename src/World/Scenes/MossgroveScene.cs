using Singletrack.Engine;
using Singletrack.Game.App;
using Singletrack.Game.Camera;
using Singletrack.World.Mossgrove;

namespace Singletrack.World.Scenes;

/// <summary>
/// "Mossgrove": where the King of the Mountain final splash leads. A quiet valley with a loop trail round a
/// pond, no clock and no gates; the pause panel's way out goes back to the start screen.
/// </summary>
public static class MossgroveScene
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        SceneScaffold.AddPrefsHub(scene);
        SceneScaffold.AddSceneSwitch(scene);
        var panel = MossgroveWorld.Build(scene).GetComponent<Game.Ride.bicycle_code>()?.mobileControlsLINK;
        scene.CreateObject("gameSettings").AddComponent<gameSettings>().mobileControlsLINK = panel;
        RaceScene.AddPresentation(scene);

        // No clock and no record: nothing here is timed.
        scene.CreateObject("runClockSwitch").AddComponent<Game.Mountain.runClockSwitch>().mobileControlsLINK = panel;
        if (scene.FindComponent<pauseMenu>(includeInactive: true) is { } pause)
            pause.LeaveSCENE = GameScenes.MainMenu;
    }
}
