/*
 * Turns the frame's touches and mouse position into enter, exit, down, up, drag and click calls on
 * scene objects. Update runs ProcessPointers after any layout, so the raycasts see current
 * rectangles. Press fixes the targets of a pointer, later moves and the lift use those targets,
 * and Lift clears them. Hover is worked out last and for the mouse only.
 */
using Singletrack.Engine.Input;

namespace Singletrack.Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>
    /// Keyed by touch id. Lift resets an entry but leaves it here, so a returning id reuses the
    /// same object.
    /// </summary>
    private readonly Dictionary<int, PointerEventData> pointers = [];
    private SceneObject? hovered;

    private void ProcessPointers(UiSystem ui)
    {
        var input = Runtime!.Input;
        // Cleared before the touch loop, so a flag still false afterwards marks a pointer missing
        // from this frame's touches.
        foreach (var p in pointers.Values)
            p.Seen = false;
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (!pointers.TryGetValue(t.Id, out var p))
            {
                p = new PointerEventData { PointerId = t.Id };
                pointers[t.Id] = p;
            }

            p.Seen = true;
            p.Position = t.Position;
            p.Delta = t.Delta;
            p.HitGraphic = ui.Raycast(t.Position);
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    Press(p);
                    break;
                case TouchPhase.Moved:
                    // The drag goes to the object found at press time, even when the finger has
                    // left it. That object may have been destroyed or deactivated since, hence the
                    // check.
                    if (p.IsDown && p.DragTarget is { } drag && Alive(drag))
                        Send<IPointerDragHandler>(drag, p, static (h, e) => h.OnPointerDrag(e));
                    break;
                case TouchPhase.Ended:
                    Lift(p, true);
                    break;
            }
        }

        // A finger that vanished without lifting (a device reset) lifts now, without a click.
        foreach (var p in pointers.Values)
        {
            if (!p.Seen && p.IsDown)
                Lift(p, false);
        }

        UpdateHover(ui, input);
    }

    private void Press(PointerEventData p)
    {
        // A second Began without an Ended closes the earlier press first, so its target still gets
        // its up event.
        if (p.IsDown)
            Lift(p, false);
        var hit = p.HitGraphic?.SceneObject;
        p.IsDown = true;
        ShowSelection = false;
        p.PressPosition = p.Position;
        // The handler kind outranks nearness: a down handler on a parent is chosen before a click
        // handler on the hit object itself.
        p.PressTarget = Find<IPointerDownHandler>(hit) ?? Find<IPointerClickHandler>(hit) ?? Find<IPointerUpHandler>(hit);
        p.DragTarget = Find<IPointerDragHandler>(hit);
        var target = p.PressTarget;
        if (target == null)
            return;
        // A touch has no hover, so its enter comes with the press and its exit with the lift. The
        // mouse gets both from UpdateHover.
        if (p.PointerId != InputState.MouseTouchId)
            Send<IPointerEnterHandler>(target, p, static (h, e) => h.OnPointerEnter(e));
        Send<IPointerDownHandler>(target, p, static (h, e) => h.OnPointerDown(e));
        var s = target.GetComponent<Selectable>();
        if (s != null && s.Navigation != Navigation.None && s.IsInteractable)
            SetSelected(s);
    }

    private void Lift(PointerEventData p, bool mayClick)
    {
        var target = p.PressTarget;
        // State is cleared before any handler runs, so a handler that disables the event system
        // does not cause a second lift through ReleaseAllPointers.
        p.IsDown = false;
        p.PressTarget = null;
        p.DragTarget = null;
        if (target == null || !Alive(target))
            return;
        Send<IPointerUpHandler>(target, p, static (h, e) => h.OnPointerUp(e));
        // A click needs the release to resolve to the pressed object: press button A, slide to
        // button B, and A gets up but no click.
        if (mayClick && Find<IPointerClickHandler>(p.HitGraphic?.SceneObject) == target)
            Send<IPointerClickHandler>(target, p, static (h, e) => h.OnPointerClick(e));
        if (p.PointerId != InputState.MouseTouchId)
            Send<IPointerExitHandler>(target, p, static (h, e) => h.OnPointerExit(e));
    }

    private void UpdateHover(UiSystem ui, InputState input)
    {
        SceneObject? now = null;
        if (input.MousePresent)
        {
            if (!pointers.TryGetValue(InputState.MouseTouchId, out var mouse))
            {
                mouse = new PointerEventData { PointerId = InputState.MouseTouchId };
                pointers[InputState.MouseTouchId] = mouse;
            }

            mouse.Position = input.MousePosition;
            mouse.HitGraphic = ui.Raycast(input.MousePosition);
            now = Find<IPointerEnterHandler>(mouse.HitGraphic?.SceneObject);
            mouse.Hovered = now;
        }

        // Moving between child graphics of one handler resolves to the same object and sends
        // nothing.
        if (now == hovered)
            return;
        var data = pointers.GetValueOrDefault(InputState.MouseTouchId) ?? new PointerEventData { PointerId = InputState.MouseTouchId };
        if (hovered != null && Alive(hovered))
            Send<IPointerExitHandler>(hovered, data, static (h, e) => h.OnPointerExit(e));
        hovered = now;
        if (now != null)
            Send<IPointerEnterHandler>(now, data, static (h, e) => h.OnPointerEnter(e));
    }

    private void ReleaseAllPointers()
    {
        foreach (var p in pointers.Values)
        {
            if (p.IsDown)
                Lift(p, false);
        }

        hovered = null;
    }

    private static bool Alive(SceneObject obj) => !obj.IsDestroyed && obj.ActiveInHierarchy;

    /// <summary>The hit object or its nearest parent with an enabled component of the handler type.</summary>
    private static SceneObject? Find<T>(SceneObject? from)
        where T : class
    {
        for (var t = from?.Transform; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is T && Usable(comps[i]))
                    return t.SceneObject;
            }

            // Tested after the components, so a canvas object can handle events itself, but
            // nothing above the nearest canvas can.
            if (t.SceneObject.GetComponent<Canvas>() != null)
                break;
        }

        return null;
    }

    private static bool Usable(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    private static void Send<T>(SceneObject target, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            // Checked just before each call, so a component disabled by an earlier handler is
            // skipped.
            if (comps[i] is T h && Usable(comps[i]))
                call(h, data);
        }
    }
}
