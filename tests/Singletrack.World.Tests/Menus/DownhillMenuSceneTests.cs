/*
 * Opens the downhill menu with different stored progress and checks what the player can pick, read
 * and ride. Choosable sums up the cards that are both interactable and on the visible tab, so its
 * result depends on the tab as well as on the progress. The name tests confirm the prompt by
 * button or Enter and read the stored name, and the others go through tabs, locks and notes by
 * widget calls, menu keys or touches. Preferences are written before the menu loads, since it
 * builds its state from them.
 */
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;
using Singletrack.Game.Timing;
using Singletrack.World.Menus;

namespace Singletrack.World.Tests.Menus;

public sealed class DownhillMenuSceneTests
{
    /// <summary>Race numbers of the cards on the shown tab that the player can pick.</summary>
    private static int[] Choosable(MenuFixture f) =>
        [.. Enumerable.Range(1, 18).Where(n => f.Find<Button>($"Card{n:00}") is { IsInteractable: true, SceneObject.ActiveInHierarchy: true })];

    [Fact]
    public void First_visit_asks_for_a_name_and_opens_only_little_ridge()
    {
        using var f = new MenuFixture("00 Downhill Menu");
        Assert.True(f.Scene.FindObjectIncludingInactive("PlayerNameSCREEN")!.ActiveSelf);
        Assert.Equal("PlayerNameINPUT", f.Selected?.Name);
        var open = Choosable(f);
        Assert.Equal([1], open);
        Assert.Equal("--:--", f.Find<Label>("bestTimeTEXT").Text);
        // The seconds are plain text and the hundredths follow in smaller type, so 34.72 carries a
        // size tag around .72.
        Assert.Equal("34<size=60>.72</size>", f.Find<Label>("recordTimeTEXT").Text);
        Assert.Equal("LEADER TIME", f.Find<Label>("recordTimeLABEL").Text);
    }

    [Fact]
    public void Typed_name_is_stored_clean_and_lets_ride_rides_the_first_trail()
    {
        using var f = new MenuFixture("00 Downhill Menu");
        var field = f.Find<InputField>("PlayerNameINPUT");
        // The text holds a control character, which must be dropped, and angle brackets, which
        // must be kept as typed. Setting it without notifying leaves the storing to the OK button.
        field.SetTextWithoutNotify("<b>Zed</b>\u0007");
        f.Find<Button>("PlayerNameOK").Press();
        f.Runner.RunFrames(2);
        Assert.Equal("<b>Zed</b>", f.Runtime.Prefs.GetString("_PlayerNAME"));
        Assert.Equal(1, f.Runtime.Prefs.GetInt("NewGAME"));
        Assert.Equal("01 Little Ridge", f.Scene.Name);
    }

    [Fact]
    public void Enter_in_the_name_field_rides_on_like_the_button()
    {
        using var f = new MenuFixture("00 Downhill Menu");
        f.Find<InputField>("PlayerNameINPUT").SetTextWithoutNotify("Kai");
        // Works without selecting anything first, because the prompt opens with the name field
        // selected.
        f.Submit();
        Assert.Equal("Kai", f.Runtime.Prefs.GetString("_PlayerNAME"));
        Assert.Equal("01 Little Ridge", f.Scene.Name);
    }

    [Theory]
    [InlineData(null, "", "Player 1")]
    [InlineData(null, "   ", "Player 1")]
    [InlineData("Kai", "", "Kai")]
    [InlineData("Kai", " \t ", "Kai")]
    [InlineData("", "", "Player 1")]
    public void An_empty_or_blank_name_keeps_the_name_the_player_has(string? stored, string typed, string kept)
    {
        using var f = new MenuFixture("00 Main Menu", p =>
        {
            // A null case leaves the preference unset, which differs from storing an empty text.
            if (stored != null)
                p.SetString("_PlayerNAME", stored);
        });
        f.Load("00 Downhill Menu");
        f.Find<InputField>("PlayerNameINPUT").SetTextWithoutNotify(typed);
        f.Find<Button>("PlayerNameOK").Press();
        f.Runner.RunFrames(2);
        Assert.Equal(kept, f.Runtime.Prefs.GetString("_PlayerNAME"));
        Assert.Equal(1, f.Runtime.Prefs.GetInt("NewGAME"));
    }

