using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.UI;

/// <summary>
/// A control the player can point at, press and select with keys or a pad: the base of buttons, toggles,
/// sliders and text fields. Tints its <see cref="TargetGraphic"/> by state.
/// </summary>
/// <remarks>Active and enabled selectables register with the runtime's <see cref="UiSystem"/> for navigation.</remarks>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Color currentTint = Color.White;
    private Graphic? tinted;
    private bool interactable = true;

    /// <summary>Takes input; a non-interactable control is drawn in its disabled tint and still blocks pointers.</summary>
    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    /// <summary>The graphic tinted by state; defaults to the graphic on the control's own object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public Navigation Navigation { get; set; } = Navigation.Automatic;

    public Selectable? SelectOnUp { get; set; }

    public Selectable? SelectOnDown { get; set; }

    public Selectable? SelectOnLeft { get; set; }

    public Selectable? SelectOnRight { get; set; }

    /// <summary>A finger or the mouse went down on the control (a slider's grab, a button's hold).</summary>
    public UiEvent PointerDown { get; private set; } = new();

    /// <summary>The pointer that went down on the control lifted, wherever it is.</summary>
    public UiEvent PointerUp { get; private set; } = new();

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>The event system holds this control as its current selection.</summary>
    public bool IsSelected { get; internal set; }

    /// <summary>Interactable here and in every canvas group above.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!interactable)
                return false;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var g = t.SceneObject.GetComponent<CanvasGroup>();
                if (g != null && !g.Interactable)
                    return false;
            }

            return true;
        }
    }

    public SelectableState State =>
        !IsInteractable ? SelectableState.Disabled
        : IsPointerDown && IsPointerInside ? SelectableState.Pressed
        : IsPointerInside ? SelectableState.Highlighted
        : IsSelected ? SelectableState.Selected
        : SelectableState.Normal;

    /// <summary>Selects this control in the scene's event system.</summary>
    public void Select() => Runtime!.Ui.EventSystem?.SetSelected(this);

    public virtual void OnPointerDown(PointerEventData pointer)
    {
        IsPointerDown = true;
        if (IsInteractable)
            PointerDown.Invoke();
    }

    public virtual void OnPointerUp(PointerEventData pointer)
    {
        var wasDown = IsPointerDown;
        IsPointerDown = false;
        if (wasDown && IsInteractable)
            PointerUp.Invoke();
    }

    public virtual void OnPointerEnter(PointerEventData pointer) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData pointer) => IsPointerInside = false;

    /// <summary>Enter or the pad's A while selected.</summary>
    public virtual void OnSubmit()
    {
    }

    /// <summary>A direction while selected; true when the control used it itself (a slider's left and right).</summary>
    public virtual bool OnMove(MoveDirection direction) => false;

    /// <summary>The control became (or stopped being) the selection.</summary>
    public virtual void OnSelectionChanged(bool selected)
    {
    }

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override Component CloneForSpawn()
    {
        var copy = (Selectable)base.CloneForSpawn();
        copy.PointerDown = PointerDown.Copy();
        copy.PointerUp = PointerUp.Copy();
        copy.IsPointerDown = false;
        copy.IsPointerInside = false;
        copy.IsSelected = false;
        return copy;
    }

    protected internal override void OnEnable()
    {
        Runtime!.Ui.AddSelectable(this);
        currentTint = TargetColor();
        ApplyTint();
    }

    protected internal override void OnDisable()
    {
        Runtime!.Ui.RemoveSelectable(this);
        IsPointerDown = false;
        IsPointerInside = false;
    }

    protected internal override void Update()
    {
        // State tints fade on loop time, so menus behave the same while the game is paused.
        // A settled tint is left as it is: most controls sit still most frames.
        var target = TargetColor();
        if (currentTint == target && TargetGraphic == tinted)
            return;
        var fade = Colors.FadeSeconds;
        var next = fade <= 0f ? target : Color.Lerp(currentTint, target, Time.UnscaledDeltaTime / fade);

        // The fade's last steps round back to where they started; the tint then takes its target.
        currentTint = next == currentTint && Time.UnscaledDeltaTime > 0f ? target : next;
        ApplyTint();
    }

    private Color TargetColor() => State switch
    {
        SelectableState.Highlighted => Colors.Highlighted,
        SelectableState.Pressed => Colors.Pressed,
        SelectableState.Selected => Colors.Selected,
        SelectableState.Disabled => Colors.Disabled,
        _ => Colors.Normal,
    };

    private void ApplyTint()
    {
        tinted = TargetGraphic;
        if (TargetGraphic != null)
            TargetGraphic.TintMultiplier = currentTint;
    }
}
