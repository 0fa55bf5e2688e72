using Raylib_cs;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Rendering;
using Singletrack.Ui;

namespace Singletrack.Window;

/// <summary>
/// Puts one frame on the screen: the 3D view (into a texture at the render scale, or straight into the
/// window at full scale), the UI into a see-through layer of its own, then both over the window (in one
/// pass when the view is stretched) and the swap. Screenshots are read back here.
/// </summary>
/// <remarks>
/// The software renderer fills pixels on worker threads once a target's drawing is handed over. Drawing
/// the UI into its own layer after the 3D view lets this thread send the UI while the workers are still
/// filling the view, instead of waiting for the view before the UI can go on top of it. The layer holds
/// colours already multiplied by their cover, so laying it over the view gives the same picture as
/// drawing the UI straight onto it.
/// </remarks>
internal sealed partial class FramePresenter : IDisposable
{
    private readonly Runtime runtime;
    private readonly SceneRenderer renderer = new();
    private readonly UiPainter ui = new();
    private readonly Shader copyShader = Raylib.LoadShaderFromMemory(null, ShaderSources.CopyFragment);
    private readonly Shader composeShader = Raylib.LoadShaderFromMemory(null, ShaderSources.ComposeFragment);
    private readonly int overlayLocation;
    private readonly RenderLayer view = new(TextureFilter.Bilinear);
    private readonly RenderLayer overlay = new(TextureFilter.Point);
    private readonly ScreenshotToast toast = new();
    private string? pendingScreenshot;
    private bool announceScreenshot;
    private bool coveredLastFrame;

    public FramePresenter(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.Services.Set(renderer.Stats);
        runtime.Services.Set(renderer.DebugLines);
        ui.Log = runtime.Log.Info;
        overlayLocation = Raylib.GetShaderLocation(composeShader, "overlay");
    }

    /// <summary>True once this frame has been drawn and swapped.</summary>
    public bool Presented { get; private set; }

    /// <summary>Meshes on the GPU now.</summary>
    internal int UploadedMeshes => renderer.UploadedMeshes;

    /// <summary>Whether the last screenshot reached its file.</summary>
    public bool LastCaptureSaved { get; private set; }

    public void BeginFrame() => Presented = false;

    /// <summary>Saves the next frame as a PNG at that path; <paramref name="announce"/> shows its name for a moment after.</summary>
    public void RequestScreenshot(string path, bool announce = false)
    {
        pendingScreenshot = path;
        announceScreenshot = announce;
    }

    /// <summary>Draws and swaps one frame of the scene (null: an empty frame).</summary>
    public void Present(Scene? scene)
    {
        var width = Math.Max(1, Raylib.GetScreenWidth());
        var height = Math.Max(1, Raylib.GetScreenHeight());
        var scale = runtime.RenderSettings.RenderScale;
        var rw = Math.Max(1, (int)MathF.Round(width * scale));
        var rh = Math.Max(1, (int)MathF.Round(height * scale));

        // Full scale: the view goes straight into the window, sparing a full-screen copy.
        var direct = rw == width && rh == height;

        // A menu's backdrop hides the whole view: while it did last frame the view waits until the UI says.
        var viewLate = coveredLastFrame && scene != null;
        if (!viewLate)
            SendView(scene, direct, rw, rh);
        var showUi = scene != null && DrawUiLayer(scene, width, height);
        coveredLastFrame = showUi && ui.CoversWindow;
        if (coveredLastFrame)
        {
            if (!direct || viewLate)
                Raylib.BeginDrawing();
            CopyOver(overlay, width, height);
        }
        else
        {
            if (viewLate)
                SendView(scene, direct, rw, rh);
            LayOver(direct, showUi, width, height);
        }

        if (pendingScreenshot != null)
        {
            LastCaptureSaved = Capture(pendingScreenshot);
            if (LastCaptureSaved && announceScreenshot)
                toast.Show(pendingScreenshot);
            pendingScreenshot = null;
        }

        toast.Draw(width, height);

        LibraryCapture.EndDrawing();
        Presented = true;
    }

    /// <summary>
    /// Gets a newly loaded scene ready before its first frame: the UI's fonts are loaded and every mesh
    /// the scene can show from its camera is uploaded, so the first frames cost what the later ones do.
    /// </summary>
    public void Warm(Scene scene)
    {
        renderer.Warm(scene, runtime.RenderSettings);
        ui.Prepare(scene, Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));
        ui.Invalidate();
    }

    /// <summary>Loads the UI's fonts now, while the first scene is still being built on other threads.</summary>
    public void LoadFonts() => ui.LoadFonts();

    /// <summary>Draws the scene once more as it stands and saves that frame.</summary>
    public void PresentWithCapture(Scene? scene, string path)
    {
        RequestScreenshot(path);
        Present(scene);
    }

    public void Dispose()
    {
        view.Dispose();
        overlay.Dispose();
        ui.Dispose();
        renderer.Dispose();
        Raylib.UnloadShader(copyShader);
        Raylib.UnloadShader(composeShader);
    }

    private static bool Capture(string path)
    {
        // Everything queued must reach the back buffer before it is read.
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        try
        {
            if (Path.GetDirectoryName(full) is { Length: > 0 } dir)
                Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        return saved;
    }
}
