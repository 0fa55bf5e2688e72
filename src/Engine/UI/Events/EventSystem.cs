using Singletrack.Engine.Input;

namespace Singletrack.Engine.UI;

/// <summary>
/// Routes the frame's pointers to the top-most control under them and keeps the current selection, which
/// the arrow keys, Tab, Enter, the d-pad and the pad's A drive (see <see cref="Input.InputNames"/>).
/// </summary>
/// <remarks>
/// One per scene. It works on loop time, so menus answer while the game is paused. Pointer events go to
/// the first object, from the hit graphic upwards, that handles them; a press on a control with
/// navigation selects it. Nothing is selected until a behaviour (such as the menus' selection keeper)
/// selects a control, so the ride HUD never takes Enter or the pad's A.
/// </remarks>
public sealed partial class EventSystem : Behaviour
{
    private Selectable? selected;

    /// <summary>The keys and pad move the selection and press the selected control.</summary>
    public bool NavigationEnabled { get; set; } = true;

    /// <summary>Seconds a direction is held before it repeats, and between repeats.</summary>
    public float RepeatDelay { get; set; } = 0.4f;

    public float RepeatInterval { get; set; } = 0.12f;

    /// <summary>
    /// The selection is shown with a focus ring: after keys or a pad moved or pressed it, not after a tap or
    /// a click (a touch player needs no ring).
    /// </summary>
    public bool ShowSelection { get; set; } = true;

    /// <summary>The current selection; null when none, or when it was destroyed.</summary>
    public Selectable? Selected => selected is { IsDestroyed: false, SceneObject: not null } ? selected : null;

    /// <summary>Makes a control the current selection (null clears it).</summary>
    public void SetSelected(Selectable? selectable)
    {
        if (selectable == selected)
            return;
        var old = selected;
        selected = selectable;
        if (old != null)
        {
            old.IsSelected = false;
            old.OnSelectionChanged(false);
        }

        if (selectable != null)
        {
            selectable.IsSelected = true;
            selectable.OnSelectionChanged(true);
        }
    }

    /// <summary>A UI graphic that catches pointers lies under this window position.</summary>
    public bool IsPointerOverUI(System.Numerics.Vector2 screen) => Runtime!.Ui.Raycast(screen) != null;

    /// <summary>The pointer with this id is down on, or hovering over, a UI graphic.</summary>
    public bool IsPointerOverUI(int pointerId) => pointers.TryGetValue(pointerId, out var p) && (p.HitGraphic != null || p.PressTarget != null);

    protected internal override void OnEnable() => Runtime!.Ui.EventSystem = this;

    protected internal override void OnDisable()
    {
        var ui = Runtime!.Ui;
        if (ui.EventSystem == this)
            ui.EventSystem = null;
        ReleaseAllPointers();
    }

    // When nothing draws the UI its layout is only worth making for a pointer or a move of the
    // selection, which need to know where the controls are.
    private bool NeedsLayout(Runtime runtime, UiSystem ui)
    {
        var input = runtime.Input;
        if (!ui.LayoutOnDemand || runtime.Draw != null || input.Touches.Count > 0 || input.MousePresent || pointers.Count > 0)
            return true;
        return NavigationEnabled && Selected != null && (input.GetButtonDown(InputNames.MenuNext) || HeldDirection(input) != null);
    }

    protected internal override void Update()
    {
        var runtime = Runtime!;
        var ui = runtime.Ui;
        ui.EventSystem = this;
        if (NeedsLayout(runtime, ui))
            ui.Layout(runtime.Input.ScreenSize, Time.FrameCount);
        ProcessPointers(ui);
        if (NavigationEnabled)
            ProcessNavigation(ui);
    }
}
