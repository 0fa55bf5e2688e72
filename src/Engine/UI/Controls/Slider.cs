using System.Numerics;

namespace Singletrack.Engine.UI;

/// <summary>
/// A slider from <see cref="MinValue"/> to <see cref="MaxValue"/>, left to right (or bottom to top when
/// <see cref="Vertical"/>): dragging along its rectangle, or Left and Right (Down and Up) while selected,
/// set the value; <see cref="ValueChanged"/> reports changes, and the pointer events of every control
/// report the grab and the release.
/// </summary>
/// <remarks>The fill rectangle's far anchor and the handle's anchors follow the value.</remarks>
public sealed class Slider : Selectable, IPointerDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, false);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, false);
        }
    }

    public bool WholeNumbers { get; set; }

    /// <summary>Runs bottom to top instead of left to right.</summary>
    public bool Vertical { get; set; }

    /// <summary>Step of one key press, as a share of the range (whole numbers step by one).</summary>
    public float KeyStep { get; set; } = 0.05f;

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a share of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;
        set => Value = minValue + ((maxValue - minValue) * value);
    }

    /// <summary>Stretched from the left edge to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Anchored at the value along the track.</summary>
    public RectTransform? HandleRect { get; set; }

    public UiEvent<float> ValueChanged { get; private set; } = new();

    /// <summary>Sets the value without calling the listeners (applying stored settings to the panel).</summary>
    public void SetValueWithoutNotify(float v) => Set(v, false);

    public override void OnPointerDown(PointerEventData pointer)
    {
        base.OnPointerDown(pointer);
        SetFromPointer(pointer.Position);
    }

    public void OnPointerDrag(PointerEventData pointer) => SetFromPointer(pointer.Position);

    public override bool OnMove(MoveDirection direction)
    {
        var (up, down) = Vertical ? (MoveDirection.Up, MoveDirection.Down) : (MoveDirection.Right, MoveDirection.Left);
        if (direction != up && direction != down)
            return false;
        if (!IsInteractable)
            return true;
        var step = WholeNumbers ? 1f : (maxValue - minValue) * KeyStep;
        Value = value + (direction == up ? step : -step);
        return true;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    protected internal override Component CloneForSpawn()
    {
        var copy = (Slider)base.CloneForSpawn();
        copy.ValueChanged = ValueChanged.Copy();
        return copy;
    }

    private void SetFromPointer(Vector2 screen)
    {
        if (!IsInteractable)
            return;
        var r = GetComponent<RectTransform>()?.ScreenRect ?? default;
        if (r.Width <= 0f || r.Height <= 0f)
            return;
        // Screen Y runs down; a vertical slider's value runs up.
        NormalizedValue = Vertical ? Math.Clamp((r.YMax - screen.Y) / r.Height, 0f, 1f) : Math.Clamp((screen.X - r.X) / r.Width, 0f, 1f);
    }

    private void Set(float v, bool notify)
    {
        if (!float.IsFinite(v))
            return;
        var lo = Math.Min(minValue, maxValue);
        var hi = Math.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers)
            v = MathF.Round(v);
        if (v == value)
        {
            UpdateVisuals();
            return;
        }

        value = v;
        UpdateVisuals();
        if (notify)
            ValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin = Vertical ? new Vector2(FillRect.AnchorMin.X, 0f) : new Vector2(0f, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = Vertical ? new Vector2(FillRect.AnchorMax.X, t) : new Vector2(t, FillRect.AnchorMax.Y);
        }

        if (HandleRect != null)
        {
            HandleRect.AnchorMin = Vertical ? new Vector2(HandleRect.AnchorMin.X, t) : new Vector2(t, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = Vertical ? new Vector2(HandleRect.AnchorMax.X, t) : new Vector2(t, HandleRect.AnchorMax.Y);
        }
    }
}
