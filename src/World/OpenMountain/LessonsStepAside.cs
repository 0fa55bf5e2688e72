using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.Camera;

namespace Singletrack.World.OpenMountain;

/// <summary>
/// The first-ride lessons stop drawing while the ride is paused (the pause panel or the settings over the
/// ride) or while one of the skills area's cards or banners is up, so no card stands behind another, and
/// come back as the ride goes on. While aside, Confirm works the card in front (BEGIN), not a hidden GOT IT.
/// </summary>
internal sealed class LessonsStepAside : Behaviour
{
    public pauseMenu? Pause;

    public Canvas? Lessons;

    /// <summary>Panels the lessons keep out of the way of while any of them shows.</summary>
    public List<SceneObject?> Covers = [];

    private bool hidHere;

    protected override void Start() => Pause ??= Scene.FindComponent<pauseMenu>(includeInactive: true);

    protected override void LateUpdate()
    {
        if (Lessons == null)
            return;
        var covered = (Pause?.GameIsPaused ?? false) || Covers.Exists(c => c is { ActiveInHierarchy: true });
        if (covered && Lessons.Enabled)
        {
            Lessons.Enabled = false;
            hidHere = true;
        }
        else if (!covered && hidHere)
        {
            Lessons.Enabled = true;
            hidHere = false;
        }
    }
}
