using Singletrack.Engine;

namespace Singletrack.Game.Camera;

/// <summary>
/// Shows the loading panel in the last frame before a scene load: the next scene builds in one blocking
/// step, so the frame drawn just before it is the one the player sees while it builds.
/// </summary>
public sealed class loadingCOVER : Behaviour
{
    /// <summary>The loading panel with its spinner; hidden while the scene runs.</summary>
    public SceneObject? loadingPANEL;

    protected override void Start() => loadingPANEL?.SetActive(false);

    protected override void LateUpdate()
    {
        // A restart builds this scene again from the cached world, too quickly for the panel to mean anything.
        var next = Scene.Runtime.Scenes.PendingLoad;
        if (loadingPANEL != null && next != null && next != Scene.Name && !loadingPANEL.ActiveSelf)
            loadingPANEL.SetActive(true);
    }
}
