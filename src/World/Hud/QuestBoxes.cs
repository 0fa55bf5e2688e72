using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Animation;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.Progression;

namespace Singletrack.World.Hud;

/// <summary>The quest's boxes in the HUD's glass style: a message with its control, a title, the rise-in clips.</summary>
internal static class QuestBoxes
{
    public static readonly Color Glass = Color.FromHex(0x16202B).WithAlpha(0.92f);

    /// <summary>Seconds a box takes to rise into place or a message to fade in.</summary>
    public const float ClipSeconds = 0.3f;

    /// <summary>A centred message box: a title, a body and, with a control, its button; hidden until shown.</summary>
    public static Image Message(SceneObject parent, string name, string title, string body, Vector2 position, string? control = null, Action? pressed = null)
    {
        var height = control == null ? 250f : 360f;
        var box = UiFactory.CreatePanel(parent, name, new Vector2(1000f, height), Glass);
        box.Rect().Place(Anchors.Center, Anchors.Center, position, new Vector2(1000f, height));
        box.OutlineWidth = 3f;
        box.OutlineColor = UiTheme.Gold.WithAlpha(0.8f);
        box.Shadow = true;
        var heading = UiFactory.CreateLabel(box.SceneObject, "Title", title, UiTheme.HeadingSize);
        heading.Bold = true;
        heading.Color = UiTheme.Gold;
        heading.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0f, -22f), new Vector2(940f, 70f));
        var text = UiFactory.CreateLabel(box.SceneObject, "Text", body, UiTheme.BodySize);
        text.Wrap = true;
        text.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0f, -96f), new Vector2(920f, 130f));
        if (control != null && pressed != null)
            Control(box.SceneObject, control, pressed, new Vector2(0f, 30f), Anchors.BottomCenter);
        box.SceneObject.SetActive(false);
        return box;
    }

    /// <summary>A wide orange button that Enter or A press as well.</summary>
    public static Button Control(SceneObject parent, string text, Action pressed, Vector2 position, Vector2 anchor, string name = "Control")
    {
        var button = UiFactory.CreateButton(parent, name, text, new Vector2(420f, 100f), UiTheme.Accent);
        button.Rect().Place(anchor, anchor, position, new Vector2(420f, 100f));
        button.Navigation = Navigation.None;
        button.Click.AddListener(pressed);
        var hint = UiFactory.CreateLabel(button.SceneObject, "Hint", "Enter / A", UiTheme.SmallSize * 0.8f, TextAlign.MiddleLeft);
        hint.Color = UiTheme.Text.WithAlpha(0.75f);
        hint.RaycastTarget = false;
        hint.Rect().Place(Anchors.MiddleRight, Anchors.MiddleLeft, new Vector2(20f, 0f), new Vector2(200f, 40f));
        parent.AddComponent<QuestPrompt>().Control = button;
        return button;
    }

    /// <summary>Adds the rise-in clip to a box: it slides up into place and its group fades in.</summary>
    public static UiClipPlayer Rises(SceneObject box, string clip)
    {
        var rect = box.Rect();
        var home = rect.AnchoredPosition;
        var group = box.GetComponent<CanvasGroup>() ?? box.AddComponent<CanvasGroup>();
        var player = box.AddComponent<UiClipPlayer>();
        player.AddClip(new UiClipPlayer.Clip(clip, ClipSeconds, t =>
        {
            var k = Math.Clamp(t / ClipSeconds, 0f, 1f);
            var ease = 1f - ((1f - k) * (1f - k));
            rect.AnchoredPosition = home + new Vector2(0f, -60f * (1f - ease));
            group.Alpha = ease;
        }));
        return player;
    }

    /// <summary>The box's players for both quest clips.</summary>
    public static UiClipPlayer Animated(SceneObject box)
    {
        var player = Rises(box, unlockParkingLot.BoxUpClip);
        var group = box.GetComponent<CanvasGroup>()!;
        player.AddClip(new UiClipPlayer.Clip(unlockParkingLot.MessageClip, ClipSeconds, t => group.Alpha = Math.Clamp(t / ClipSeconds, 0f, 1f)));
        return player;
    }
}