    [Fact]
    public void Medals_open_cards_and_tabs_and_the_menu_shows_the_totals()
    {
        using var f = new MenuFixture("00 Downhill Menu", p =>
        {
            p.SetInt("NewGAME", 1);
            p.SetFloat("Little Ridge PB", 30f);
            p.SetFloat("Little Ridge", 30f);
            p.SetInt("Little Ridge GOLD", 1);
            p.SetInt("PlayerMEDALS_GOLD", 1);
            p.SetInt("PlayerMEDALS_SILVER", 1);
            // Five bronze medals are what the advanced trails ask for. The total of 7 is 1 gold, 1
            // silver and 5 bronze.
            p.SetInt("PlayerMEDALS_BRONZE", 5);
            p.SetInt("PlayerMEDALS_TOTAL", 7);
            p.SetInt("[TAB] Downhill", 2);
        });
        Assert.False(f.Scene.FindObjectIncludingInactive("PlayerNameSCREEN")!.ActiveSelf);
        Assert.True(f.Scene.FindObjectIncludingInactive("DownhillSECTION_ADVANCED")!.ActiveSelf);
        var open = Choosable(f);
        // The stored tab 2 opens the advanced section, so the cards of the easy tab are hidden and
        // do not count, even where they are unlocked.
        Assert.Equal([6, 7], open);
        Assert.Equal("1", f.Find<Label>("MedalsGOLD").Text);
        Assert.Equal("5", f.Find<Label>("MedalsBRONZE").Text);
        Assert.Equal(UiTheme.Gold, f.Find<Image>("MedalCOLOR_01").Color);
        Assert.True(f.Scene.FindObjectIncludingInactive("NewBurstICON_04")!.ActiveSelf);

        f.Find<Button>("TabEASY").Press();
        f.Runner.RunFrames(2);
        open = Choosable(f);
        Assert.Equal([1, 2, 3, 4, 5], open);
        Assert.Equal("30<size=80>.00</size>", f.Find<Label>("bestTimeTEXT").Text);
        // Switching the tab also stores it: the easy tab is 1, replacing the 2 set at the start.
        Assert.Equal(1, f.Runtime.Prefs.GetInt("[TAB] Downhill"));
    }

    [Fact]
    public void A_locked_card_cannot_be_chosen_by_keyboard()
    {
        using var f = new MenuFixture("00 Downhill Menu", p => p.SetInt("NewGAME", 1));
        Assert.Equal("Card01", f.Selected?.Name);
        f.Tap(InputNames.MenuRight);
        Assert.NotEqual("Card02", f.Selected?.Name);
        // Submits the card directly, past the selection, so the card itself has to refuse and the
        // scene must stay the same.
        f.Find<Button>("Card02").OnSubmit();
        f.Runner.RunFrames(2);
        Assert.Equal("00 Downhill Menu", f.Scene.Name);
    }

    [Theory]
    [InlineData("Card02", "LOCKED: FINISH LITTLE RIDGE TO OPEN FLOW HOME")]
    [InlineData("TabADVANCED", "LOCKED: WIN 5 BRONZE MEDALS TO OPEN THE ADVANCED TRAILS")]
    public void Clicking_something_locked_says_what_opens_it(string clicked, string said)
    {
        using var f = new MenuFixture("00 Main Menu", p => p.SetInt("NewGAME", 1));
        f.Load("00 Downhill Menu");
        var note = f.Scene.FindComponent<MenuNote>()!;
        Assert.Null(note.Showing);
        if (clicked.StartsWith("Tab", StringComparison.Ordinal))
        {
            Click(f, f.Find<Button>(clicked).Rect().ScreenRect.Center);
            // The advanced trails take two clicks: the first brings up their section, the second
            // lands on the lock that covers it.
            Click(f, f.Find<Image>("LockSCREEN_ADVANCED").Rect().ScreenRect.Center);
        }
        else
        {
            Click(f, f.Find<Button>(clicked).Rect().ScreenRect.Center);
        }

        Assert.Equal(said, note.Showing);
        Assert.Equal("00 Downhill Menu", f.Scene.Name);
        // Waits half a second longer than the note is shown, so the check does not fall right on
        // the moment it disappears.
        f.Runner.RunSeconds(MenuNote.ShownSeconds + 0.5);
        Assert.Null(note.Showing);
    }

    /// <summary>
    /// Sends a touch down and up in separate frames and runs one further frame, so the result of
    /// the click is in place when the caller looks.
    /// </summary>
    private static void Click(MenuFixture f, System.Numerics.Vector2 at)
    {
        f.Runtime.Input.TouchDown(0, at);
        f.Runner.RunFrames(1);
        f.Runtime.Input.TouchUp(0);
        f.Runner.RunFrames(2);
    }
}
