using Singletrack.Engine;
using Singletrack.Engine.Cameras;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.App;

namespace Singletrack.Game.Mountain;

/// <summary>
/// The ride cameras' zoom slider: the front camera's field of view and the follow camera's nearest
/// distance to the bike, kept under "[Options] Zoom" when the slider is let go.
/// </summary>
public sealed class slideZoom : Behaviour
{
    /// <summary>Share of the slider value the follow camera keeps from the bike at least.</summary>
    public const float FollowDistanceShare = 0.75f;

    public VirtualCamera? frontCamera;
    public VirtualCamera? followCamCOLLIDER;
    public Slider? zoomAMT;
    public Color showColor = Color.White.WithAlpha(0.5f);
    public Color hideColor = Color.White.WithAlpha(0f);

    protected override void Start()
    {
        if (zoomAMT != null)
            zoomAMT.Value = PrefKeys.Zoom.GetOrDefault(Scene.Runtime.Prefs);
        showColor = Color.White.WithAlpha(0.5f);
        hideColor = Color.White.WithAlpha(0f);

        // The fill shows only while the slider is held, from the first frame on.
        SetFill(hideColor);
    }

    /// <summary>The slider is grabbed: its fill shows.</summary>
    public void showSlider() => SetFill(showColor);

    /// <summary>The slider is let go: its fill hides and its value is stored.</summary>
    public void hideSlider()
    {
        SetFill(hideColor);
        if (zoomAMT != null)
            PrefKeys.Zoom.Set(Scene.Runtime.Prefs, zoomAMT.Value);
    }

    /// <summary>The slider moved: the cameras follow it.</summary>
    public void updateZoomSlider()
    {
        if (zoomAMT == null)
            return;
        if (frontCamera != null)
            frontCamera.FieldOfView = zoomAMT.Value;
        if (followCamCOLLIDER != null)
            followCamCOLLIDER.MinimumDistanceFromTarget = zoomAMT.Value * FollowDistanceShare;
    }

    private void SetFill(Color color)
    {
        // The fill is the child "Fill" of "Fill Area", wherever the slider's track keeps that area.
        if (zoomAMT?.SceneObject.FindDeep("Fill Area")?.Find("Fill")?.GetComponent<Image>() is { } fill)
            fill.Color = color;
    }
}
