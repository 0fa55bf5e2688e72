using Raylib_cs;
using Singletrack.Ui;

namespace Singletrack.Window;

/// <summary>An off-screen picture the frame is assembled from, remade when the size it is asked for changes.</summary>
internal sealed class RenderLayer(TextureFilter filter) : IDisposable
{
    private RenderTexture2D target;
    private bool loaded;

    /// <summary>True when the layer holds a picture of that size.</summary>
    public bool Fits(int width, int height) => loaded && target.Texture.Width == width && target.Texture.Height == height;

    /// <summary>The layer's picture; only while it <see cref="Fits"/> a size.</summary>
    public Texture2D Texture => target.Texture;

    /// <summary>Starts drawing into the layer at that size, made anew (holding nothing) if it had another.</summary>
    public void Begin(int width, int height)
    {
        if (!Fits(width, height))
        {
            if (loaded)
                Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, filter);
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
            loaded = true;
        }

        Raylib.BeginTextureMode(target);
    }

    /// <summary>Draws the layer over the whole of the bound target of that size.</summary>
    public void DrawOver(int width, int height)
    {
        // Render textures are stored bottom-up: a negative source height turns them the right way.
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Raylib.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, width, height), default, 0f, Color.White);
    }

    /// <summary>Draws the covered cells of the layer over the bound target, which must be the layer's size.</summary>
    public void DrawOver(UiCoverage coverage) => coverage.ForEachRun(DrawRun, this);

    private static readonly Action<int, int, int, RenderLayer> DrawRun = static (row, column, count, layer) =>
    {
        var tex = layer.target.Texture;
        var x = column * UiCoverage.Cell;
        var y = row * UiCoverage.Cell;
        var w = Math.Min(count * UiCoverage.Cell, tex.Width - x);
        var h = Math.Min(UiCoverage.Cell, tex.Height - y);

        // The window's row y is the texture's row height - y: render textures are stored bottom-up.
        var source = new Rectangle(x, tex.Height - y - h, w, -h);
        Raylib.DrawTexturePro(tex, source, new Rectangle(x, y, w, h), default, 0f, Color.White);
    };

    public void Dispose()
    {
        if (loaded)
            Raylib.UnloadRenderTexture(target);
        loaded = false;
    }
}
