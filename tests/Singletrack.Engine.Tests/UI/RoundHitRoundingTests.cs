using System.Numerics;
using Singletrack.Engine.UI;

namespace Singletrack.Engine.Tests.UI;

/// <summary>
/// Round buttons in a window smaller than the reference size: scaled rectangles whose two circle centres
/// round an ulp apart once crashed the pointer test when the mouse passed over them.
/// </summary>
public sealed class RoundHitRoundingTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1366, 768)]
    [InlineData(1600, 900)]
    [InlineData(1000, 563)]
    public void A_pointer_anywhere_over_scaled_round_buttons_hits_without_failing(int width, int height)
    {
        var buttons = new List<Button>();
        using var f = new UiFixture(
            s =>
            {
                var canvas = UiFactory.CreateCanvas(s, "HUD").SceneObject;
                for (var i = 0; i < 24; i++)
                {
                    var b = UiFactory.CreateIconButton(canvas, "B" + i, UiIcon.Jump, 100f);
                    b.Rect().Place(Anchors.TopRight, Anchors.Center, new Vector2(-75f - (i * 71.3f), -75f - (i * 17.9f)), new Vector2(100f, 100f));
                    buttons.Add(b);
                }
            },
            width,
            height);

        foreach (var b in buttons)
        {
            var r = b.Rect().ScreenRect;
            var hitCentre = f.System.Raycast(r.Center);
            Assert.Same(b.SceneObject, hitCentre?.SceneObject);
            for (var x = r.X; x <= r.XMax; x += 0.173f)
                _ = f.System.Raycast(new Vector2(x, r.Center.Y));
            for (var y = r.Y; y <= r.YMax; y += 0.173f)
                _ = f.System.Raycast(new Vector2(r.Center.X, y));
        }
    }
}
