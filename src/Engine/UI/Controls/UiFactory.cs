using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.UI;

/// <summary>
/// Builds UI elements in the game's look. Each call makes a child object with a rect transform under a
/// parent (centred, of the given size) and returns its main component; place it with
/// <c>element.Rect().Place(...)</c> or <c>.Stretch(...)</c>.
/// </summary>
public static partial class UiFactory
{
    /// <summary>An event system for the scene (one per scene).</summary>
    public static EventSystem CreateEventSystem(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.CreateObject("EventSystem").AddComponent<EventSystem>();
    }

    /// <summary>A screen canvas at a sorting order, laid out at 1920 x 1080 and scaled to fit the window.</summary>
    public static Canvas CreateCanvas(Scene scene, string name, int sortingOrder = 0, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<RectTransform>().Stretch();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty element (a group to show and hide, a layout box).</summary>
    public static RectTransform CreateRect(SceneObject parent, string name, Vector2 size = default)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = parent.CreateChild(name);
        var rt = obj.AddComponent<RectTransform>();
        rt.SizeDelta = size == default ? new Vector2(100, 100) : size;
        return rt;
    }

    /// <summary>An empty element stretched over its parent.</summary>
    public static RectTransform CreateGroup(SceneObject parent, string name) => CreateRect(parent, name).Stretch();

    /// <summary>A solid (or rounded) rectangle.</summary>
    public static Image CreateImage(SceneObject parent, string name, Color color, Vector2 size = default, ImageShape shape = ImageShape.Rectangle)
    {
        var rt = CreateRect(parent, name, size);
        var img = rt.SceneObject.AddComponent<Image>();
        img.Color = color;
        img.Shape = shape;
        return img;
    }

    /// <summary>A rounded dark panel with a soft shadow.</summary>
    public static Image CreatePanel(SceneObject parent, string name, Vector2 size = default, Color? color = null)
    {
        var img = CreateImage(parent, name, color ?? UiTheme.Panel, size, ImageShape.Rounded);
        img.CornerRadius = UiTheme.Radius;
        img.Shadow = true;
        return img;
    }

    /// <summary>A built-in icon in a colour.</summary>
    public static Image CreateIcon(SceneObject parent, string name, UiIcon icon, Color color, Vector2 size = default)
    {
        var img = CreateImage(parent, name, color, size == default ? new Vector2(64, 64) : size, ImageShape.Icon);
        img.Icon = icon;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A text label with a soft shadow, stretched over its element.</summary>
    public static Label CreateLabel(SceneObject parent, string name, string text, float fontSize = UiTheme.BodySize, TextAlign align = TextAlign.MiddleCenter, Vector2 size = default)
    {
        var rt = CreateRect(parent, name, size == default ? new Vector2(400, fontSize * 1.4f) : size);
        var label = rt.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = align;
        label.Color = UiTheme.Text;
        label.ShadowColor = new Color(0f, 0f, 0f, 0.45f);
        return label;
    }
}
