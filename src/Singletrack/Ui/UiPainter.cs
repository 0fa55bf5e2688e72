using System.Numerics;
using Raylib_cs;
using Singletrack.Engine;
using Singletrack.Engine.UI;
using EColor = Singletrack.Engine.Rendering.Color;
using Image = Singletrack.Engine.UI.Image;
using RColor = Raylib_cs.Color;

namespace Singletrack.Ui;

/// <summary>
/// Draws the scene's canvases over the 3D view with Raylib: each active canvas in sorting order, each
/// element in hierarchy order (panels, shapes, icons, textures, text runs in their sizes and colours).
/// </summary>
/// <remarks>
/// Call inside the window's drawing, after the 3D pass. The first call loads the fonts and gives the
/// engine the real text measurer. Nothing is allocated per frame once fonts and textures are loaded.
/// </remarks>
internal sealed partial class UiPainter : IDisposable
{
    private readonly Dictionary<UiTexture, (Texture2D Texture, int Version)> textures = new(ReferenceEqualityComparer.Instance);
    private FontLibrary? fonts;
    private FontMeasurer? measurer;
    private int[] codepoints = new int[256];
    // Shadows reach 13 units below and 7 beside a shape, focus rings 11 around it.
    private const float CoverMargin = 24f;

    private bool clipOn;
    private UiRect clipRect;
    private bool regionOn;
    private UiRect region;
    private Graphic? focus;

    /// <summary>The window cells the last <see cref="Draw"/> touched.</summary>
    public UiCoverage Coverage { get; } = new();

    /// <summary>Where font and texture messages go.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>What changed since the last frame: the rectangles <see cref="DrawChanges"/> draws again.</summary>
    public UiRepaint Repaint { get; } = new();

    /// <summary>True when the UI shows anything at all this frame.</summary>
    public bool HasPicture => Repaint.Count > 0;

    /// <summary>The next frame draws every graphic again (the layer under it was lost).</summary>
    public void Invalidate() => Repaint.Invalidate();

    /// <summary>Loads every font size the UI draws with, once; later calls return at once.</summary>
    public FontMeasurer LoadFonts()
    {
        if (measurer == null)
        {
            fonts = new FontLibrary(Log);
            fonts.LoadAll();
            measurer = new FontMeasurer(fonts);
        }

        return measurer;
    }

    /// <summary>
    /// Lays the UI out for a window of that size and finds what it shows, what changed since the last frame
    /// and which cells it covers. Draws nothing.
    /// </summary>
    public void Prepare(Scene scene, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var ui = scene.Runtime.Ui;
        ui.TextMeasurer = LoadFonts();
        ui.Layout(new Vector2(width, height), scene.Runtime.Time.FrameCount);
        focus = ui.EventSystem is { ShowSelection: true, Selected: { } sel } && sel.IsActiveAndEnabled ? sel.TargetGraphic : null;
        Coverage.Reset(width, height);
        Repaint.Begin();
        CoversWindow = false;
        var list = ui.DrawList;
        for (var i = 0; i < list.Count; i++)
        {
            var g = list[i];
            if (g.DrawColor.A <= 0.002f && g is not Image { OutlineWidth: > 0 })
                continue;
            var bounds = BoundsOf(g);
            var key = g == focus ? ~g.PictureKey() : g.PictureKey();
            Repaint.Add(g, key, bounds);
            Coverage.Mark(bounds);
            CoversWindow = CoversWindow || HidesWindow(g, width, height);
        }

        Repaint.Finish(width, height);
    }

    /// <summary>
    /// Clears each changed rectangle of the bound layer and draws the graphics that reach into it. The
    /// layer ends with its colours multiplied by their cover, to be laid over the view as such.
    /// </summary>
    public void DrawChanges()
    {
        // Colour blends as usual; cover adds up (a + b(1 - a)), so the layer ends premultiplied.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var regions = Repaint.Regions;
        for (var r = 0; r < regions.Length; r++)
        {
            region = regions[r];
            regionOn = true;
            SetScissor(false, default);
            Raylib.ClearBackground(new RColor(0, 0, 0, 0));
            DrawGraphics(region);
        }

        regionOn = false;
        SetScissor(false, default);
        Raylib.EndBlendMode();
    }

    /// <summary>Lays out and draws every graphic onto the bound target as it stands.</summary>
    public void Draw(Scene scene, int width, int height)
    {
        Prepare(scene, width, height);
        DrawGraphics(new UiRect(0, 0, width, height));
    }

