/*
 * Builds the touch controls of the ride HUD: two sticks, the trick stick, the brake bar, the jump
 * and rewind buttons and the blocker. Each builder makes its objects under the given root and
 * stores them in the fields of one mobileControls panel, which is the state they share and the
 * target of the button events. Controls sit in groups that the panel holds as well, so a control
 * and its caption can be switched together. BuildBlocker has to come after the other builders,
 * since its place over the controls depends on being added last.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Controls;

namespace Singletrack.World.Hud;

public sealed partial record RideHud
{
    private const float StickDiameter = 320f;
    private const float BrakeSlotHeight = 300f;

    // Steering and weight under the left thumb, pedals, brake and lean under the right, the trick stick
    // between the left stick and the rider when tricks are switched on.
    private static void BuildSticks(SceneObject root, mobileControls panel)
    {
        // The group carries place and size, and the stick inside only stretches to fill it, so a
        // stick is moved or resized through its group. This one spans 120 to 440 from the left
        // edge.
        var bars = UiFactory.CreateRect(root, "UI_Bars", new Vector2(StickDiameter, StickDiameter));
        bars.Place(Anchors.BottomLeft, Anchors.Center, new Vector2(280f, 270f), new Vector2(StickDiameter, StickDiameter));
        panel.joystickLeft = Stick(bars.SceneObject, "joystickLeft", "STEER");
        panel.UI_Bars = bars.SceneObject;

        var pedals = UiFactory.CreateRect(root, "UI_Pedals", new Vector2(StickDiameter, StickDiameter));
        pedals.Place(Anchors.BottomRight, Anchors.Center, new Vector2(-300f, 270f), new Vector2(StickDiameter, StickDiameter));
        panel.joystickRight = Stick(pedals.SceneObject, "joystickRight", "PEDAL");
        panel.UI_Pedals = pedals.SceneObject;
        BuildBrakeBar(pedals.SceneObject, panel);

        var tricks = UiFactory.CreateRect(root, "UI_Tricks", new Vector2(220f, 220f));
        // Left of the bike, clear of the rider in the middle of the view.
        tricks.Place(Anchors.BottomCenter, Anchors.Center, new Vector2(-350f, 150f), new Vector2(200f, 200f));
        panel.UI_Tricks = tricks.SceneObject;
        // A canvas of its own gives the trick stick a sorting order apart from the rest of the
        // HUD.
        var trickCanvas = tricks.SceneObject.AddComponent<Canvas>();
        trickCanvas.SortingOrder = -11;
        panel.UI_ControlsTRICKS = trickCanvas;
        var trickStick = UiFactory.CreateJoystick(tricks.SceneObject, "joystickTRICKS", 200f);
        trickStick.Rect().Stretch();
        panel.joystickTRICKS = trickStick;
        var prefs = root.Scene!.Runtime.Prefs;
        var ring = trickStick.GetComponent<Image>()!;
        // Only the outline's alpha follows the HUD opacity. The preference is read once, here, so
        // a later change does not reach the ring through this code.
        ring.OutlineColor = ring.OutlineColor.WithAlpha(PrefKeys.HudOpacity.GetOrDefault(prefs));
        // The preference switches the stick itself, not the UI_Tricks group around it, so turning
        // the group on does not bring back a stick that is off.
        trickStick.SceneObject.SetActive(PrefKeys.Tricks.IsOn(prefs));
    }

    // Last on the HUD canvas, so while the bike is crashed it sits over every control.
    private static void BuildBlocker(SceneObject root, mobileControls panel)
    {
        // Fully transparent, but unlike the decorations it keeps its RaycastTarget setting,
        // because its job is to take the touches meant for the controls below it.
        var blocker = UiFactory.CreateImage(root, "UI_BLOCKER", Color.Clear);
        blocker.Rect().Stretch();
        blocker.SceneObject.SetActive(false);
        panel.UI_BLOCKER = blocker.SceneObject;
    }

    /// <summary>
    /// Makes the steering and pedal sticks alike. The trick stick is built without it, so changes
    /// to the dead zone or ring here do not reach that one. The caption hangs on the group, 8 below
    /// the ring, and so stays visible if only the stick is switched off.
    /// </summary>
    private static Joystick Stick(SceneObject group, string name, string caption)
    {
        var stick = UiFactory.CreateJoystick(group, name, StickDiameter);
        stick.Rect().Stretch();
        stick.DeadZone = 0.08f;
        var ring = stick.GetComponent<Image>()!;
        ring.Color = new Color(0.05f, 0.08f, 0.11f, 0.34f);
        ring.OutlineWidth = 5f;
        ring.OutlineColor = new Color(1f, 1f, 1f, 0.55f);
        var label = UiFactory.CreateLabel(group, "Caption", caption, 22f);
        label.Bold = true;
        label.Color = new Color(1f, 1f, 1f, 0.7f);
        label.Rect().Place(Anchors.BottomCenter, Anchors.TopCenter, new Vector2(0f, -8f), new Vector2(300f, 32f));
        return stick;
    }

    // The red bar hangs in a slot beside the right stick and grows down it as the brake is pulled: its
    // lower edge is set in pixels of the screen height, so the space it moves in is 2.5 screens tall,
    // squeezed into the slot.
    private static void BuildBrakeBar(SceneObject pedals, mobileControls panel)
    {
        var slot = UiFactory.CreateImage(pedals, "BrakeSlot", new Color(0.05f, 0.08f, 0.11f, 0.45f), default, ImageShape.Rounded);
        slot.CornerRadius = 11f;
        slot.OutlineWidth = 2f;
        slot.OutlineColor = new Color(1f, 1f, 1f, 0.35f);
        slot.RaycastTarget = false;
        // The slot's centre lies 48 beyond the group's right edge, so it covers 37 to 59 outside
        // the ring and never overlaps the stick.
        slot.Rect().Place(Anchors.MiddleRight, Anchors.Center, new Vector2(48f, 0f), new Vector2(22f, BrakeSlotHeight));

        var reference = Canvas.DefaultReferenceResolution;
        var space = UiFactory.CreateRect(slot.SceneObject, "SpeedBarSpace");
        // The left edge moves in by 1% of the reference width and the width shrinks by the same
        // amount, so the right edge stays on the slot's. A reference width of 2200 or more would
        // leave no width at all.
        space.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(reference.X * 0.01f, 0f), new Vector2(22f - (reference.X * 0.01f), reference.Y * 2.5f));
        // Squeezes the height alone, so the space always fills the slot exactly. With a reference
        // height of 1080, for example, the space is 2700 tall and the scale 300 / 2700 = 1/9: an
        // edge moved by 900 shows as 100 in the slot.
        space.SceneObject.Transform.LocalScale = new Vector3(1f, BrakeSlotHeight / (reference.Y * 2.5f), 1f);

        var bar = UiFactory.CreateImage(space.SceneObject, "SpeedBarRed", UiTheme.Negative, default, ImageShape.Rounded);
        bar.CornerRadius = 11f;
        bar.RaycastTarget = false;
        bar.Rect().Stretch();
        // Hidden until the panel shows it. The panel gets the object to switch and its rect to
        // move the lower edge.
        bar.SceneObject.SetActive(false);
        panel.SpeedBarRed = bar.SceneObject;
        panel.SpeedBarRedRECT = bar.Rect();
    }

    // Jump under the right thumb, rewind above it; both are tinted with the HUD opacity by the panel.
    private static (Button Jump, Button Rewind) BuildActions(SceneObject root, mobileControls panel, float opacity)
    {
        var jumpGroup = UiFactory.CreateRect(root, "UI_Jump", new Vector2(200f, 200f));
        jumpGroup.Place(Anchors.BottomRight, Anchors.Center, new Vector2(-640f, 190f), new Vector2(200f, 200f));
        var jump = RoundButton(jumpGroup.SceneObject, "jumpButton", UiIcon.Jump, 200f, opacity, "JUMP");
        // Press and release go to separate panel methods, so the panel can tell how long jump was
        // held; a single Click would lose that.
        jump.PointerDown.AddListener(panel.BunnyHop_START);
        jump.PointerUp.AddListener(panel.BunnyHop);
        panel.jumpButton = jump.GetComponent<Image>();
        panel.UI_Jump = jumpGroup.SceneObject;

        var rewindGroup = UiFactory.CreateRect(root, "UI_Rewind", new Vector2(130f, 130f));
        rewindGroup.Place(Anchors.BottomRight, Anchors.Center, new Vector2(-560f, 430f), new Vector2(130f, 130f));
        var rewind = RoundButton(rewindGroup.SceneObject, "rewindButton", UiIcon.Rewind, 130f, opacity, null);
        // The link is read at each click, not now, so it may be set after the HUD is built, and a
        // click without one does nothing.
        rewind.Click.AddListener(() => panel.teleportRiderLINK?.TeleportGO());
        var hold = rewind.SceneObject.AddComponent<longPRESS>();
        hold.requiredHoldTime = 1.2f;
        // The same button restarts the ride when held for 1.2 seconds. longPRESS learns of the
        // finger only through the two listeners below, so both are needed: one to start the hold,
        // the other to end it.
        hold.onLongClick = panel.RestartScene;
        rewind.PointerDown.AddListener(hold.OnPointerDown);
        rewind.PointerUp.AddListener(hold.OnPointerUp);
        panel.rewindButton = rewind.GetComponent<Image>();
        panel.UI_Rewind = rewindGroup.SceneObject;
        return (jump, rewind);
    }

    private static Button RoundButton(SceneObject parent, string name, UiIcon icon, float diameter, float opacity, string? caption)
    {
        // The opacity goes into the white colour only; the dark colour, the outline and the
        // caption keep their fixed alphas.
        var button = UiFactory.CreateIconButton(parent, name, icon, diameter, Color.White.WithAlpha(opacity), Color.FromHex(0x16202B).WithAlpha(0.92f));
        button.Rect().Stretch();
        var disc = button.GetComponent<Image>()!;
        disc.Shadow = true;
        disc.OutlineWidth = 4f;
        disc.OutlineColor = new Color(1f, 1f, 1f, 0.75f);
        if (caption != null)
        {
            var label = UiFactory.CreateLabel(parent, "Caption", caption, 22f);
            label.Bold = true;
            label.Color = new Color(1f, 1f, 1f, 0.7f);
            label.Rect().Place(Anchors.BottomCenter, Anchors.TopCenter, new Vector2(0f, -8f), new Vector2(200f, 32f));
        }

        return button;
    }
}
