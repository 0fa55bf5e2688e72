/*
 * Lays out scenes at chosen window sizes without opening real windows, then compares the screen
 * rectangles of named pieces. Two tests do this through Lay, which must run after the scene is
 * loaded and its panel opened, because the rectangles read afterwards come from that layout. The
 * third needs no special size and checks the text of the ride clock before and after the start
 * gate.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.Camera;
using Singletrack.World.Tests.Menus;

namespace Singletrack.World.Tests.Hud;

/// <summary>Screens laid out at the window shapes players use keep their pieces where they belong.</summary>
public sealed class ScreenLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(900, 600)]
    [InlineData(640, 360)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    public void The_pause_panel_leaves_the_jump_and_rewind_buttons_uncovered(int width, int height)
    {
        using var f = new MenuFixture("01 Little Ridge");
        f.Scene.FindComponent<pauseMenu>()!.OpenPauseScreen();
        Lay(f, width, height);
        var card = Rect(f, "PauseSCREEN", "Card");
        Assert.False(Overlap(card, f.Find<Image>("jumpButton").ScreenRect), $"card {card} covers JUMP");
        Assert.False(Overlap(card, f.Find<Image>("rewindButton").ScreenRect), $"card {card} covers rewind");
    }

    [Theory]
    [InlineData("00 Settings", 720, 1280)]
    [InlineData("00 Settings", 1080, 1920)]
    [InlineData("00 Downhill Menu", 720, 1280)]
    [InlineData("00 Customize", 900, 1400)]
    [InlineData("00 Settings", 1280, 720)]
    public void The_back_button_sits_level_with_its_title_in_any_window(string scene, int width, int height)
    {
        // With NewGAME stored as 1 the downhill menu does not open its name prompt over the page.
        using var f = new MenuFixture("00 Main Menu", p => p.SetInt("NewGAME", 1));
        f.Load(scene);
        Lay(f, width, height);
        var back = f.Find<Image>("BackButton").ScreenRect;
        var title = f.Find<Label>("Title").ScreenRect;
        // The centres may differ by a quarter of the button's height: a button 80 high may sit up
        // to 20 off the title's centre.
        Assert.InRange(MathF.Abs(back.Center.Y - title.Center.Y), 0f, back.Height * 0.25f);
    }

    [Fact]
    public void The_ride_clock_starts_in_the_form_it_counts_in()
    {
        using var f = new MenuFixture("01 Little Ridge");
        var time = f.Find<Label>("CurrentTime");
        var milli = f.Find<Label>("CurrentMilli");
        Assert.Equal(("00", ".00"), (time.Text, milli.Text));
        var timer = f.Scene.FindComponent<Game.Timing.timerCode>()!;
        timer.GateEntered(Game.Timing.timerCode.StartTag);
        f.Runner.RunFrames(46);
        Assert.Equal("00", time.Text);
        // The seconds still read 00 after 46 frames. The hundredths are matched by form only, a
        // dot and two digits, as their value depends on the frame times.
        Assert.Matches(@"^\.\d\d$", milli.Text);
    }

    private static void Lay(MenuFixture f, int width, int height) =>
        f.Runtime.Ui.Layout(new Vector2(width, height), f.Runtime.Time.FrameCount + 1);

    private static UiRect Rect(MenuFixture f, string screen, string child) =>
        f.Scene.FindObjectIncludingInactive(screen)!.Find(child)!.GetComponent<Image>()!.ScreenRect;

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one ending at X 10
    /// and one starting at X 10 fail the test 10 &lt; 10.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
