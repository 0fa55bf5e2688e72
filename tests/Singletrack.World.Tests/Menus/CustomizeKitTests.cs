/*
 * Walks the customise screen by menu keys and by touch, and follows a choice from the swatch to
 * the stored preference and on to the material on the bike. Worn and ShownMenu read the outcome
 * from the scene: the material name on a bike part and the kit menu now visible. Tap and Drag send
 * touches over several frames, so the interface and the camera handle them in their normal
 * updates. The last two tests cover the camera, which has to ignore drags on the menus and a
 * button held still on the bike.
 */
using System.Numerics;
using Singletrack.Engine.Input;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.Kit;
using Singletrack.World.Rider;

namespace Singletrack.World.Tests.Menus;

/// <summary>The customise screen driven as a player would: pad or keys through the tabs and swatches, or taps.</summary>
public sealed class CustomizeKitTests
{
    private static string Worn(MenuFixture f, string part) =>
        f.Scene.FindObject("Bike")!.FindDeep(part)!.GetComponent<MeshRenderer>()!.Material!.Name;

    /// <summary>
    /// Joins the names of the visible kit menus, so two open at once would give a text such as
    /// "kitMenuFRAME,kitMenuGRIPS" and fail the comparison with a single name.
    /// </summary>
    private static string ShownMenu(MenuFixture f) =>
        string.Join(",", f.Scene.AllObjects().Where(o => o.Name.StartsWith("kitMenu", StringComparison.Ordinal) && o.ActiveInHierarchy).Select(o => o.Name));

    [Fact]
    public void Keys_walk_to_a_shirt_choose_it_and_undo_puts_the_opening_kit_back()
    {
        using var f = new MenuFixture("00 Customize");
        Assert.Equal("kitMenuFRAME", ShownMenu(f));
        f.Tap(InputNames.MenuDown);
        for (var i = 0; i < 6; i++)
            f.Tap(InputNames.MenuDown);
        Assert.Equal("TabShirt", f.Selected?.Name);
        // No submit was sent, so moving the selection onto a tab is enough to open its menu.
        Assert.Equal("kitMenuSHIRT", ShownMenu(f));

        f.Tap(InputNames.MenuRight);
        f.Tap(InputNames.MenuDown);
        Assert.Equal("Swatch4", f.Selected?.Name);
        f.Submit();
        Assert.Equal(4, f.Runtime.Prefs.GetInt("[KIT] Shirt"));
        // One choice can set different materials on different parts: shirt 4 puts the skin
        // material on the lower left part and its own material on the upper one.
        Assert.Equal("kitSHIRT_SKIN", Worn(f, RiderKitParts.ShirtLeftBottom));
        Assert.Equal("kitSHIRT_04", Worn(f, RiderKitParts.ShirtLeftTop));

        f.Tap(InputNames.MenuDown);
        Assert.Equal(World.Menus.CustomizeMenu.UndoName, f.Selected?.Name);
        f.Submit();
        // Undo must restore both the stored number and the material. Shirt 5 is the one the screen
        // opened with.
        Assert.Equal(5, f.Runtime.Prefs.GetInt("[KIT] Shirt"));
        Assert.Equal("kitSHIRT_05", Worn(f, RiderKitParts.ShirtLeftTop));
    }

