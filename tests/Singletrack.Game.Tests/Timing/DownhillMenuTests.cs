/*
 * Checks what the downhill menu opens, marks and displays for a given store. The nested Menu class
 * writes first-run defaults, lets the test add times, medals or a tab, then loads a scene built
 * around gameManager and runs one frame, so the menu has settled before any assertion. Tests read
 * the outcome through Open, which combines tab and card locks, and Bursting, which lists the
 * trails with an active burst. Each test disposes its own Menu, and with it the runtime.
 */
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Tests.Timing;

public sealed class DownhillMenuTests
{
    /// <summary>A menu scene with every lock, icon and burst object of the downhill menu, on first-run defaults.</summary>
    private sealed class Menu : IDisposable
    {
        public Menu(Action<Engine.Storage.PrefStore>? progress = null)
        {
            Runtime = new Runtime();
            prefsHUB.SetPrefs(Runtime.Prefs, Runtime.Screen);
            // Runs after the defaults, so the test's values win, and before the scene loads, so
            // the menu finds them when it starts.
            progress?.Invoke(Runtime.Prefs);
            Runtime.Scenes.Register("00 Downhill Menu", 1, Build);
            Runtime.Scenes.LoadNow("00 Downhill Menu");
            Runtime.Frame(0.02f);
        }

        public Runtime Runtime { get; }

        /// <summary>
        /// Set by Build while the constructor loads the scene, so it is filled in by the time a
        /// test can use it.
        /// </summary>
        public gameManager M { get; private set; } = null!;

        /// <summary>
        /// A trail is open when neither its tab nor its own card is locked. Races 1 to 5 have no
        /// tab lock, 6 to 12 sit behind the advanced one and 13 to 18 behind the expert one. A race
        /// without a card lock object counts as unlocked, since null is not true.
        /// </summary>
        public bool Open(int raceNumber)
        {
            var tab = raceNumber >= 13 ? M.LockSCREEN_EXPERT : raceNumber >= 6 ? M.LockSCREEN_ADVANCED : null;
            return (tab == null || !tab.ActiveSelf) && M.CardLockOf(raceNumber)?.ActiveSelf != true;
        }

        /// <summary>
        /// The second argument of Range is a count, so this covers races 2 to 18.
        /// </summary>
        public int[] Bursting => [.. Enumerable.Range(2, 17).Where(n => M.BurstOf(n)!.ActiveSelf)];

        private void Build(Scene scene)
        {
            var o = scene.CreateObject("gameManager");
            M = o.AddComponent<gameManager>();
            SceneObject Child(string name, bool active)
            {
                var c = o.CreateChild(name);
                c.SetActive(active);
                return c;
            }

            M.PlayerNameSCREEN = Child("PlayerNameSCREEN", false);
            M.DownhillTAB_EASY = Child("TabEasy", false);
            M.DownhillTAB_ADVANCED = Child("TabAdvanced", false);
            M.DownhillTAB_EXPERT = Child("TabExpert", false);
            M.DownhillSECTION_EASY = Child("Easy", false);
            M.DownhillSECTION_ADVANCED = Child("Advanced", false);
            M.DownhillSECTION_EXPERT = Child("Expert", false);
            // Locks start shown, while bursts, sections and the name screen start hidden. A trail
            // that reads as open, or a burst that is active, is therefore the menu's doing and not
            // the scene's.
            M.LockSCREEN_ADVANCED = Child("LockAdvanced", true);
            M.LockSCREEN_EXPERT = Child("LockExpert", true);
            for (var k = 0; k < gameManager.CardLocks; k++)
            {
                M.LockSCREEN[k] = Child($"LockSCREEN_{k:00}", true);
                M.LockICON[k] = Child($"LockICON_{k:00}", true);
            }

            for (var b = 0; b < gameManager.Bursts; b++)
                M.NewBurstICON[b] = Child($"NewBurstICON_{b:00}", false);
            M.MedalsGOLD = o.CreateChild("MedalsGOLD").AddComponent<Label>();
            for (var i = 0; i < 9; i++)
                M.LockGoldCOUNT[i] = o.CreateChild($"LockGoldCOUNT_{i + 1:00}").AddComponent<Label>();
            for (var i = 0; i < 6; i++)
                M.LockSilverCOUNT[i] = o.CreateChild($"LockSilverCOUNT_{i + 1:00}").AddComponent<Label>();
            // Index is the race number less one: Flow Home, race 2, has its medal at index 1.
            for (var i = 0; i < 18; i++)
            {
                M.MedalCOLOR[i] = o.CreateChild($"MedalCOLOR_{i + 1:00}").AddComponent<Image>();
                M.MedalInfoCOLOR[i] = o.CreateChild($"MedalInfoCOLOR_{i + 1:00}").AddComponent<Image>();
            }
        }

