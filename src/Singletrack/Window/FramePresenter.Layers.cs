using Raylib_cs;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Rendering;

namespace Singletrack.Window;

/// <summary>The frame's layers: the 3D view, the UI's layer, and how they are laid over the window.</summary>
internal sealed partial class FramePresenter
{
    // Sends the 3D view: into the window at full scale (the frame starts here), else into its own layer.
    private void SendView(Scene? scene, bool direct, int width, int height)
    {
        if (direct)
            Raylib.BeginDrawing();
        else
            view.Begin(width, height);
        DrawScene(scene, width, height);
        if (!direct)
            Raylib.EndTextureMode();
    }

    // The view under the UI: stretched over the window with the UI's layer in the same pass, or already in
    // the window with the layer laid over the cells the UI covers.
    private void LayOver(bool direct, bool showUi, int width, int height)
    {
        if (!direct)
        {
            Raylib.BeginDrawing();
            StretchView(width, height, showUi);
        }
        else if (showUi)
        {
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            overlay.DrawOver(ui.Coverage);
            Raylib.EndBlendMode();
        }
    }

    // A layer over the whole window as an opaque copy.
    private void CopyOver(RenderLayer layer, int width, int height)
    {
        Raylib.BeginShaderMode(copyShader);
        layer.DrawOver(width, height);
        Raylib.EndShaderMode();
    }

    private void DrawScene(Scene? scene, int width, int height)
    {
        if (scene != null)
            renderer.Draw(scene, width, height, runtime.RenderSettings);
        else
            Raylib.ClearBackground(Raylib_cs.Color.Black);
    }

    /// <summary>
    /// Brings the UI's layer up to date: the parts that changed since the last frame are cleared to nothing
    /// and drawn again, the rest keeps its picture. A frame without any UI leaves the layer alone.
    /// </summary>
    /// <returns>True when the layer has something to lay over the view.</returns>
    private bool DrawUiLayer(Scene scene, int width, int height)
    {
        ui.Prepare(scene, width, height);
        if (!ui.HasPicture)
        {
            // Whatever the layer holds is stale by the time something shows again.
            ui.Invalidate();
            return false;
        }

        // A layer made anew, or left at another size, holds nothing to keep: all of it is drawn.
        if (!overlay.Fits(width, height))
        {
            ui.Invalidate();
            ui.Repaint.Finish(width, height);
        }

        if (ui.Repaint.RegionCount == 0)
            return true;
        overlay.Begin(width, height);

        ui.DrawChanges();
        Raylib.EndTextureMode();
        return true;
    }

    /// <summary>Stretches the 3D view over the window as an opaque copy, with the UI's layer laid on it when <paramref name="withUi"/>.</summary>
    /// <remarks>
    /// The software renderer pays per pixel of the window here: a fragment stage that only samples is
    /// cheaper than the default one, which multiplies by two colours this copy does not need. Laying the UI
    /// on in the same pass spares a second pass that would read and blend every pixel the UI covers again.
    /// </remarks>
    private void StretchView(int width, int height, bool withUi)
    {
        var shader = withUi ? composeShader : copyShader;
        Raylib.BeginShaderMode(shader);
        if (withUi)
            Raylib.SetShaderValueTexture(shader, overlayLocation, overlay.Texture);
        view.DrawOver(width, height);
        Raylib.EndShaderMode();
    }
}
