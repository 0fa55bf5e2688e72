using System.Text;
using Singletrack.Engine.Input;

namespace Singletrack.Engine.UI;

/// <summary>
/// A one-line text field. While selected (by a tap, the keys or the pad) it takes typed characters and
/// Backspace; Enter or the pad's A ends the edit. Its label always shows the text literally.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private readonly StringBuilder shown = new();
    private string text = "";
    private string shownText = "";
    private double caretPhase;

    public string Text
    {
        get => text;
        set => SetText(value ?? "", true);
    }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>
    /// Checks each typed character: given the text, the index it goes at and the character, returns the
    /// character to insert or '\0' to refuse it.
    /// </summary>
    public Func<string, int, char, char>? CharacterFilter { get; set; }

    /// <summary>The label showing the text; set literal by the field.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public UiEvent<string> ValueChanged { get; private set; } = new();

    /// <summary>The edit ended: Enter, the pad's A, or the selection moved away.</summary>
    public UiEvent<string> EndEdit { get; private set; } = new();

    /// <summary>The player confirmed the text with Enter or the pad's A (not by moving away).</summary>
    public UiEvent<string> Submitted { get; private set; } = new();

    public bool IsFocused => IsSelected && IsInteractable;

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", false);

    public void OnPointerClick(PointerEventData pointer) => Select();

    public override void OnSubmit()
    {
        if (!IsFocused)
            return;
        EndEdit.Invoke(text);
        Submitted.Invoke(text);
    }

    public override bool OnMove(MoveDirection direction) =>
        direction is MoveDirection.Left or MoveDirection.Right && IsFocused;

    public override void OnSelectionChanged(bool selected)
    {
        if (!selected)
            EndEdit.Invoke(text);
        caretPhase = 0;
    }

    protected internal override void Update()
    {
        base.Update();
        if (IsFocused)
        {
            var input = Runtime!.Input;
            for (var i = 0; i < input.TypedText.Count; i++)
                Type(input.TypedText[i]);
            if (input.GetKeyRepeat(Key.Backspace) && text.Length > 0)
                SetText(text[..^1], true);
            caretPhase += Time.UnscaledDeltaTime;
        }

        RefreshLabel();
    }

    protected internal override Component CloneForSpawn()
    {
        var copy = (InputField)base.CloneForSpawn();
        copy.ValueChanged = ValueChanged.Copy();
        copy.EndEdit = EndEdit.Copy();
        copy.Submitted = Submitted.Copy();
        return copy;
    }

    private void Type(char c)
    {
        if (char.IsControl(c) || char.IsSurrogate(c))
            return;
        if (MaxLength > 0 && text.Length >= MaxLength)
            return;
        if (CharacterFilter != null)
            c = CharacterFilter(text, text.Length, c);
        if (c == '\0')
            return;
        SetText(text + c, true);
    }

    private void SetText(string value, bool notify)
    {
        if (MaxLength > 0 && value.Length > MaxLength)
            value = value[..MaxLength];
        if (value == text)
            return;
        text = value;
        if (notify)
            ValueChanged.Invoke(text);
        RefreshLabel();
    }

    private void RefreshLabel()
    {
        if (Placeholder != null)
            Placeholder.Enabled = text.Length == 0 && !IsFocused;
        if (TextLabel == null)
            return;
        TextLabel.Literal = true;
        var caret = IsFocused && caretPhase % 1.0 < 0.55;
        if (shownText.Length == text.Length + (caret ? 1 : 0) && TextLabel.Text == shownText && shownText.StartsWith(text, StringComparison.Ordinal))
            return;
        shown.Clear().Append(text);
        if (caret)
            shown.Append('|');
        shownText = shown.ToString();
        TextLabel.Text = shownText;
    }
}
