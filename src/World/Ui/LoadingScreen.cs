using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.Camera;

namespace Singletrack.World.Ui;

/// <summary>The dark panel with the spinner and "LOADING" that covers the screen while the next scene builds.</summary>
internal static class LoadingScreen
{
    /// <summary>
    /// Builds the panel under a parent and the cover that shows it in the frame before a load. Ride scenes
    /// turn the spinner with its behaviour (which also sets the game's largest frame time); the menus show
    /// it still and leave the frame time alone.
    /// </summary>
    public static void Build(SceneObject parent, bool spin)
    {
        var panel = UiFactory.CreateImage(parent, "LoadingPANEL", new Color(0.03f, 0.05f, 0.07f, 0.92f));
        panel.Rect().Stretch();
        var spinner = UiFactory.CreateIcon(panel.SceneObject, "loadingSPIN", UiIcon.Spinner, UiTheme.Accent, new Vector2(120f, 120f));
        spinner.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(0f, 40f), new Vector2(120f, 120f));
        if (spin)
            spinner.SceneObject.AddComponent<loadingSPIN>();
        var label = UiFactory.CreateLabel(panel.SceneObject, "Label", "LOADING", UiTheme.HeadingSize);
        label.Bold = true;
        label.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(0f, -80f), new Vector2(600f, 70f));
        var cover = parent.AddComponent<loadingCOVER>();
        cover.loadingPANEL = panel.SceneObject;
    }
}
