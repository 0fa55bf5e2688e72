using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Game.App;
using Singletrack.Game.Camera;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Mountain;

/// <summary>
/// Trailhead discovery, on the rider's root object: at scene start every trail shows its stored state on
/// the map and in the world; riding into a trailhead trigger "Trail LOCK" opens that trail for good and
/// opens the map on its new pin.
/// </summary>
public sealed class unlockPINS : Behaviour
{
    /// <summary>Suffix of a trailhead trigger's object name (the same as its trail's discovery key, <see cref="TrailKeys.Lock"/>).</summary>
    public const string LockSuffix = " LOCK";

    public pauseMenu? pauseMenuLINK;
    public trailsKOTM? trailsKOTMLINK;
    public trailsHUB? trailsHUBLINK;
    public trailMap? trailMapLINK;

    /// <summary>Trails discovered in this scene, in order (for the tests and the report).</summary>
    public List<string> Discovered { get; } = [];

    /// <summary>How many trails read open at scene start.</summary>
    public int OpenAtStart { get; private set; }

    protected override void Start()
    {
        var prefs = Scene.Runtime.Prefs;
        foreach (var trail in TrailCatalogue.All)
        {
            if (prefs.GetInt(TrailKeys.Lock(trail.Name)) != 1)
                continue;
            OpenAtStart++;
            if (trailsHUBLINK != null && trailsHUBLINK.TryGet(trail.Name, out var record))
            {
                record.OPEN = true;
                record.PIN?.SetActive(true);
                record.PIN_BLANK?.SetActive(false);
                record.LOCK?.SetActive(false);
                record.CLOSED?.SetActive(false);
            }

            if (trailsKOTMLINK != null)
                trailsKOTMLINK.trailsDONE_LOCK++;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Discover(other.SceneObject.Name);
    }

    /// <summary>Discovers the trail whose trailhead trigger has that name; any other name does nothing.</summary>
    public bool Discover(string triggerName)
    {
        var trail = TrailCatalogue.All.FirstOrDefault(t => triggerName == t.Name + LockSuffix);
        if (trail == null)
            return false;
        pauseMenuLINK?.PauseGame();
        Scene.Runtime.Prefs.SetInt(TrailKeys.Lock(trail.Name), 1);
        if (trail.Name != "Big Ridge")
            trailMapLINK?.TrailMapMINI?.SetActive(false);
        TrailRecord? record = null;
        if (trailsHUBLINK != null && trailsHUBLINK.TryGet(trail.Name, out record))
        {
            record.OPEN = true;
            record.PIN?.SetActive(true);
            record.CARD?.SetActive(true);
            record.PROPS?.SetActive(true);
            record.LOCK?.SetActive(false);
        }

        Discovered.Add(trail.Name);
        trailsKOTMLINK?.UpdateProgressGOAT();
        trailMapLINK?.TrailMapOPEN();

        // The world comes back only under a map that did not open: the miniature shares the world's
        // coordinates, so the full-size mountain would bury it.
        if (trailMapLINK is { TrailMapACTIVE: true } && record?.PIN != null)
            trailsHUBLINK?.mapMINI?.GetComponent<mapControls>()?.CentreOn(record.PIN.Transform.Position);
        if (trailMapLINK is { TrailMapACTIVE: false })
        {
            trailMapLINK.theEARTH?.SetActive(true);
            pauseMenuLINK?.ResumeGame();
        }
        else if (trailMapLINK == null)
        {
            pauseMenuLINK?.ResumeGame();
        }

        return true;
    }
}
