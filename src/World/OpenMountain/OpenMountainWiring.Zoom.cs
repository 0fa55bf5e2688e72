using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.Camera;
using Singletrack.Game.Controls;
using Singletrack.Game.Mountain;

namespace Singletrack.World.OpenMountain;

public static partial class OpenMountainWiring
{
    /// <summary>The zoom slider's range: the front camera's field of view in degrees.</summary>
    public static readonly Vector2 ZoomRange = new(15f, 60f);

    // The ride cameras' zoom slider, top right beside the drone: its fill shows while it is held.
    private static void AddZoomSlider(Scene scene, SceneObject hud, mobileControls panel)
    {
        var slider = UiFactory.CreateSlider(hud, "UI_Zoom", new Vector2(260f, 56f));
        slider.Rect().Place(Anchors.TopRight, Anchors.Center, new Vector2(-300f, -80f), new Vector2(260f, 56f));
        slider.MinValue = ZoomRange.X;
        slider.MaxValue = ZoomRange.Y;
        slider.Navigation = Navigation.None;
        var zoom = hud.AddComponent<slideZoom>();
        zoom.zoomAMT = slider;
        var rig = scene.FindComponent<camSwitch>(includeInactive: true);
        zoom.frontCamera = rig?.frontCAM;
        zoom.followCamCOLLIDER = rig?.followCAM;
        slider.PointerDown.AddListener(zoom.showSlider);
        slider.PointerUp.AddListener(zoom.hideSlider);
        slider.ValueChanged.AddListener(_ => zoom.updateZoomSlider());
        panel.UI_Zoom = slider.SceneObject;
    }
}
