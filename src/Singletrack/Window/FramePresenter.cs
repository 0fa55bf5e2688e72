using Raylib_cs;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Rendering;
using Singletrack.Ui;

namespace Singletrack.Window;

/// <summary>
/// Puts one frame on the screen: the 3D view into a texture at the render scale, that texture
/// stretched over the window, the UI on top, then the swap. Screenshots are read back here.
/// </summary>
internal sealed class FramePresenter : IDisposable
{
    private readonly Runtime runtime;
    private readonly SceneRenderer renderer = new();
    private readonly UiPainter ui = new();
    private readonly Shader copyShader = Raylib.LoadShaderFromMemory(null, ShaderSources.CopyFragment);
    private RenderTexture2D target;
    private bool hasTarget;
    private string? pendingScreenshot;

    public FramePresenter(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.Services.Set(renderer.Stats);
        runtime.Services.Set(renderer.DebugLines);
        ui.Log = runtime.Log.Info;
    }

    /// <summary>True once this frame has been drawn and swapped.</summary>
    public bool Presented { get; private set; }

    public void BeginFrame() => Presented = false;

    /// <summary>Saves the next frame as a PNG at that path.</summary>
    public void RequestScreenshot(string path) => pendingScreenshot = path;

    /// <summary>Draws and swaps one frame of the scene (null: an empty frame).</summary>
    public void Present(Scene? scene)
    {
        var width = Math.Max(1, Raylib.GetScreenWidth());
        var height = Math.Max(1, Raylib.GetScreenHeight());
        var scale = RenderSettings.Of(runtime).RenderScale;
        var rw = Math.Max(1, (int)MathF.Round(width * scale));
        var rh = Math.Max(1, (int)MathF.Round(height * scale));
        var direct = rw == width && rh == height;
        if (direct)
        {
            // Full scale: straight into the window, sparing a full-screen copy.
            Raylib.BeginDrawing();
            DrawScene(scene, width, height);
        }
        else
        {
            EnsureTarget(rw, rh);
            Raylib.BeginTextureMode(target);
            DrawScene(scene, rw, rh);
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            StretchTarget(rw, rh, width, height);
        }

        if (scene != null)
            ui.Draw(scene, width, height);
        if (pendingScreenshot != null)
        {
            Capture(pendingScreenshot);
            pendingScreenshot = null;
        }

        Raylib.EndDrawing();
        Presented = true;
    }

    /// <summary>Draws the scene once more as it stands and saves that frame.</summary>
    public void PresentWithCapture(Scene? scene, string path)
    {
        RequestScreenshot(path);
        Present(scene);
    }

    public void Dispose()
    {
        if (hasTarget)
            Raylib.UnloadRenderTexture(target);
        ui.Dispose();
        renderer.Dispose();
        Raylib.UnloadShader(copyShader);
    }

    private void DrawScene(Scene? scene, int width, int height)
    {
        if (scene != null)
            renderer.Draw(scene, width, height, RenderSettings.Of(runtime));
        else
            Raylib.ClearBackground(Raylib_cs.Color.Black);
    }

    /// <summary>Stretches the 3D view over the window as an opaque copy.</summary>
    /// <remarks>
    /// The software renderer pays per pixel of the window here: a fragment stage that only samples is
    /// cheaper than the default one, which multiplies by two colours this copy does not need. (Turning
    /// blending off for the copy saved processor time too, but made frames slower in wall time on a busy
    /// machine in half the runs, so it stays on.)
    /// </remarks>
    private void StretchTarget(int rw, int rh, int width, int height)
    {
        Raylib.BeginShaderMode(copyShader);

        // Render textures are stored bottom-up: a negative source height turns them the right way.
        var source = new Rectangle(0, 0, rw, -rh);
        Raylib.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, width, height), default, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    private void EnsureTarget(int width, int height)
    {
        if (hasTarget && target.Texture.Width == width && target.Texture.Height == height)
            return;
        if (hasTarget)
            Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        hasTarget = true;
    }

    private static void Capture(string path)
    {
        // Everything queued must reach the back buffer before it is read.
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { Length: > 0 } dir)
            Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
    }
}
