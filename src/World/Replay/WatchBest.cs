using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.Replay;

namespace Singletrack.World.Replay;

/// <summary>
/// The buttons that open the replay theatre (the result panel's "WATCH BEST", a trail card's camera): each
/// shows only while the trail has a best run to watch, and a press loads the trail's scene as the theatre,
/// coming back to the scene it was pressed in.
/// </summary>
public sealed class WatchBest : Behaviour
{
    /// <summary>Catalogue name of the trail.</summary>
    public string trail = "";

    /// <summary>The race scene of the trail, which stages the theatre.</summary>
    public string trailScene = "";

    /// <summary>The button shown or hidden; it sits below this behaviour's object, which stays on.</summary>
    public Button? button;

    /// <summary>Adds the behaviour beside a button and wires the press.</summary>
    public static WatchBest Wire(SceneObject holder, Button button, string trail, string trailScene)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ArgumentNullException.ThrowIfNull(button);
        var watch = holder.AddComponent<WatchBest>();
        watch.trail = trail;
        watch.trailScene = trailScene;
        watch.button = button;
        button.Click.AddListener(watch.Watch);
        watch.Refresh();
        return watch;
    }

    protected override void OnEnable() => Refresh();

    // Only while hidden, four times a second: the file can only appear, and the check is a disk look-up.
    protected override void Update()
    {
        if (button == null || button.SceneObject.ActiveSelf || Time.UnscaledElapsed < nextLook)
            return;
        nextLook = Time.UnscaledElapsed + 0.25;
        Refresh();
    }

    private double nextLook;

    /// <summary>Loads the theatre, or leaves one line when there is no best run after all.</summary>
    public void Watch()
    {
        if (ReplayStage.Refusal(Scene.Runtime, trail) is { } refusal)
        {
            Log.Warn(refusal);
            Refresh();
            return;
        }

        ReplayRequest.Leave(Scene.Runtime, new ReplayRequest(trail, TheatreView.Ride, Scene.Name));
        Time.TimeScale = 1f;
        Scene.Runtime.Scenes.LoadScene(trailScene);
    }

    // The best run's file appears at a finish, a moment after the panel shows.
    private void Refresh()
    {
        if (button == null || SceneObject?.Scene == null)
            return;
        var can = ReplayStage.Refusal(Scene.Runtime, trail) == null;
        if (button.SceneObject.ActiveSelf != can)
            button.SceneObject.SetActive(can);
    }
}
