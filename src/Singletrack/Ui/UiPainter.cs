using Singletrack.Engine;

namespace Singletrack.Ui;

/// <summary>Draws the scene's canvases over the 3D view.</summary>
internal sealed class UiPainter
{
    public void Draw(Scene scene, int width, int height)
    {
        _ = scene;
        _ = width;
        _ = height;
    }
}
