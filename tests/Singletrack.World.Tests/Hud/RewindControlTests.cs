/*
 * Loads a race scene through MenuFixture and checks the rewind from two sides: the inputs that
 * trigger it and the pane that is shown while it happens. The first test rides, then sends a key
 * or a touch through real frames, so the whole input path is exercised. The second calls
 * TeleportGO directly and looks only at the pane in front of the camera.
 */
using System.Numerics;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;
using Singletrack.Game.Ride;
using Singletrack.World.Tests.Menus;

namespace Singletrack.World.Tests.Hud;

/// <summary>The rewind key and the rewind button of a race scene's HUD take the bike back along its ride.</summary>
public sealed class RewindControlTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rewind_by_key_or_by_tapping_the_button_moves_the_bike_back(bool tapButton)
    {
        using var f = new MenuFixture("01 Little Ridge");
        var teleport = f.Scene.FindComponent<teleportRider>()!;
        var start = teleport.Transform.Position;
        f.PedalFor(6.0);
        // Checks the set-up first: with too few recorded poses the rewind would have nothing to go
        // back to, and the failure below would blame the control.
        Assert.True(teleport.riderPOS.Count > 8, "the ride recorded too few poses to rewind");
        var before = Vector3.Distance(start, teleport.Transform.Position);

        if (tapButton)
        {
            var button = f.Find<Button>("rewindButton").Rect().ScreenRect.Center;
            f.Runtime.Input.TouchDown(0, button);
            f.Runner.RunFrames(1);
            // Press and release fall in separate frames, so the button sees a touch begin and then
            // end.
            f.Runtime.Input.TouchUp(0);
            f.Runner.RunFrames(1);
        }
        else
        {
            f.Tap(InputNames.Rewind);
        }

        Assert.Equal(1, teleport.RewindCount);
        // The distance to the start must shrink by more than one unit, so a slight settling of the
        // bike does not pass for a rewind.
        Assert.True(Vector3.Distance(start, teleport.Transform.Position) < before - 1f, "the bike was not taken back");
    }

    [Fact]
    public void The_rewind_static_is_a_pane_that_covers_the_rendered_view()
    {
        using var f = new MenuFixture("01 Little Ridge");
        var teleport = f.Scene.FindComponent<teleportRider>()!;
        var camera = f.Scene.FindComponent<Singletrack.Engine.Rendering.Camera>()!;
        teleport.TeleportGO();
        f.Runner.RunFrames(1);

        var flash = teleport.Static!;
        Assert.True(flash.ActiveInHierarchy);
        var pane = flash.GetComponent<Singletrack.Engine.Rendering.MeshRenderer>()!;
        Assert.NotNull(pane.Mesh);
        Assert.NotNull(pane.Material);

        // Just beyond the near clip, straight ahead, and wider than the view at that distance.
        var local = camera.Transform.InverseTransformPoint(flash.Transform.Position);
        Assert.InRange(local.Z, camera.NearClip, camera.NearClip + 0.5f);
        // Half the view height at distance d is d * tan(fov / 2). At 0.5 ahead with a 60 degree
        // lens that is about 0.29, so the pane would have to be taller than 0.58.
        var halfHeight = local.Z * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        Assert.True(pane.Mesh!.Bounds.Size.Y * 0.5f > halfHeight, $"pane {pane.Mesh.Bounds.Size} at {local.Z} m, lens {camera.FieldOfView}");

        f.Runner.RunSeconds(1.0);
        Assert.False(flash.ActiveInHierarchy);
    }
}
