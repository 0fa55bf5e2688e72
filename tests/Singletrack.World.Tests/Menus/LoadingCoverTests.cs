using Singletrack.Engine.Input;
using Singletrack.Engine.UI;

namespace Singletrack.World.Tests.Menus;

/// <summary>
/// The last frame a screen draws before another scene builds shows the loading panel; a restart, which
/// builds the same scene again from the cached world, shows none.
/// </summary>
public sealed class LoadingCoverTests
{
    [Theory]
    [InlineData("00 Main Menu", "RideButton", "00 Downhill Menu", 1)]
    [InlineData("00 Main Menu", "SettingsButton", "00 Settings", 1)]
    [InlineData("01 Little Ridge", "Restart", "01 Little Ridge", 0)]
    public void The_frame_before_a_load_is_drawn_with_the_loading_panel_unless_it_is_a_restart(string from, string button, string to, int covered)
    {
        using var f = new MenuFixture(from);
        var panel = f.Scene.FindObjectIncludingInactive("LoadingPANEL")!;
        Assert.False(panel.ActiveInHierarchy);
        var coveredFrames = 0;
        var menuScene = f.Scene;
        f.Runtime.Draw = scene =>
        {
            if (scene == menuScene && panel.ActiveInHierarchy)
                coveredFrames++;
        };

        if (from != "00 Main Menu")
            f.Tap(InputNames.Pause);

        // Pressed as a player does, from inside a frame, so the load waits for the frame's end.
        f.Runtime.Ui.EventSystem!.SetSelected(f.Find<Button>(button));
        f.Submit();

        Assert.Equal(to, f.Scene.Name);
        Assert.NotSame(menuScene, f.Runtime.ActiveScene);
        Assert.Equal(covered, coveredFrames);
    }
}
