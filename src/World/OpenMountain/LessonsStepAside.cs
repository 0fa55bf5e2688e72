using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Camera;

namespace Singletrack.World.OpenMountain;

/// <summary>
/// The first-ride lessons stop drawing while the ride is paused (the pause panel or the settings over the
/// ride) or while one of the skills area's cards or banners is up, so no card stands behind another, and
/// come back as the ride goes on. Stepping aside lets go of the keyboard's selection too, so Enter works
/// the card in front (BEGIN), not the hidden GOT IT.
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
            Step(aside: true);
            var events = Runtime?.Ui.EventSystem;
            if (events?.Selected is { } selected && selected.Transform.IsChildOf(Lessons.Transform))
                events.SetSelected(null);
        }
        else if (!covered && hidHere)
        {
            Step(aside: false);
        }
    }

    // The cards' own focus keepers rest too, or they would take the selection straight back.
    private void Step(bool aside)
    {
        Lessons!.Enabled = !aside;
        hidHere = aside;
        foreach (var focus in Lessons.SceneObject.GetComponentsInChildren<MenuFocus>(includeInactive: true))
            focus.Enabled = !aside;
    }
}
