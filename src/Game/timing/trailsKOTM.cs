using System.Collections.Immutable;
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Camera;
using Singletrack.Game.Mountain;
using Singletrack.Game.Progression;

namespace Singletrack.Game.Timing;

/// <summary>
/// The King of the Mountain challenge across the mountain's trails. Leading every trail (a best at or under
/// its trail record) accepts it, after which the targets are the King of the Mountain records; beating
/// all of those finishes it, and the final splash leads to Mossgrove. The stages are decided when the
/// trail map opens and are kept in the store.
/// </summary>
public sealed partial class trailsKOTM : Behaviour
{
    /// <summary>The trails the challenge counts: every mountain trail but The Orchard, alphabetically.</summary>
    public static readonly ImmutableArray<string> ChallengeTrails =
        [.. TrailCatalogue.All.Select(t => t.Name).Where(n => n != "The Orchard")];

    public trailsHUB? trailsHUBLINK;
    public pauseMenu? pauseMenuLINK;
    public welcomeScreen? welcomeScreenLINK;
    public unlockParkingLot? unlockParkingLotLINK;

    /// <summary>Colours of reached markers.</summary>
    public Color colorLEADER;
    public Color colorKOTM;

    /// <summary>Where every leader map marker moves once the challenge is accepted (beside its pin).</summary>
    public Vector3 Leader2POS;

    /// <summary>Pose of the leader figure on the leader splash.</summary>
    public Vector3 player1POS;
    public Quaternion player1ROT = Quaternion.Identity;

    public SceneObject? splashLEADER;
    public SceneObject? splashKOTM;

    /// <summary>The summit gate, open and shut; the parking-lot quest line switches them.</summary>
    public SceneObject? SummitGateOPEN;
    public SceneObject? SummitGateSHUT;

    /// <summary>Overall progress in percent, where the scene shows it.</summary>
    public Label? questCOUNT;

    public int trailsDONE_LEADER;
    public int trailsDONE_KOTM;

    /// <summary>Open trails counted at scene start; the challenge's own four stages come first.</summary>
    public int trailsDONE_LOCK = 4;

    /// <summary>Progress percent last shown.</summary>
    public float questDONE;

    /// <summary>The challenge is accepted: the trails' targets are their King of the Mountain records.</summary>
    public bool unlockKOTM;

    /// <summary>The challenge is finished.</summary>
    public bool finishKOTM;

    /// <summary>The leader figure while the leader splash shows.</summary>
    public SceneObject? LeaderDUMMY;

    /// <summary>The posed rider figure the leader splash shows.</summary>
    public SceneObject? LeaderDUMMY_TEMPLATE;

    /// <summary>The scene the challenge sits in; the markers and the progress refresh only where they are shown.</summary>
    public string currentSCENE = "";

    // Read as the object joins the scene, so the best-time labels of the same scene find the stage.
    protected override void Awake()
    {
        currentSCENE = Scene.Name;
        var prefs = Runtime!.Prefs;
        if (PrefKeys.FinishKotm.IsOn(prefs))
            finishKOTM = true;
        if (PrefKeys.AcceptKotm.IsOn(prefs))
            unlockKOTM = true;
    }

    protected override void Start()
    {
        if (PrefKeys.FinishKotm.IsOn(Scene.Runtime.Prefs))
            finishKOTM = true;
        colorLEADER = Reached;
        colorKOTM = Reached;
        Leader2POS = new Vector3(-1.11f, -2.13f, 0f);
        if (PrefKeys.AcceptKotm.IsOn(Scene.Runtime.Prefs))
            ActivateKOTM();
        if (currentSCENE == GameScenes.DownhillMenu)
            CountTrailheads();
        if (ShowsProgress)
            RefreshMarkers();

        UpdateProgressGOAT();
        StartSequence(ProgressAfterStart());
    }

    // The trail pins count the discovered trailheads in their own scene start, which may run after this
    // one: the percent is shown again once every scene-start call of the first frame has run.
    private System.Collections.IEnumerator ProgressAfterStart()
    {
        yield return Wait.Frames(1);
        UpdateProgressGOAT();
    }
}
