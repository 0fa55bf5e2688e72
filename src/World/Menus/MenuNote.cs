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
    private bool shown;

    public Label? Text;

    /// <summary>A label that always shows (a button's caption) goes back to this text instead of hiding.</summary>
    public string? Idle;

    /// <summary>The last text shown, while it is shown.</summary>
    public string? Showing => shown && Text != null ? Text.Text : null;

    /// <summary>The caption of <paramref name="button"/> answers its own press for a moment.</summary>
    public static MenuNote OnButton(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var note = button.SceneObject.AddComponent<MenuNote>();
        note.Text = button.SceneObject.Find("Text")?.GetComponent<Label>();
        note.Idle = note.Text?.Text;
        if (note.Text != null)
        {
            note.Text.Literal = true;
            // A note with a name in it (a saved name) can be longer than the caption it stands in for.
            note.Text.ShrinkToFit = true;
        }

        return note;
    }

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
        shown = true;
    }

    protected override void Update()
    {
        if (Text == null || !shown)
            return;
        left -= Time.UnscaledDeltaTime;
        if (left > 0f)
            return;
        shown = false;
        if (Idle != null)
            Text.Text = Idle;
        else
            Text.SceneObject.SetActive(false);
    }
}
