using System.Numerics;

namespace Singletrack.Engine.UI;

/// <summary>
/// The fixed on-screen thumb stick. A finger (or the mouse) pressed on its background drags the knob; it
/// reports <see cref="Horizontal"/> and <see cref="Vertical"/> in -1..1 (up and right positive), zero inside
/// the <see cref="DeadZone"/> and exactly 0 once released.
/// </summary>
/// <remarks>
/// Each stick follows the one pointer that pressed it, so two thumbs work two sticks at once. The knob
/// can also show a value fed from elsewhere (<see cref="DisplayValue"/>): the stick the keyboard or a pad
/// drives is drawn moving although nobody touches it.
/// </remarks>
public sealed class Joystick : Behaviour, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
{
    private Vector2 input;
    private int pointerId = int.MinValue;

    /// <summary>Share of the radius around the centre that reads as zero, 0..1.</summary>
    public float DeadZone { get; set; } = 0.1f;

    /// <summary>How far the knob travels, as a share of the background's radius.</summary>
    public float HandleRange { get; set; } = 1f;

    public JoystickAxes Axes { get; set; } = JoystickAxes.Both;

    /// <summary>The knob; defaults to the first child with a rect transform.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>The stick's area; defaults to the stick's own rect transform.</summary>
    public RectTransform? Background { get; set; }

    public float Horizontal => input.X;

    public float Vertical => input.Y;

    public Vector2 Direction => input;

    /// <summary>A pointer holds the stick.</summary>
    public bool IsHeld => pointerId != int.MinValue;

    /// <summary>
    /// A value to show on the knob while no pointer holds the stick (the keyboard's or pad's push); it does
    /// not change what the stick reports.
    /// </summary>
    public Vector2 DisplayValue { get; set; }

    /// <summary>Where the knob is drawn, -1..1 on each axis.</summary>
    public Vector2 ShownValue => IsHeld ? input : Vector2.Clamp(DisplayValue, -Vector2.One, Vector2.One);

    public void OnPointerDown(PointerEventData pointer)
    {
        if (IsHeld)
            return;
        pointerId = pointer.PointerId;
        Track(pointer.Position);
    }

    public void OnPointerDrag(PointerEventData pointer)
    {
        if (pointer.PointerId == pointerId)
            Track(pointer.Position);
    }

    public void OnPointerUp(PointerEventData pointer)
    {
        if (pointer.PointerId == pointerId)
            Release();
    }

    /// <summary>Lets go of the stick: both values 0 and the knob back at the centre.</summary>
    public void Release()
    {
        pointerId = int.MinValue;
        input = Vector2.Zero;
        PlaceHandle();
    }

    protected internal override void Awake()
    {
        Background ??= GetComponent<RectTransform>();
        if (Handle == null)
        {
            for (var i = 0; i < Transform.ChildCount; i++)
            {
                var rt = Transform.GetChild(i).SceneObject.GetComponent<RectTransform>();
                if (rt != null)
                {
                    Handle = rt;
                    break;
                }
            }
        }
    }

    protected internal override void OnDisable() => Release();

    protected internal override void Update() => PlaceHandle();

    private void Track(Vector2 screen)
    {
        var bg = Background ?? GetComponent<RectTransform>();
        if (bg == null)
            return;
        var r = bg.ScreenRect;
        var radius = new Vector2(r.Width * 0.5f, r.Height * 0.5f);
        if (radius.X <= 0f || radius.Y <= 0f)
            return;
        var offset = (screen - r.Center) / radius;
        input = Shape(new Vector2(offset.X, -offset.Y));
        PlaceHandle();
    }

    private Vector2 Shape(Vector2 v)
    {
        if (Axes == JoystickAxes.Horizontal)
            v.Y = 0f;
        else if (Axes == JoystickAxes.Vertical)
            v.X = 0f;
        var m = v.Length();
        if (!(m > DeadZone))
            return Vector2.Zero;
        return m > 1f ? v / m : v;
    }

    private void PlaceHandle()
    {
        var bg = Background;
        if (Handle == null || bg == null)
            return;
        var half = bg.LayoutSize * 0.5f;
        Handle.AnchoredPosition = ShownValue * half * HandleRange;
    }
}
