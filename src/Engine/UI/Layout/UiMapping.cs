/*
 * Carries scale and offset down the layout tree and turns layout rectangles into pixels or canvas
 * units. Both conversions go through ToPixelsUp, so a mirrored element still gets a positive size.
 */
using System.Numerics;

namespace Singletrack.Engine.UI;

/// <summary>Layout units (canvas units, Y up) to window pixels with Y up: pixels = offset + scale * layout.</summary>
internal readonly record struct UiMapping(Vector2 Offset, Vector2 Scale, float ScreenHeight, float CanvasScale)
{
    /// <summary>
    /// The offset shift keeps the pivot's pixel fixed: from offset 0 and scale 2, pivot 50 and s
    /// 0.5 give offset 50 and scale 1, so 50 still maps to 100.
    /// </summary>
    public UiMapping ScaledAbout(Vector2 pivot, Vector2 s) => this with { Offset = Offset + (Scale * pivot * (Vector2.One - s)), Scale = Scale * s };

    public UiRect ToScreen(UiRect r)
    {
        var up = ToPixelsUp(r);
        // The top edge becomes Y, being the smaller value once Y runs down.
        return up with { Y = ScreenHeight - up.YMax };
    }

    public UiRect ToCanvas(UiRect r)
    {
        var up = ToPixelsUp(r);
        var k = CanvasScale > 0f ? 1f / CanvasScale : 1f;
        return new UiRect(up.X * k, up.Y * k, up.Width * k, up.Height * k);
    }

    private UiRect ToPixelsUp(UiRect r)
    {
        var x0 = Offset.X + (Scale.X * r.X);
        var y0 = Offset.Y + (Scale.Y * r.Y);
        var w = Scale.X * r.Width;
        var h = Scale.Y * r.Height;
        if (w < 0)
        {
            x0 += w;
            w = -w;
        }

        if (h < 0)
        {
            y0 += h;
            h = -h;
        }

        return new UiRect(x0, y0, w, h);
    }
}
