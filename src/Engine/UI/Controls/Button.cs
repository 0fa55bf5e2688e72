namespace Singletrack.Engine.UI;

/// <summary>
/// A push button: <see cref="Selectable.PointerDown"/> when a finger or the mouse goes down on it, <see cref="PointerUp"/>
/// when that pointer lifts, <see cref="Click"/> when it lifts over the button, or on Enter or the pad's A while
/// the button is selected.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent Click { get; private set; } = new();

    public void OnPointerClick(PointerEventData pointer) => Press();

    public override void OnSubmit() => Press();

    /// <summary>Clicks the button from code, as a tap would.</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable)
            Click.Invoke();
    }

    protected internal override Component CloneForSpawn()
    {
        var copy = (Button)base.CloneForSpawn();
        copy.Click = Click.Copy();
        return copy;
    }
}
