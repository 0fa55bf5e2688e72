/*
 * Draws images as sprites, icons or plain shapes, and the ring that marks the focused graphic.
 * DrawImage tries the sprite first, then the icon, and otherwise layers a shape: shadow, fill,
 * then outline. A partial fill narrows the scissor for a while and then puts back the state held
 * in clipOn and clipRect, which later drawing relies on. The rectangle helpers work in window
 * pixels and change no state.
 */
using System.Numerics;
using Raylib_cs;
using Singletrack.Engine.UI;
using EColor = Singletrack.Engine.Rendering.Color;
using Image = Singletrack.Engine.UI.Image;
using RColor = Raylib_cs.Color;

namespace Singletrack.Ui;

internal sealed partial class UiPainter
{
    /// <summary>
    /// Sprites and icons return early, so shadow, fill amount, gradient and outline apply to the
    /// other shapes only. Sizes set on the image are multiplied by PixelScale to become window
    /// pixels.
    /// </summary>
    private void DrawImage(Image img)
    {
        var r = img.ScreenRect;
        if (r.Width < 0.5f || r.Height < 0.5f)
            return;
        var scale = img.PixelScale;
        var color = img.DrawColor;
        if (img.Sprite is { } sprite)
        {
            DrawSprite(img, sprite, r, color);
            return;
        }

        if (img.Shape == ImageShape.Icon)
        {
            // IconPainter scales by width alone, so the icon gets the largest centred square.
            IconPainter.Draw(img.Icon, Fit(r), ToRaylib(color), img.Thickness * scale, img.ScreenRotation);
            return;
        }

        // Half the short side makes an 80 by 40 Circle a pill of radius 20. A Rounded radius may
        // be too large here; FillRounded and Outline clamp it.
        var radius = img.Shape switch
        {
            ImageShape.Rounded => img.CornerRadius * scale,
            ImageShape.Circle or ImageShape.Ring => MathF.Min(r.Width, r.Height) * 0.5f,
            _ => 0f,
        };
        // Drawn before the fill's scissor is set, so the shadow follows the whole shape even when
        // the fill is partial.
        if (img.Shadow && color.A > 0.01f)
            DrawShadow(r, radius, scale, color.A);
        var clipped = img.FillAmount < 0.999f;
        var fillRect = clipped ? FillRect(r, img.FillAmount, img.FillFrom) : r;
        if (clipped)
        {
            // Leaves before the scissor changes, so there is nothing to restore.
            if (fillRect.Width < 0.5f || fillRect.Height < 0.5f)
                return;
            // The shape is drawn whole and cut by the scissor, which keeps its corners from being
            // squeezed. Intersecting keeps the fill inside a clip already in force.
            SetScissor(true, clipOn ? Intersect(fillRect, clipRect) : fillRect);
        }

        var bottom = ToRaylib(color);
        // The gradient's top keeps its own colour but fades with the image: alpha 0.5 on both
        // gives 0.25.
        var top = img.GradientTop is { } gt ? ToRaylib(gt with { A = gt.A * color.A }) : bottom;
        if (img.Shape == ImageShape.Ring)
        {
            var c = r.Center;
            // Capped at the radius, so the inner radius cannot go below zero.
            var t = Math.Min(img.Thickness * scale, radius);
            Raylib.DrawRing(c, radius - t, radius, 0, 360, Shapes.CircleSegments(radius), bottom);
        }
        else if (color.A > 0.002f)
        {
            Shapes.FillRounded(r, radius, top, bottom, img.ScreenRotation);
        }

        if (clipped)
        {
            SetScissor(clipOn, clipRect);
        }

        if (img.OutlineWidth > 0f)
        {
            var oc = img.OutlineColor;
            // Faded by InheritedAlpha, not by the fill's alpha, so a shape with a transparent fill
            // can still show its outline.
            var outline = ToRaylib(oc with { A = oc.A * img.InheritedAlpha });
            Shapes.Outline(r, radius, img.OutlineWidth * scale, outline);
        }
    }