    [Fact]
    public void Tapping_a_tab_then_a_swatch_paints_the_frame_and_moves_the_marker_onto_it()
    {
        using var f = new MenuFixture("00 Customize");
        // The frame menu is open from the start, so the test leaves it first. Otherwise the tap on
        // its tab would prove nothing.
        Tap(f, "TabGrips");
        Assert.Equal("kitMenuGRIPS", ShownMenu(f));
        Tap(f, "TabFrame");
        var menu = f.Scene.FindObject("kitMenuFRAME")!;
        // The swatch is looked up inside the frame menu, because a name such as Swatch3 does not
        // say which part it belongs to.
        Tap(f, menu.FindDeep("Swatch3")!);
        Assert.Equal(3, f.Runtime.Prefs.GetInt("[KIT] Frame"));
        Assert.Equal("kitFRAME_03", Worn(f, "frame"));
        Assert.Equal("kitFRAME_03", Worn(f, "swing_arm"));
        Assert.Equal(new Vector2(690, -240), menu.FindDeep("Marker")!.GetComponent<RectTransform>()!.AnchoredPosition);

        // The swatch looks like what it puts on.
        var kit = f.Scene.FindComponent<kitColors>()!;
        Assert.Equal(kit.kitFRAME_03!.Color, menu.FindDeep("Swatch3")!.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_drag_over_the_view_turns_the_camera_but_not_over_the_menus()
    {
        using var f = new MenuFixture("00 Customize");
        var camera = f.Scene.FindObject("Main Camera")!.GetComponent<Game.Camera.birdsEye>()!;
        var heading = camera.xDeg;
        // The drag that must do nothing comes first, while the heading still has its opening
        // value. The comparison is exact, so even a slight turn fails.
        Drag(f, f.Scene.FindObject("kitMenuFRAME")!.GetComponent<RectTransform>()!.ScreenRect.Center);
        Assert.Equal(heading, camera.xDeg);
        Drag(f, new Vector2(f.Runtime.Input.ScreenSize.X * 0.5f, f.Runtime.Input.ScreenSize.Y * 0.3f));
        Assert.NotEqual(heading, camera.xDeg);
    }

    [Fact]
    public void Holding_the_button_on_the_bike_keeps_the_view_on_the_rider()
    {
        using var f = new MenuFixture("00 Customize");
        var camera = f.Scene.FindObject("Main Camera")!;
        // Gives the camera time to settle, so movement from opening the scene is not counted
        // against the held button.
        f.Runner.RunFrames(30);
        var before = camera.Transform.Position;
        var size = f.Runtime.Input.ScreenSize;
        var rider = f.Scene.FindObject("Bike")!.Transform.Position + new Vector3(0f, 1f, 0f);
        var onBike = camera.GetComponent<Camera>()!.WorldToViewportPoint(rider, size.X / size.Y);
        f.Runtime.InputSource = input =>
        {
            // The viewport point runs from 0 to 1 and is scaled to pixels: (0.5, 0.5) on a 1280 by
            // 720 screen gives (640, 360). The callback stays set, so the button is held there
            // through all 30 frames.
            input.MousePosition = new Vector2(onBike.X, onBike.Y) * size;
            input.SetMouseButton(MouseButton.Left, true);
        };
        f.Runner.RunFrames(30);
        f.Runtime.InputSource = input => input.SetMouseButton(MouseButton.Left, false);
        f.Runner.RunFrames(2);
        Assert.True(Vector3.Distance(before, camera.Transform.Position) < 0.01f, $"the view moved to {camera.Transform.Position}");
    }

    private static void Tap(MenuFixture f, string name) => Tap(f, f.Scene.FindObject(name)!);

    private static void Tap(MenuFixture f, Engine.SceneObject obj)
    {
        var at = obj.GetComponent<RectTransform>()!.ScreenRect.Center;
        f.Runtime.Input.TouchDown(0, at);
        f.Runner.RunFrames(1);
        f.Runtime.Input.TouchUp(0);
        f.Runner.RunFrames(1);
    }

    /// <summary>
    /// Moves right in ten steps of 20, 200 in all, with a frame after each step so that the camera
    /// can follow the motion as it happens.
    /// </summary>
    private static void Drag(MenuFixture f, Vector2 from)
    {
        f.Runtime.Input.TouchDown(0, from);
        f.Runner.RunFrames(1);
        for (var i = 1; i <= 10; i++)
        {
            f.Runtime.Input.TouchMove(0, from + new Vector2(20f * i, 0f));
            f.Runner.RunFrames(1);
        }

        f.Runtime.Input.TouchUp(0);
        f.Runner.RunFrames(1);
    }
}
