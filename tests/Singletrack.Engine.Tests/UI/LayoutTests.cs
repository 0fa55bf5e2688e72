using System.Numerics;
using Singletrack.Engine.UI;
using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.Tests.UI;

public sealed class LayoutTests
{
    [Theory]
    [InlineData(1920, 1080, 1.0f, 1920, 1080)]
    [InlineData(1280, 720, 0.6667f, 1920, 1080)]
    [InlineData(1280, 1024, 0.6667f, 1920, 1536)] // taller window: the width fits, the canvas grows in height
    [InlineData(2560, 1080, 1.0f, 2560, 1080)] // ultra-wide: the height fits, the canvas grows in width
    public void Canvas_scales_the_reference_resolution_to_fit(float w, float h, float scale, float canvasW, float canvasH)
    {
        Canvas canvas = null!;
        using var f = new UiFixture(s => canvas = UiFactory.CreateCanvas(s, "HUD"), w, h);
        Assert.Equal(scale, canvas.ScaleFactor, 3);
        Assert.Equal(canvasW, canvas.Size.X, 0);
        Assert.Equal(canvasH, canvas.Size.Y, 0);
    }

    [Fact]
    public void Anchors_pivot_and_offsets_place_an_element_in_pixels()
    {
        Image corner = null!;
        Image bar = null!;
        using var f = new UiFixture(
            s =>
            {
                var c = UiFactory.CreateCanvas(s, "HUD");
                // 200 x 100 at the top-right corner, pivot at its own top-right, 20 units in from each edge.
                corner = UiFactory.CreateImage(c.SceneObject, "Corner", Color.White);
                corner.Rect().Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-20, -20), new Vector2(200, 100));
                // Stretched along the bottom, 10 in from the sides, 50 high.
                bar = UiFactory.CreateImage(c.SceneObject, "Bar", Color.White);
                bar.Rect().Stretch(10, 0, 10, 0);
                bar.Rect().AnchorMax = new Vector2(1, 0);
                bar.Rect().OffsetMax = new Vector2(-10, 50);
            },
            1280,
            720);
        var k = 1280f / 1920f;
        Assert.Equal(Round(new UiRect(1280 - (220 * k), 20 * k, 200 * k, 100 * k)), Round(corner.ScreenRect));
        Assert.Equal(Round(new UiRect(10 * k, 720 - (50 * k), 1900 * k, 50 * k)), Round(bar.ScreenRect));
    }

    [Fact]
    public void Scale_of_an_object_scales_its_children_about_its_pivot()
    {
        Image child = null!;
        using var f = new UiFixture(s =>
        {
            var c = UiFactory.CreateCanvas(s, "HUD");
            var group = UiFactory.CreateRect(c.SceneObject, "Group", new Vector2(400, 400));
            group.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
            child = UiFactory.CreateImage(group.SceneObject, "Child", Color.White);
            child.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(100, 100));
        });
        // The group spans 760..1160 x 340..740 at scale 1; at 0.5 about its centre it spans 860..1060.
        Assert.Equal(new UiRect(860, 440, 50, 50), Round(child.ScreenRect));
    }

    private static UiRect Round(UiRect r) =>
        new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