    private void DrawSprite(Image img, Sprite sprite, UiRect r, EColor color)
    {
        if (TextureOf(sprite.Texture) is not { } tex)
            return;
        var src = sprite.Source;
        var dest = r;
        if (img.PreserveAspect && src.Width > 0 && src.Height > 0)
        {
            // The smaller ratio fits both sides: a 200 by 100 source in a 100 by 100 box gives k =
            // 0.5, so 100 by 50, moved down 25.
            var k = MathF.Min(r.Width / src.Width, r.Height / src.Height);
            var w = src.Width * k;
            var h = src.Height * k;
            dest = new UiRect(r.X + ((r.Width - w) * 0.5f), r.Y + ((r.Height - h) * 0.5f), w, h);
        }

        var c = dest.Center;
        // DrawTexturePro puts the origin at the destination's position and turns about it, hence
        // the centre as position and half the size as origin.
        Raylib.DrawTexturePro(
            tex,
            new Rectangle(src.X, src.Y, src.Width, src.Height),
            new Rectangle(c.X, c.Y, dest.Width, dest.Height),
            new Vector2(dest.Width * 0.5f, dest.Height * 0.5f),
            img.ScreenRotation,
            ToRaylib(color));
    }

    // The keyboard and pad selection: a bright ring just outside the control's shape.
    private static void DrawFocusRing(Graphic g)
    {
        var r = g.ScreenRect;
        var gap = 7f * g.PixelScale;
        var ring = new UiRect(r.X - gap, r.Y - gap, r.Width + (2 * gap), r.Height + (2 * gap));
        // Adding the gap to the corner radius keeps the ring's curve concentric with the
        // control's.
        var radius = g is Image img ? img.Shape switch
        {
            ImageShape.Rounded => (img.CornerRadius * g.PixelScale) + gap,
            ImageShape.Circle or ImageShape.Ring => MathF.Min(ring.Width, ring.Height) * 0.5f,
            _ => gap,
        }
            : gap;
        var a = (byte)Math.Clamp((int)(g.InheritedAlpha * 235f), 0, 255);
        Shapes.Outline(ring, radius, MathF.Max(2f, 4f * g.PixelScale), new RColor((byte)255, (byte)255, (byte)255, a));
    }

    // A dark band around the shape's edge, offset down: it reads as a soft shadow but, unlike a full
    // layer under the shape, costs only the band's pixels on the software renderer.
    private static void DrawShadow(UiRect r, float radius, float scale, float alpha)
    {
        // Two bands, the outer one fainter, feather the edge.
        var drop = 6f * scale;
        for (var band = 0; band < 2; band++)
        {
            // Outline draws inward, so before the drop the bands cover 3 to 7 and -0.5 to 3.5
            // units outside the edge. With the drop the shadow reaches 13 units below; BoundsOf
            // must allow for that through CoverMargin.
            var grow = (band == 0 ? 7f : 3.5f) * scale;
            var s = new UiRect(r.X - grow, r.Y - grow + drop, r.Width + (2 * grow), r.Height + (2 * grow));
            var a = alpha * (band == 0 ? 0.12f : 0.22f);
            // Faint and soft: a coarser circle does not show.
            Shapes.Outline(s, radius + grow, 4f * scale, new RColor((byte)0, (byte)0, (byte)0, (byte)Math.Clamp((int)(a * 255f), 0, 255)), 1f);
        }
    }

    /// <summary>
    /// The named side stays fixed while the fill grows from it: 25% from the Right of a 200-wide
    /// box at X = 10 gives X = 160, width 50.
    /// </summary>
    private static UiRect FillRect(UiRect r, float amount, FillOrigin from) => from switch
    {
        FillOrigin.Right => new UiRect(r.XMax - (r.Width * amount), r.Y, r.Width * amount, r.Height),
        FillOrigin.Bottom => new UiRect(r.X, r.YMax - (r.Height * amount), r.Width, r.Height * amount),
        FillOrigin.Top => new UiRect(r.X, r.Y, r.Width, r.Height * amount),
        _ => new UiRect(r.X, r.Y, r.Width * amount, r.Height),
    };

    /// <summary>
    /// Rectangles that do not overlap give a zero width or height, never a negative one.
    /// </summary>
    private static UiRect Intersect(UiRect a, UiRect b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        return new UiRect(x0, y0, MathF.Max(0f, MathF.Min(a.XMax, b.XMax) - x0), MathF.Max(0f, MathF.Min(a.YMax, b.YMax) - y0));
    }

    private static UiRect Fit(UiRect r)
    {
        var s = MathF.Min(r.Width, r.Height);
        return new UiRect(r.X + ((r.Width - s) * 0.5f), r.Y + ((r.Height - s) * 0.5f), s, s);
    }

}
