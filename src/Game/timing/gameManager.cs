using System.Globalization;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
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
/// Texts and colours are the menu's model; the menu scene draws them on its labels and images.
/// </remarks>
public sealed partial class gameManager : Behaviour
{
    public const int CardLocks = 14;
    public const int Bursts = 17;

    public SceneObject? PlayerNameSCREEN;

    public string MedalsGOLD = "";
    public string MedalsSILVER = "";
    public string MedalsBRONZE = "";

    /// <summary>Gold still missing on the lock screens: 1 − gold … 9 − gold.</summary>
    public string?[] LockGoldCOUNT = new string?[9];

    /// <summary>Silver still missing: 1, 3, 5, 7, 9 and 10 − silver.</summary>
    public string?[] LockSilverCOUNT = new string?[6];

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
    public Color[] LockCOLOR = new Color[CardLocks];

    /// <summary>Medal colour of each trail card, race order.</summary>
    public Color[] MedalCOLOR = new Color[18];

    /// <summary>Medal colour of each trail's information view, race order.</summary>
    public Color[] MedalInfoCOLOR = new Color[18];

    public Color UnLockCOLOR = Color.White;
    public Color ColorGOLD = Color.FromHex(0xF2C230);
    public Color ColorSILVER = Color.FromHex(0xC9D1D9);
    public Color ColorBRONZE = Color.FromHex(0xC47A3A);

    /// <summary>Raised after the menu recomputed or switched tab, so its view redraws.</summary>
    public event Action? Changed;

    protected override void Awake()
    {
        UpdateMedalCount();
        UpdateMenuMedals();
        CheckLockScreens();
    }

    protected override void Start()
    {
        var prefs = Runtime!.Prefs;
        if (prefs.GetInt("NewGAME") == 0)
            PlayerNameSCREEN?.SetActive(true);
        switch (prefs.GetInt("[TAB] Downhill"))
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

        Changed?.Invoke();
    }

    public void TABS_DownhillEASY() => SelectTab(1, DownhillTAB_EASY, DownhillSECTION_EASY);

    public void TABS_DownhillADVANCED() => SelectTab(2, DownhillTAB_ADVANCED, DownhillSECTION_ADVANCED);

    public void TABS_DownhillEXPERT() => SelectTab(3, DownhillTAB_EXPERT, DownhillSECTION_EXPERT);

    /// <summary>The tab shown now: 1 easy, 2 advanced, 3 expert, 0 none.</summary>
    public int SelectedTab { get; private set; }

    public void UpdateMedalCount()
    {
        var prefs = Runtime!.Prefs;
        MedalsGOLD = prefs.GetInt(TrailKeys.MedalsGold).ToString("0", CultureInfo.InvariantCulture);
        MedalsSILVER = prefs.GetInt(TrailKeys.MedalsSilver).ToString("0", CultureInfo.InvariantCulture);
        MedalsBRONZE = prefs.GetInt(TrailKeys.MedalsBronze).ToString("0", CultureInfo.InvariantCulture);
    }

    // Later tests overwrite earlier ones, so each image ends in the best colour earned.
    public void UpdateMenuMedals()
    {
        foreach (var images in new[] { MedalCOLOR, MedalInfoCOLOR })
        {
            for (var n = 1; n <= 18; n++)
            {
                var trail = TrailCatalogue.Race(n)!.Name;
                if (Earned(trail, Medal.Bronze))
                    images[n - 1] = ColorBRONZE;
                if (Earned(trail, Medal.Silver))
                    images[n - 1] = ColorSILVER;
                if (Earned(trail, Medal.Gold))
                    images[n - 1] = ColorGOLD;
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
        Runtime!.Prefs.SetInt("[TAB] Downhill", tab);
        Changed?.Invoke();
    }
}