        public void Dispose() => Runtime.Dispose();
    }

    /// <summary>
    /// Stores the three counts together with their sum, so the total cannot disagree with them.
    /// </summary>
    private static void Medals(Engine.Storage.PrefStore p, int gold, int silver, int bronze)
    {
        p.SetInt("PlayerMEDALS_GOLD", gold);
        p.SetInt("PlayerMEDALS_SILVER", silver);
        p.SetInt("PlayerMEDALS_BRONZE", bronze);
        p.SetInt("PlayerMEDALS_TOTAL", gold + silver + bronze);
    }

    [Fact]
    public void First_start_opens_only_little_ridge_on_the_easy_tab_and_asks_for_a_name()
    {
        using var menu = new Menu();
        Assert.True(menu.M.PlayerNameSCREEN!.ActiveSelf);
        Assert.Equal(1, menu.M.SelectedTab);
        Assert.True(menu.M.DownhillSECTION_EASY!.ActiveSelf);
        Assert.False(menu.M.DownhillSECTION_ADVANCED!.ActiveSelf);
        // Cards and tabs both start locked, so race 1 passing shows that the menu removed its card
        // lock if it has one.
        Assert.Equal([1], Enumerable.Range(1, 18).Where(menu.Open));
        Assert.Empty(menu.Bursting);
        Assert.Equal("0", menu.M.MedalsGOLD!.Text);
        // With no medals at all the gold counters keep the text they were built with.
        Assert.All(menu.M.LockGoldCOUNT, c => Assert.Equal("", c!.Text));
    }

    [Fact]
    public void First_finish_of_little_ridge_opens_flow_home_with_its_burst()
    {
        // A stored time alone opens Flow Home; no medal is set here.
        using var menu = new Menu(p => p.SetFloat("Little Ridge PB", 40f));
        Assert.Equal([1, 2], Enumerable.Range(1, 18).Where(menu.Open));
        Assert.Equal([2], menu.Bursting);
    }

