using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.Camera;

namespace Singletrack.World.OpenMountain;

/// <summary>
/// The first-ride lessons stop drawing while the ride is paused (the pause panel or the settings over the
/// ride), so no dimmed card stands behind the panel, and come back as the ride goes on.
/// </summary>
internal sealed class LessonsStepAside : Behaviour
{
    public pauseMenu? Pause;

    public Canvas? Lessons;

    private bool hidHere;

    protected override void Start() => Pause ??= Scene.FindComponent<pauseMenu>(includeInactive: true);

    protected override void LateUpdate()
    {
        if (Pause == null || Lessons == null)
            return;
        if (Pause.GameIsPaused && Lessons.Enabled)
        {
            Lessons.Enabled = false;
            hidHere = true;
        }
        else if (!Pause.GameIsPaused && hidHere)
        {
            Lessons.Enabled = true;
            hidHere = false;
        }
    }
}
