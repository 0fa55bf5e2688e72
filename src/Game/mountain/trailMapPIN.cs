using Singletrack.Engine;

namespace Singletrack.Game.Mountain;

/// <summary>
/// A pin of the trail map: it always faces the map camera flat, and a tap on it runs its destination
/// (the pin's own control, wired in the scene).
/// </summary>
public sealed class trailMapPIN : Behaviour
{
    public trailMap? trailMapLINK;

    /// <summary>The destination operation the pin's control runs (a trail's underscore name), or empty.</summary>
    public string Destination = "";

    /// <summary>The trail the pin stands for.</summary>
    public string TrailName = "";

    /// <summary>The pin's control: lets game time run under the open map and runs the destination.</summary>
    public void Press()
    {
        if (trailMapLINK == null || Destination.Length == 0 || trailMapLINK.Teleporting)
            return;
        trailMapLINK.TimeScale_OnTEMP();
        trailMapLINK.Go(Destination);
    }

    protected override void LateUpdate()
    {
        if (trailMapLINK?.mapCAM is { } cam)
            Transform.Rotation = cam.Transform.Rotation;
    }
}
