using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;

namespace Singletrack.World.Menus;

/// <summary>
/// A one-line answer to a press that changes nothing on screen by itself (a locked trail card, a saved
/// name): shown for a moment, on loop time so it also fades behind a frozen ride.
/// </summary>
internal sealed class MenuNote : Behaviour
{
    public const float ShownSeconds = 2.5f;

    private float left;

    public Label? Text;

    /// <summary>The last text shown, while it is shown.</summary>
    public string? Showing => Text != null && Text.SceneObject.ActiveSelf ? Text.Text : null;

    /// <summary>A note on its own rect at a place of the parent; hidden until shown.</summary>
    public static MenuNote Create(SceneObject parent, Vector2 anchor, Vector2 position, float width, Color color)
    {
        var holder = UiFactory.CreateRect(parent, "MenuNote", new Vector2(width, 48));
        holder.Place(anchor, Anchors.Center, position, new Vector2(width, 48));
        var label = UiFactory.CreateLabel(holder.SceneObject, "NoteText", "", UiTheme.SmallSize, TextAlign.MiddleCenter, new Vector2(width, 48));
        label.Bold = true;
        label.Color = color;
        label.Literal = true;
        label.Rect().Stretch();
        label.SceneObject.SetActive(false);
        var note = holder.SceneObject.AddComponent<MenuNote>();
        note.Text = label;
        return note;
    }

    public void Show(string text)
    {
        if (Text == null)
            return;
        Text.Text = text;
        Text.SceneObject.SetActive(true);
        left = ShownSeconds;
    }

    protected override void Update()
    {
        if (Text == null || !Text.SceneObject.ActiveSelf)
            return;
        left -= Time.UnscaledDeltaTime;
        if (left <= 0f)
            Text.SceneObject.SetActive(false);
    }
}
