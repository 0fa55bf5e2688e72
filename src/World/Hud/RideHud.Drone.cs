/*
 * Builds the round follow-camera toggle and the readout panel below it, and hands their widgets to
 * the camera rig and the touch panel through link fields. BuildDrone makes and links the objects,
 * while Readout lays out one captioned number and is called for altitude and for speed. It has to
 * run before Build fills hudREFRESH, which copies panel.UI_DroneStats.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Camera;
using Singletrack.Game.Controls;
using Singletrack.Game.Progression;

namespace Singletrack.World.Hud;

public sealed partial record RideHud
{
    // The drone toggle in the top-right corner and the drone panel under it: compass strip, altitude, speed.
    private static Toggle BuildDrone(SceneObject root, mobileControls panel, camSwitch rig)
    {
        var disc = UiFactory.CreateImage(root, "followToggle", Color.White.WithAlpha(0.4f), new Vector2(100f, 100f), ImageShape.Circle);
        disc.Rect().Place(Anchors.TopRight, Anchors.Center, new Vector2(-86f, -80f), new Vector2(100f, 100f));
        disc.Shadow = true;
        disc.OutlineWidth = 3f;
        disc.OutlineColor = new Color(1f, 1f, 1f, 0.75f);
        var lit = UiFactory.CreateImage(disc.SceneObject, "On", UiTheme.Accent, new Vector2(100f, 100f), ImageShape.Circle);
        lit.Rect().Stretch();
        // The lit disc stretches over the whole toggle, so it gives up raycasts and leaves pointer
        // hits to the disc beneath.
        lit.RaycastTarget = false;
        UiFactory.CreateIcon(disc.SceneObject, "Icon", UiIcon.Camera, Color.FromHex(0x16202B).WithAlpha(0.92f), new Vector2(50f, 50f));
        var toggle = disc.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = disc;
        toggle.Graphic = lit;
        // FollowCam takes no target state, so it is called only when the toggle and the rig
        // disagree. If followCamON is already true when the toggle turns on, nothing happens,
        // which keeps the two from flipping each other.
        toggle.ValueChanged.AddListener(on =>
        {
            if (on != rig.followCamON)
                rig.FollowCam();
        });
        rig.followToggle = toggle;
        // The follow camera is the drone quest's prize: no toggle until the drone has been found.
        disc.SceneObject.SetActive(PrefKeys.DroneFound.IsOn(root.Scene!.Runtime.Prefs));

        // The disc is centred 80 down with a radius of 50, so it ends at 130; the panel's top edge
        // at 150 leaves a gap of 20.
        var stats = UiFactory.CreatePanel(root, "UI_DroneStats", new Vector2(600f, 220f), Glass.WithAlpha(0.78f));
        stats.Rect().Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-36f, -150f), new Vector2(600f, 220f));
        stats.OutlineWidth = 3f;
        stats.OutlineColor = new Color(1f, 1f, 1f, 0.18f);
        panel.UI_DroneStats = stats.SceneObject;

        var strip = UiFactory.CreateImage(stats.SceneObject, "compassIMAGE", Color.White, new Vector2(540f, 56f));
        strip.Sprite = CompassStrip.Sprite();
        // Lets the sprite fill the 540 by 56 strip whatever its own proportions.
        strip.PreserveAspect = false;
        strip.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0f, -22f), new Vector2(540f, 56f));
        rig.compassIMAGE = strip;
        var needle = UiFactory.CreateIcon(stats.SceneObject, "Needle", UiIcon.ArrowDown, UiTheme.Accent, new Vector2(30f, 30f));
        needle.Rect().Place(Anchors.TopCenter, Anchors.Center, new Vector2(0f, -14f), new Vector2(30f, 30f));
        var divider = UiFactory.CreateImage(stats.SceneObject, "Divider", new Color(1f, 1f, 1f, 0.18f), new Vector2(3f, 110f));
        divider.RaycastTarget = false;
        divider.Rect().Place(Anchors.TopCenter, Anchors.Center, new Vector2(0f, -148f), new Vector2(3f, 110f));

        rig.DroneVERT_TEXT = Readout(stats.SceneObject, "DroneVERT_TEXT", "ALTITUDE", -145f);
        rig.DroneSPEED_TEXT = Readout(stats.SceneObject, "DroneSPEED_TEXT", "SPEED", 145f);
        // Hidden only after the links are set, so the rig and the panel already hold their
        // references.
        stats.SceneObject.SetActive(false);
        return toggle;
    }

    /// <summary>
    /// Two columns of 290 centred at -145 and 145 meet at the divider in the middle. The caption
    /// spans 89 to 119 below the panel's top and the value 124 to 200. Only the value label is
    /// returned, as the caption never changes; it starts empty until text is written to it.
    /// </summary>
    private static Label Readout(SceneObject parent, string name, string caption, float x)
    {
        var title = UiFactory.CreateLabel(parent, name + " Caption", caption, 22f);
        title.Color = UiTheme.TextMuted;
        title.Bold = true;
        title.Rect().Place(Anchors.TopCenter, Anchors.Center, new Vector2(x, -104f), new Vector2(280f, 30f));
        var value = UiFactory.CreateLabel(parent, name, "", 68f);
        value.Bold = true;
        value.Rect().Place(Anchors.TopCenter, Anchors.Center, new Vector2(x, -162f), new Vector2(290f, 76f));
        return value;
    }
}
