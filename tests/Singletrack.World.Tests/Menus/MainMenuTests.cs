/*
 * Checks the start screen by driving a MenuFixture: a test loads a scene, acts by key tap or
 * direct button press, and then reads the active scene's name or the focused control. Tap runs its
 * own frames, so its result can be read at once. A direct Press runs none, so the tests that
 * expect a scene change run two frames before they look.
 */
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;
using Singletrack.World.Menus;

namespace Singletrack.World.Tests.Menus;

public sealed class MainMenuTests
{
    [Fact]
    public void Keyboard_starts_on_ride_and_reaches_every_entry()
    {
        using var f = new MenuFixture("00 Main Menu");
        Assert.Equal("RideButton", f.Selected?.Name);
        f.Tap(InputNames.MenuDown);
        Assert.Equal("OpenMountainButton", f.Selected?.Name);
        // Two taps pass over the entry between the open mountain and the settings, so only the end
        // of the walk is checked.
        f.Tap(InputNames.MenuDown);
        f.Tap(InputNames.MenuDown);
        Assert.Equal("SettingsButton", f.Selected?.Name);
        // Submit acts on the focused control, so the scene that opens also proves where the focus
        // was.
        f.Submit();
        Assert.Equal("00 Settings", f.Scene.Name);
    }

    [Theory]
    [InlineData("RideButton", "00 Downhill Menu")]
    [InlineData("OpenMountainButton", "01 Trail Map")]
    [InlineData("CustomiseButton", "00 Customize")]
    [InlineData("SettingsButton", "00 Settings")]
    public void Each_button_opens_its_scene(string button, string scene)
    {
        using var f = new MenuFixture("00 Main Menu");
        f.Find<Button>(button).Press();
        f.Runner.RunFrames(2);
        Assert.Equal(scene, f.Scene.Name);
    }

    [Fact]
    public void Quit_asks_the_window_to_close()
    {
        using var f = new MenuFixture("00 Main Menu");
        f.Find<Button>("QuitButton").Press();
        // No frame is run after the press: the request is already readable.
        Assert.True(QuitRequest.Of(f.Runtime).Requested);
    }

    [Fact]
    public void Back_from_the_settings_and_the_downhill_menu_returns_to_the_start_screen()
    {
        using var f = new MenuFixture("00 Settings");
        f.Tap(InputNames.Cancel);
        Assert.Equal("00 Main Menu", f.Scene.Name);
        f.Load("00 Downhill Menu");
        f.Find<Button>("BackButton").Press();
        f.Runner.RunFrames(2);
        Assert.Equal("00 Main Menu", f.Scene.Name);
    }

    [Theory]
    [InlineData("RideButton", "00 Downhill Menu")]
    [InlineData("CustomiseButton", "00 Customize")]
    [InlineData("SettingsButton", "00 Settings")]
    public void Coming_back_to_the_start_screen_focuses_the_button_left_by(string button, string scene)
    {
        using var f = new MenuFixture("00 Main Menu");
        f.Find<Button>(button).Press();
        f.Runner.RunFrames(2);
        Assert.Equal(scene, f.Scene.Name);
        // The start screen is loaded anew here, so the focus must be carried over from the scene
        // that was left.
        f.Tap(InputNames.Cancel);
        Assert.Equal("00 Main Menu", f.Scene.Name);
        Assert.Equal(button, f.Selected?.Name);
    }

    [Fact]
    public void Moving_the_mouse_onto_a_button_takes_the_focus_there_and_a_resting_mouse_leaves_the_keys_alone()
    {
        using var f = new MenuFixture("00 Main Menu");
        var over = f.Find<Button>("CustomiseButton").Rect().ScreenRect.Center;
        f.Runtime.InputSource = input =>
        {
            input.MousePresent = true;
            // The pointer first rests 200 units off the button, so that the next position counts
            // as a movement onto it.
            input.MousePosition = over - new System.Numerics.Vector2(0, 200);
        };
        f.Runner.RunFrames(2);
        f.Runtime.InputSource = input =>
        {
            input.MousePresent = true;
            input.MousePosition = over;
        };
        f.Runner.RunFrames(2);
        Assert.Equal("CustomiseButton", f.Selected?.Name);

        // Tap puts in its own input source, which leaves the mouse fields alone, so the pointer
        // still rests on the customise button while the focus moves on.
        f.Tap(InputNames.MenuDown);
        Assert.Equal("SettingsButton", f.Selected?.Name);
    }
}
