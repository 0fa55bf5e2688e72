namespace Singletrack.Engine.UI;

/// <summary>An on/off switch. A tap, Enter or the pad's A flips it; <see cref="ValueChanged"/> reports changes.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>The check mark or knob, shown only while the toggle is on (with its children).</summary>
    public Graphic? Graphic { get; set; }

    public UiEvent<bool> ValueChanged { get; private set; } = new();

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Remove(this);
            group = value;
            if (group != null && IsActiveAndEnabled)
                group.Add(this);
            if (isOn)
                group?.TurnOthersOff(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    /// <summary>Sets the state without calling the listeners (applying stored settings to the panel).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData pointer) => Flip();

    public override void OnSubmit() => Flip();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        group?.Add(this);
        ShowGraphic();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        group?.Remove(this);
    }

    protected internal override Component CloneForSpawn()
    {
        var copy = (Toggle)base.CloneForSpawn();
        copy.ValueChanged = ValueChanged.Copy();
        return copy;
    }

    private void Flip()
    {
        if (!IsActiveAndEnabled || !IsInteractable)
            return;
        if (isOn && group != null && !group.AllowSwitchOff)
            return;
        IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            ShowGraphic();
            return;
        }

        isOn = value;
        if (isOn)
            group?.TurnOthersOff(this);
        ShowGraphic();
        if (notify)
            ValueChanged.Invoke(isOn);
    }

    // A check mark on its own object is switched with its children (the knob's dot); one on the
    // toggle's own object is only hidden.
    private void ShowGraphic()
    {
        if (Graphic == null || Graphic.SceneObject == null)
            return;
        if (Graphic.SceneObject == SceneObject)
            Graphic.Enabled = isOn;
        else
            Graphic.SceneObject.SetActive(isOn);
    }
}