    private void DrawGraphics(UiRect within)
    {
        // Icons and fans are drawn in whatever winding their shape gives, so culling is off for the pass.
        Shapes.Flush();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        clipOn = false;
        for (var i = 0; i < Repaint.Count; i++)
        {
            var g = Repaint.GraphicAt(i);
            var b = Repaint.BoundsAt(i);
            if (b.X >= within.XMax || b.XMax <= within.X || b.Y >= within.YMax || b.YMax <= within.Y)
                continue;
            if (g.Clipped != clipOn || (clipOn && g.ClipRect != clipRect))
            {
                clipOn = g.Clipped;
                clipRect = g.ClipRect;
                SetScissor(clipOn, clipRect);
            }

            switch (g)
            {
                case Image img:
                    DrawImage(img);
                    break;
                case Label label:
                    DrawLabel(label);
                    break;
            }

            if (g == focus)
                DrawFocusRing(g);
        }

        if (clipOn)
        {
            clipOn = false;
            SetScissor(false, default);
        }

        Shapes.Flush();
        Rlgl.EnableBackfaceCulling();
    }

    // A scissor change draws what is batched first, so clipped runs should stay together in the hierarchy.
    // While a changed rectangle is drawn again every clip is cut down to it.
    private void SetScissor(bool on, UiRect r)
    {
        Shapes.Flush();
        Raylib.EndScissorMode();
        if (regionOn)
        {
            r = on ? UiRepaint.Intersect(r, region) : region;
            on = true;
        }

        if (on)
            Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    public void Dispose()
    {
        foreach (var (tex, _) in textures.Values)
            Raylib.UnloadTexture(tex);
        textures.Clear();
        fonts?.Dispose();
        fonts = null;
    }

    internal static RColor ToRaylib(EColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));

    private unsafe void DrawLabel(Label label)
    {
        var rect = label.ScreenRect;
        var scale = label.PixelScale;
        var text = label.Text;
        var pieces = label.Pieces;
        var baseColor = label.DrawColor;
        for (var pass = label.ShadowColor.HasValue ? 0 : 1; pass < 2; pass++)
        {
            var offset = pass == 0 ? label.ShadowOffset * scale : Vector2.Zero;
            for (var i = 0; i < pieces.Count; i++)
            {
                var p = pieces[i];
                var n = Codepoints(text, p.Start, p.Length);
                if (n == 0)
                    continue;
                var color = p.HasColor ? p.Color with { A = p.Color.A * baseColor.A } : baseColor;
                if (pass == 0)
                    color = label.ShadowColor!.Value with { A = label.ShadowColor.Value.A * color.A };
                var px = p.Size * scale;
                var font = fonts!.Get(px, p.Bold);
                var pos = new Vector2(MathF.Round(rect.X + (p.X * scale) + offset.X), MathF.Round(rect.Y + (p.Top * scale) + offset.Y));

                fixed (int* cp = codepoints)
                    Raylib.DrawTextCodepoints(font, cp, n, pos, px, 0f, ToRaylib(color));
            }
        }
    }

    /// <summary>The character itself when the font has it, else the font's fallback glyph.</summary>
    private int Drawable(int codepoint) => fonts!.Covers(codepoint) ? codepoint : fonts.Fallback;

    private int Codepoints(string text, int start, int length)
    {
        if (codepoints.Length < length)
            codepoints = new int[Math.Max(length, codepoints.Length * 2)];
        var n = 0;
        var end = start + length;
        for (var i = start; i < end; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < end && char.IsLowSurrogate(text[i + 1]))
            {
                codepoints[n++] = Drawable(char.ConvertToUtf32(c, text[i + 1]));
                i++;
            }
            else if (c != '\n' && c != '\r')
            {
                codepoints[n++] = Drawable(c);
            }
        }

        RightToLeft.ReverseRuns(codepoints.AsSpan(0, n));
        return n;
    }

    private Texture2D? TextureOf(UiTexture t)
    {
        if (textures.TryGetValue(t, out var entry) && entry.Version == t.Version)
            return entry.Texture;
        if (textures.TryGetValue(t, out entry))
        {
            UpdateTexture(entry.Texture, t);
            textures[t] = (entry.Texture, t.Version);
            return entry.Texture;
        }

        var tex = Upload(t);
        if (tex is not { } loaded)
            return null;
        textures[t] = (loaded, t.Version);
        return loaded;
    }

    private static unsafe Texture2D? Upload(UiTexture t)
    {
        fixed (byte* px = t.Pixels)
        {
            var image = new Raylib_cs.Image { Data = px, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(image);
            if (!Raylib.IsTextureValid(tex))
                return null;
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            return tex;
        }
    }

    private static unsafe void UpdateTexture(Texture2D tex, UiTexture t)
    {
        fixed (byte* px = t.Pixels)
            Raylib.UpdateTexture(tex, px);
    }
}