    // Each row of the unlock table, and the edges between rows. Little Ridge is finished in every
    // case, so Flow Home is open; "bursts" are the opened trails, also those behind a locked tab.
    [Theory]
    [InlineData(0, 0, 1, new[] { 3 }, new[] { 3 })]
    [InlineData(0, 1, 1, new[] { 3, 4 }, new[] { 3, 4 })]
    [InlineData(1, 1, 1, new[] { 3, 4, 5 }, new[] { 3, 4, 5 })]
    [InlineData(0, 0, 4, new[] { 3 }, new[] { 3 })]
    [InlineData(0, 0, 5, new[] { 3, 6, 7 }, new[] { 3, 6, 7 })]
    [InlineData(0, 3, 4, new[] { 3, 4 }, new[] { 3, 4, 8 })]
    [InlineData(0, 3, 5, new[] { 3, 4, 6, 7, 8 }, new[] { 3, 4, 6, 7, 8 })]
    [InlineData(0, 5, 5, new[] { 3, 4, 6, 7, 8, 9 }, new[] { 3, 4, 6, 7, 8, 9 })]
    [InlineData(1, 7, 5, new[] { 3, 4, 5, 6, 7, 8, 9 }, new[] { 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(2, 7, 5, new[] { 3, 4, 5, 6, 7, 8, 9, 10 }, new[] { 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(3, 9, 5, new[] { 3, 4, 5, 6, 7, 8, 9, 10, 11 }, new[] { 3, 4, 5, 6, 7, 8, 9, 10, 11 })]
    [InlineData(5, 9, 5, new[] { 3, 4, 5, 6, 7, 8, 9, 10, 11 }, new[] { 3, 4, 5, 6, 7, 8, 9, 10, 11 })]
    [InlineData(5, 10, 5, new[] { 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 }, new[] { 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 })]
    [InlineData(0, 0, 12, new[] { 3, 6, 7, 13 }, new[] { 3, 6, 7, 13 })]
    [InlineData(6, 0, 1, new[] { 3, 5 }, new[] { 3, 5, 14 })]
    [InlineData(6, 0, 12, new[] { 3, 5, 6, 7, 13, 14 }, new[] { 3, 5, 6, 7, 13, 14 })]
    [InlineData(10, 0, 12, new[] { 3, 5, 6, 7, 13, 14, 15, 16, 17, 18 }, new[] { 3, 5, 6, 7, 13, 14, 15, 16, 17, 18 })]
    public void Medal_totals_open_their_rows(int gold, int silver, int bronze, int[] opened, int[] bursts)
    {
        // Rows sit on both sides of a threshold. Silver 9 against 10 decides race 12, and bronze 4
        // against 5 decides races 6 and 7. Race 10 needs gold and silver together: 1 gold with 7
        // silver fails, 2 with 7 opens it, and 6 gold without silver does not.
        using var menu = new Menu(p =>
        {
            p.SetFloat("Little Ridge PB", 40f);
            Medals(p, gold, silver, bronze);
        });
        Assert.Equal([1, 2, .. opened], Enumerable.Range(1, 18).Where(menu.Open).ToArray());
        // With 3 silver and 4 bronze, race 8 bursts although the advanced tab is still locked, so
        // this list can be longer than the opened one.
        Assert.Equal([2, .. bursts], menu.Bursting);
    }

    [Fact]
    public void Finished_trails_lose_their_burst_and_counters_show_what_is_missing()
    {
        using var menu = new Menu(p =>
        {
            p.SetFloat("Little Ridge PB", 40f);
            p.SetFloat("Flow Home PB", 70f);
            Medals(p, 2, 4, 6);
        });
        // Flow Home now has a time of its own, which ends its burst, while race 3 is open but
        // unfinished and keeps one.
        Assert.DoesNotContain(2, menu.Bursting);
        Assert.Contains(3, menu.Bursting);
        // Counters already reached keep their scene text (here none).
        Assert.Equal(["", "0", "1", "2", "3", "4", "5", "6", "7"], menu.M.LockGoldCOUNT.Select(l => l!.Text));
        // Each number is the threshold less the 4 silver held: 5, 7, 9 and 10 leave 1, 3, 5 and 6.
        // In the gold row above, a threshold met exactly, 2 with 2 held, shows "0" and not a
        // blank.
        Assert.Equal(["", "", "1", "3", "5", "6"], menu.M.LockSilverCOUNT.Select(l => l!.Text));
    }

    [Fact]
    public void Card_medal_shows_the_best_colour_earned()
    {
        using var menu = new Menu(p =>
        {
            p.SetInt("Ten Turns GOLD", 1);
            p.SetInt("Ten Turns BRONZE", 1);
            p.SetInt("Flow Home SILVER", 1);
        });
        // Ten Turns holds both gold and bronze, and gold must win on the card and on its info
        // panel. Little Ridge has no medal, so its image stays white.
        Assert.Equal(menu.M.ColorGOLD, menu.M.MedalCOLOR[3]!.Color);
        Assert.Equal(menu.M.ColorGOLD, menu.M.MedalInfoCOLOR[3]!.Color);
        Assert.Equal(menu.M.ColorSILVER, menu.M.MedalCOLOR[1]!.Color);
        Assert.Equal(Engine.Rendering.Color.White, menu.M.MedalCOLOR[0]!.Color);
    }

    [Fact]
    public void Tab_buttons_switch_sections_and_the_menu_reopens_on_the_last_tab()
    {
        // Tabs are stored as 1 for easy, 2 for advanced and 3 for expert. The menu opens on the
        // stored 3, and the button press below must write 2 for the next opening to find.
        using var menu = new Menu(p => p.SetInt("[TAB] Downhill", 3));
        Assert.True(menu.M.DownhillSECTION_EXPERT!.ActiveSelf);
        Assert.False(menu.M.DownhillSECTION_EASY!.ActiveSelf);
        menu.M.TABS_DownhillADVANCED();
        Assert.True(menu.M.DownhillTAB_ADVANCED!.ActiveSelf);
        Assert.False(menu.M.DownhillTAB_EXPERT!.ActiveSelf);
        Assert.Equal(2, menu.Runtime.Prefs.GetInt("[TAB] Downhill"));
    }
}
