using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;

namespace Singletrack.World.Ui;

/// <summary>The pieces every menu screen shares: backdrop, headings, buttons with icons, the back button.</summary>
internal static class MenuKit
{
    public static readonly Color SkyTop = Color.FromHex(0x1B3A4B);
    public static readonly Color SkyBottom = Color.FromHex(0x0B1116);
    public static readonly Color Ridge = Color.FromHex(0x10202A);
    public static readonly Color RidgeNear = Color.FromHex(0x0A151C);
    public static readonly Color Muted = Color.FromHex(0x2A3744);

    /// <summary>A full-screen canvas with the evening-sky backdrop and two ridge lines (or none, over a 3D view).</summary>
    public static Canvas Screen(Scene scene, string name, int order = 0, bool backdrop = true)
    {
        var canvas = UiFactory.CreateCanvas(scene, name, order);
        if (backdrop)
            Backdrop(canvas.SceneObject);

        // Over every screen: the menu's last frame shows it while the chosen scene builds.
        LoadingScreen.Build(UiFactory.CreateCanvas(scene, name + " Loading", 100).SceneObject, spin: false);
        return canvas;
    }

    private static void Backdrop(SceneObject canvas)
    {
        var sky = UiFactory.CreateImage(canvas, "Backdrop", SkyBottom);
        sky.GradientTop = SkyTop;
        sky.Rect().Stretch();
        Ridges(canvas);
    }

    private static void Ridges(SceneObject parent)
    {
        // Far ridge then near ridge: tilted slabs low on the screen read as mountain flanks.
        (float X, float Y, float W, float Angle, Color C)[] slabs =
        [
            (-620, -520, 1500, 14, Ridge),
            (560, -540, 1700, -11, Ridge),
            (-260, -640, 1900, -6, RidgeNear),
            (820, -660, 1300, 9, RidgeNear),
        ];
        foreach (var s in slabs)
        {
            var slab = UiFactory.CreateImage(parent, "Ridge", s.C, new Vector2(s.W, 420));
            slab.RaycastTarget = false;
            slab.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(s.X, s.Y), new Vector2(s.W, 420));
            slab.Transform.LocalEulerAngles = new Vector3(0, 0, s.Angle);
        }
    }

    public static Label Heading(SceneObject parent, string name, string text, float size, Vector2 position, TextAlign align = TextAlign.MiddleCenter, float width = 1200)
    {
        var label = UiFactory.CreateLabel(parent, name, text, size, align, new Vector2(width, size * 1.5f));
        label.Bold = true;
        label.Rect().Place(Anchors.Center, Anchors.Center, position, new Vector2(width, size * 1.5f));
        return label;
    }

    /// <summary>A panel centred on its parent at <paramref name="position"/>, outlined in the accent colour.</summary>
    public static Image Card(SceneObject parent, string name, Vector2 size, Vector2 position)
    {
        var card = UiFactory.CreatePanel(parent, name, size);
        card.Rect().Place(Anchors.Center, Anchors.Center, position, size);
        card.OutlineWidth = 3f;
        card.OutlineColor = UiTheme.Accent.WithAlpha(0.6f);
        return card;
    }

    /// <summary>A wide button with an icon before its text.</summary>
    public static Button IconTextButton(SceneObject parent, string name, string text, UiIcon icon, Vector2 position, Vector2 size, Color? color = null)
    {
        var button = UiFactory.CreateButton(parent, name, text, size, color);
        button.Rect().Place(Anchors.Center, Anchors.Center, position, size);
        var label = button.SceneObject.Find("Text")!.GetComponent<Label>()!;
        label.Alignment = TextAlign.MiddleLeft;
        label.Rect().Stretch(size.Y + 8, 0, 16, 0);
        var iconImage = UiFactory.CreateIcon(button.SceneObject, "Icon", icon, Color.White, new Vector2(size.Y * 0.5f, size.Y * 0.5f));
        iconImage.Rect().Place(Anchors.MiddleLeft, Anchors.Center, new Vector2(size.Y * 0.6f, 0), new Vector2(size.Y * 0.5f, size.Y * 0.5f));
        return button;
    }

    /// <summary>Height of the screen titles beside the back button, from the middle of the screen.</summary>
    public const float TitleLine = 440f;

    /// <summary>
    /// The round back button at the left edge, level with the screen's title: both are placed from the
    /// middle of the screen's height, so a tall window cannot pull them apart.
    /// </summary>
    public static Button BackButton(SceneObject parent, Action onBack)
    {
        var back = UiFactory.CreateIconButton(parent, "BackButton", UiIcon.ArrowLeft, 110f, UiTheme.PanelRaised);
        back.Rect().Place(Anchors.MiddleLeft, Anchors.Center, new Vector2(110, TitleLine), new Vector2(110, 110));
        back.Click.AddListener(onBack);
        return back;
    }

    /// <summary>A hint line at the bottom edge: how to drive the screen without a mouse.</summary>
    public static Label ControlsHint(SceneObject parent, string text)
    {
        var hint = UiFactory.CreateLabel(parent, "ControlsHint", text, UiTheme.SmallSize, TextAlign.MiddleCenter, new Vector2(1800, 40));
        hint.Color = UiTheme.TextMuted;
        hint.Rect().Place(Anchors.BottomCenter, Anchors.Center, new Vector2(0, 44), new Vector2(1800, 40));
        return hint;
    }

    public const string NavigationHint = "Mouse, arrow keys or d-pad to choose  ·  Enter or A to confirm  ·  Esc or B to go back";

    public static Image Dot(SceneObject parent, string name, Color color, float size, Vector2 position)
    {
        var dot = UiFactory.CreateImage(parent, name, color, new Vector2(size, size), ImageShape.Circle);
        dot.RaycastTarget = false;
        dot.Rect().Place(Anchors.Center, Anchors.Center, position, new Vector2(size, size));
        return dot;
    }
}
