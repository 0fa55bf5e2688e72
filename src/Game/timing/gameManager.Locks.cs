/*
 * Opens the downhill menu's lock screens from the stored medal totals. CheckLockScreens walks the
 * Unlocks table, hides the tab or card lock of each row whose need is met and lights that row's
 * bursts, then puts out the bursts of trails that already have a best time. Each card it opens
 * also refreshes the labels of medals still missing. Nothing here locks again, so the scene must
 * start with its locks showing.
 */
using System.Globalization;
using Singletrack.Engine;
using Singletrack.Game.App;

namespace Singletrack.Game.Timing;

public sealed partial class gameManager
{
    /// <summary>Which medal totals open what, in test order; every comparison is "more than".</summary>
    private static readonly Unlock[] Unlocks =
    [
        new(Need.LittleRidgeFinished, 0, 0, 0, [0]),
        new(Need.Bronze, 4, 0, Tab.Advanced, [4, 5]),
        new(Need.Bronze, 11, 0, Tab.Expert, [11]),
        new(Need.Total, 0, 1, 0, [1]),
        new(Need.Silver, 0, 2, 0, [2]),
        new(Need.Gold, 0, 3, 0, [3]),
        new(Need.Silver, 2, 4, 0, [6]),
        new(Need.Silver, 4, 5, 0, [7]),
        new(Need.GoldAndSilver, 1, 6, 0, [8], Silver: 6),
        new(Need.GoldAndSilver, 2, 7, 0, [9], Silver: 8),
        new(Need.GoldAndSilver, 4, 8, 0, [10], Silver: 9),
        new(Need.Gold, 5, 9, 0, [12]),
        new(Need.Gold, 6, 10, 0, [13]),
        new(Need.Gold, 7, 11, 0, [14]),
        new(Need.Gold, 8, 12, 0, [15]),
        new(Need.Gold, 9, 13, 0, [16]),
    ];

    /// <summary>
    /// A member added here needs its own arm in CheckLockScreens, whose last arm treats whatever is
    /// left as GoldAndSilver.
    /// </summary>
    private enum Need
    {
        LittleRidgeFinished,
        Bronze,
        Silver,
        Gold,
        Total,
        GoldAndSilver,
    }

    /// <summary>
    /// None has to stay first: card rows in the table pass a plain 0 for it, and only those rows
    /// use their lock number.
    /// </summary>
    private enum Tab
    {
        None,
        Advanced,
        Expert,
    }

    public void CheckLockScreens()
    {
        var prefs = Runtime!.Prefs;
        int gold = PrefKeys.MedalsGold.Get(prefs), silver = PrefKeys.MedalsSilver.Get(prefs);
        int bronze = PrefKeys.MedalsBronze.Get(prefs), total = PrefKeys.MedalsTotal.Get(prefs);
        foreach (var u in Unlocks)
        {
            // The Bronze row with 4 opens at the fifth bronze; the row with gold 1 and silver 6
            // needs two golds and seven silvers.
            var open = u.Need switch
            {
                Need.LittleRidgeFinished => prefs.GetFloat(TrailKeys.PB("Little Ridge")) != TrailKeys.NoBest,
                Need.Bronze => bronze > u.Count,
                Need.Silver => silver > u.Count,
                Need.Gold => gold > u.Count,
                Need.Total => total > u.Count,
                _ => gold > u.Count && silver > u.Silver,
            };
            if (!open)
                continue;
            if (u.Tab == Tab.Advanced)
                LockSCREEN_ADVANCED?.SetActive(false);
            else if (u.Tab == Tab.Expert)
                LockSCREEN_EXPERT?.SetActive(false);
            else
                OpenCardLock(u.Lock);
            // Burst b belongs to race trail b + 2: the advanced row's 4 and 5 are trails 6 and 7,
            // which have no card lock of their own.
            foreach (var b in u.Bursts)
                NewBurstICON[b]?.SetActive(true);
        }

        // A burst stays only on opened trails that have never been finished.
        for (var b = 0; b < Bursts; b++)
        {
            var trail = App.TrailCatalogue.Race(b + 2)!.Name;
            if (prefs.GetFloat(TrailKeys.PB(trail)) != TrailKeys.NoBest)
                NewBurstICON[b]?.SetActive(false);
        }
    }

    /// <summary>
    /// The screen, icon and card image of one lock must share the index k.
    /// </summary>
    private void OpenCardLock(int k)
    {
        LockSCREEN[k]?.SetActive(false);
        LockICON[k]?.SetActive(false);
        if (LockCOLOR[k] is { } card)
            card.Color = UnLockCOLOR;
        UpdateMedalQuest();
    }

    public void UpdateMedalQuest()
    {
        var prefs = Runtime!.Prefs;
        var gold = PrefKeys.MedalsGold.Get(prefs);
        var silver = PrefKeys.MedalsSilver.Get(prefs);
        for (var i = 0; i < LockGoldCOUNT.Length; i++)
            SetCount(LockGoldCOUNT, i, i + 1 - gold);
        // Each is a silver threshold of the table plus one (0, 2, 4, 6, 8, 9), so the two change
        // together.
        int[] silverNeeds = [1, 3, 5, 7, 9, 10];
        for (var i = 0; i < silverNeeds.Length; i++)
            SetCount(LockSilverCOUNT, i, silverNeeds[i] - silver);
    }

    /// <summary>
    /// A need already exceeded leaves its label alone: with 4 silvers, the need of 3 gives -1 and
    /// is skipped, while the need of 5 writes 1. Exactly zero is still written.
    /// </summary>
    private static void SetCount(Engine.UI.Label?[] labels, int i, int missing)
    {
        if (missing >= 0 && labels[i] is { } label)
            label.Text = missing.ToString("0", CultureInfo.InvariantCulture);
    }

    /// <summary>The burst shown on the card of race trail 2 to 18 (index = race number − 2).</summary>
    public SceneObject? BurstOf(int raceNumber) => raceNumber is >= 2 and <= 18 ? NewBurstICON[raceNumber - 2] : null;

    /// <summary>The card lock over a race trail's card, or null for the trails without one.</summary>
    public SceneObject? CardLockOf(int raceNumber) => LockIndexOf(raceNumber) is { } k ? LockSCREEN[k] : null;

    /// <summary>Lock number covering a race trail's card: Flow Home 00 … Mercy Rule 13.</summary>
    public static int? LockIndexOf(int raceNumber) => raceNumber switch
    {
        2 => 0,
        3 => 1,
        4 => 2,
        5 => 3,
        8 => 4,
        9 => 5,
        10 => 6,
        11 => 7,
        12 => 8,
        14 => 9,
        15 => 10,
        16 => 11,
        17 => 12,
        18 => 13,
        _ => null,
    };

    /// <summary>
    /// Count is the total to exceed, or the gold one for GoldAndSilver, where Silver holds the
    /// second; LittleRidgeFinished ignores both.
    /// </summary>
    private sealed record Unlock(Need Need, int Count, int Lock, Tab Tab, int[] Bursts, int Silver = 0);
}
