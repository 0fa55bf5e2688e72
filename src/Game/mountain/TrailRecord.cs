using Singletrack.Engine;
using Singletrack.Game.App;

namespace Singletrack.Game.Mountain;

/// <summary>
/// One trail's links in the trail hub: its flags and its scene objects, each named by its role (the
/// hub's Bad Pirate record holds what the scene calls BadPiratePIN as <see cref="PIN"/>).
/// </summary>
public sealed class TrailRecord(Trail trail, bool open)
{
    public Trail Trail { get; } = trail;

    /// <summary>The trail's leader stage is counted (King of the Mountain).</summary>
    public bool DONE_LEADER;

    /// <summary>The trail's King of the Mountain stage is counted.</summary>
    public bool DONE_KOTM;

    /// <summary>The trail is open on the map.</summary>
    public bool OPEN = open;

    public SceneObject? root;
    public SceneObject? GO;
    public SceneObject? KOTM;
    public SceneObject? KOTM2;
    public SceneObject? KOTM3;
    public SceneObject? LEADER;
    public SceneObject? LEADER2;
    public SceneObject? LEADER3;

    /// <summary>The trail's closed marker in the world.</summary>
    public SceneObject? CLOSED;

    /// <summary>The trail's card on the trail map.</summary>
    public SceneObject? CARD;

    /// <summary>The trail's props in the world.</summary>
    public SceneObject? PROPS;

    /// <summary>The open pin on the map.</summary>
    public SceneObject? PIN;

    /// <summary>The blank (locked) pin on the map.</summary>
    public SceneObject? PIN_BLANK;

    /// <summary>The trailhead lock with its trigger volume "Trail LOCK".</summary>
    public SceneObject? LOCK;

    /// <summary>Cover over the trail's navigation info.</summary>
    public SceneObject? NAVCOVER;

    public override string ToString() => Trail.Name;
}
