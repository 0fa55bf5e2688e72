using System.Globalization;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.App;

namespace Singletrack.Game.Timing;

/// <summary>
/// The downhill menu: the player's medal totals, each trail card's medal in the best colour earned,
/// the lock screens that open as medals are collected, "new" bursts on opened trails never finished,
/// the three difficulty tabs, and the player-name screen on the very first visit.
/// </summary>
/// <remarks>
/// Everything shown is read from the store when the scene is built; the only write is the selected tab.
/// Arrays keep the scene's numbering: index 0 is lock 00, burst 00 and medal slot 01 (Little Ridge).
/// </remarks>
public sealed partial class gameManager : Behaviour
{
    public const int CardLocks = 14;
    public const int Bursts = 17;

    public SceneObject? PlayerNameSCREEN;

    public Label? MedalsGOLD;
    public Label? MedalsSILVER;
    public Label? MedalsBRONZE;

    /// <summary>Gold still missing on the lock screens: 1 − gold … 9 − gold.</summary>
    public Label?[] LockGoldCOUNT = new Label?[9];

    /// <summary>Silver still missing: 1, 3, 5, 7, 9 and 10 − silver.</summary>
    public Label?[] LockSilverCOUNT = new Label?[6];

    public SceneObject? DownhillTAB_EASY;
    public SceneObject? DownhillTAB_ADVANCED;
    public SceneObject? DownhillTAB_EXPERT;
    public SceneObject? DownhillSECTION_EASY;
    public SceneObject? DownhillSECTION_ADVANCED;
    public SceneObject? DownhillSECTION_EXPERT;
    public SceneObject? LockSCREEN_ADVANCED;
    public SceneObject? LockSCREEN_EXPERT;

    public SceneObject?[] LockSCREEN = new SceneObject?[CardLocks];
    public SceneObject?[] LockICON = new SceneObject?[CardLocks];
    public SceneObject?[] NewBurstICON = new SceneObject?[Bursts];

    /// <summary>Card colour of each single-card lock; takes <see cref="UnLockCOLOR"/> when it opens.</summary>
    public Image?[] LockCOLOR = new Image?[CardLocks];

    /// <summary>Medal image of each trail card, race order.</summary>
    public Image?[] MedalCOLOR = new Image?[18];

    /// <summary>Medal image of each trail's information view, race order.</summary>
    public Image?[] MedalInfoCOLOR = new Image?[18];

    public Color UnLockCOLOR = Color.White;
    public Color ColorGOLD = UiTheme.Gold;
    public Color ColorSILVER = UiTheme.Silver;
    public Color ColorBRONZE = UiTheme.Bronze;

    protected override void Awake()
    {
        UpdateMedalCount();
        UpdateMenuMedals();
        CheckLockScreens();
    }

    protected override void Start()
    {
        var prefs = Runtime!.Prefs;
        if (PrefKeys.NewGame.Get(prefs) == 0)
            PlayerNameSCREEN?.SetActive(true);
        switch (PrefKeys.DownhillTab.Get(prefs))
        {
            case 1:
                TABS_DownhillEASY();
                break;
            case 2:
                TABS_DownhillADVANCED();
                break;
            case 3:
                TABS_DownhillEXPERT();
                break;
        }
    }

    public void TABS_DownhillEASY() => SelectTab(1, DownhillTAB_EASY, DownhillSECTION_EASY);

    public void TABS_DownhillADVANCED() => SelectTab(2, DownhillTAB_ADVANCED, DownhillSECTION_ADVANCED);

    public void TABS_DownhillEXPERT() => SelectTab(3, DownhillTAB_EXPERT, DownhillSECTION_EXPERT);

    /// <summary>The tab shown now: 1 easy, 2 advanced, 3 expert, 0 none.</summary>
    public int SelectedTab { get; private set; }

    public void UpdateMedalCount()
    {
        var prefs = Runtime!.Prefs;
        Put(MedalsGOLD, PrefKeys.MedalsGold.Get(prefs));
        Put(MedalsSILVER, PrefKeys.MedalsSilver.Get(prefs));
        Put(MedalsBRONZE, PrefKeys.MedalsBronze.Get(prefs));
    }

    // Later tests overwrite earlier ones, so each image ends in the best colour earned.
    public void UpdateMenuMedals()
    {
        foreach (var images in new[] { MedalCOLOR, MedalInfoCOLOR })
        {
            for (var n = 1; n <= 18; n++)
            {
                var trail = TrailCatalogue.Race(n)!.Name;
                if (images[n - 1] is not { } image)
                    continue;
                if (Earned(trail, Medal.Bronze))
                    image.Color = ColorBRONZE;
                if (Earned(trail, Medal.Silver))
                    image.Color = ColorSILVER;
                if (Earned(trail, Medal.Gold))
                    image.Color = ColorGOLD;
            }
        }
    }

    private bool Earned(string trail, Medal medal) => Runtime!.Prefs.GetInt(TrailKeys.Earned(trail, medal)) == 1;

    private void SelectTab(int tab, SceneObject? tabObject, SceneObject? section)
    {
        SceneObject?[] tabs = [DownhillTAB_EASY, DownhillTAB_ADVANCED, DownhillTAB_EXPERT];
        SceneObject?[] sections = [DownhillSECTION_EASY, DownhillSECTION_ADVANCED, DownhillSECTION_EXPERT];
        for (var i = 0; i < 3; i++)
        {
            tabs[i]?.SetActive(tabs[i] == tabObject);
            sections[i]?.SetActive(sections[i] == section);
        }

        SelectedTab = tab;
        PrefKeys.DownhillTab.Set(Runtime!.Prefs, tab);
    }

    private static void Put(Label? label, int value)
    {
        if (label != null)
            label.Text = value.ToString("0", CultureInfo.InvariantCulture);
    }
}
