using System.Numerics;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;
using Singletrack.World.Tests.Menus;

namespace Singletrack.World.Tests.Hud;

/// <summary>
/// A click on a HUD button once made it the selection: the arrow keys, which lean the rider, then walked a
/// focus ring over the HUD, and Enter opened whatever it reached.
/// </summary>
public sealed class HudSelectionTests
{
    [Fact]
    public void After_a_click_on_the_drone_button_arrows_and_enter_press_nothing_on_the_hud()
    {
        using var f = new MenuFixture("01 Little Ridge", prefs => prefs.SetInt("[DRONE] Found", 1));
        var drone = f.Find<Toggle>("followToggle");
        Tap(f, drone.Rect().ScreenRect.Center);
        Assert.True(drone.IsOn);
        Assert.Null(f.Selected);

        f.Tap(InputNames.MenuDown);
        f.Tap(InputNames.MenuLeft);
        f.Submit();

        Assert.Null(f.Selected);
        Assert.True(drone.IsOn);
        Assert.False(f.Scene.FindObjectIncludingInactive("SettingsSCREEN")!.ActiveSelf);
        Assert.False(f.Scene.FindObjectIncludingInactive("PauseSCREEN")!.ActiveSelf);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }

    private static void Tap(MenuFixture f, Vector2 at)
    {
        f.Runtime.Input.TouchDown(0, at);
        f.Runner.RunFrames(1);
        f.Runtime.Input.TouchUp(0);
        f.Runner.RunFrames(1);
    }
}
