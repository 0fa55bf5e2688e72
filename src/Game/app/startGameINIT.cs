using Singletrack.Engine;

namespace Singletrack.Game.App;

/// <summary>The start screen's button into the open mountain.</summary>
public sealed class startGameINIT : Behaviour
{
    public void OpenTrailMapSCENE() => Scene.Runtime.Scenes.LoadScene(GameScenes.TrailMap);
}
