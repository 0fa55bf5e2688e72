/*
 * Moves the selection with keys or a pad. ProcessNavigation handles at most one action per call,
 * trying submit, then MenuNext, then a held direction, and expects one call a frame because it
 * times the hold with the frame's delta. A direction goes first to the selected control's OnMove;
 * if unused there, FindSelectable picks a neighbour by position or explicit link, while MenuNext
 * walks the controls in reading order. Candidates must pass Navigable, which requires a layout
 * from the current frame.
 */
using System.Numerics;
using Singletrack.Engine.Input;

namespace Singletrack.Engine.UI;

public sealed partial class EventSystem
{
    private MoveDirection? heldDirection;
    private float heldFor;
    private float nextRepeat;

    private void ProcessNavigation(UiSystem ui)
    {
        var input = Runtime!.Input;
        var current = Selected;
        if (current == null || !current.IsActiveAndEnabled)
        {
            // Forgetting the direction makes a key still held count as a new press once a control
            // is selected.
            heldDirection = null;
            return;
        }

        if (input.GetButtonDown(InputNames.Submit) || input.GetButtonDown(InputNames.MenuNext) || HeldDirection(input) != null)
            ShowSelection = true;
        if (input.GetButtonDown(InputNames.Submit))
        {
            current.OnSubmit();
            return;
        }

        if (input.GetButtonDown(InputNames.MenuNext))
        {
            var next = NextInReadingOrder(ui, current, input.ShiftHeld ? -1 : 1);
            if (next != null)
                SetSelected(next);
            return;
        }

        var dir = HeldDirection(input);
        if (dir == null)
        {
            heldDirection = null;
            return;
        }

        var fire = false;
        if (dir != heldDirection)
        {
            heldDirection = dir;
            heldFor = 0f;
            nextRepeat = RepeatDelay;
            fire = true;
        }
        else
        {
            heldFor += Time.UnscaledDeltaTime;
            if (heldFor >= nextRepeat)
            {
                // Moves fire at 0, RepeatDelay, RepeatDelay + RepeatInterval and so on. Adding to
                // the old mark keeps that rhythm when a frame runs late.
                nextRepeat += RepeatInterval;
                fire = true;
            }
        }

        // A control that uses the direction keeps the selection, as a slider does along its own
        // axis even while not interactable.
        if (fire && !current.OnMove(dir.Value))
        {
            var target = FindSelectable(ui, current, dir.Value);
            if (target != null)
                SetSelected(target);
        }
    }

    private static MoveDirection? HeldDirection(InputState input) =>
        input.GetButton(InputNames.MenuUp) ? MoveDirection.Up
        : input.GetButton(InputNames.MenuDown) ? MoveDirection.Down
        : input.GetButton(InputNames.MenuLeft) ? MoveDirection.Left
        : input.GetButton(InputNames.MenuRight) ? MoveDirection.Right
        : null;

    /// <summary>The control the selection moves to from <paramref name="from"/> in a direction, or null.</summary>
    public Selectable? FindSelectable(Selectable from, MoveDirection direction)
    {
        ArgumentNullException.ThrowIfNull(from);
        var ui = Runtime!.Ui;
        // Navigable rejects controls not laid out this frame, so a call that comes before the
        // layout runs it first.
        if (!IsLaidOut(from))
            ui.Layout(Runtime!.Input.ScreenSize, Time.FrameCount);
        return FindSelectable(ui, from, direction);
    }

    private static Selectable? FindSelectable(UiSystem ui, Selectable from, MoveDirection direction)
    {
        if (from.Navigation == Navigation.Explicit)
        {
            var e = direction switch
            {
                MoveDirection.Up => from.SelectOnUp,
                MoveDirection.Down => from.SelectOnDown,
                MoveDirection.Left => from.SelectOnLeft,
                _ => from.SelectOnRight,
            };
            // Passing no canvas lets an explicit link cross canvases; an unusable neighbour gives
            // null, with no search in its place.
            return e != null && Navigable(e, null) ? e : null;
        }

        var dir = direction switch
        {
            MoveDirection.Up => new Vector2(0, -1),
            MoveDirection.Down => new Vector2(0, 1),
            MoveDirection.Left => new Vector2(-1, 0),
            _ => new Vector2(1, 0),
        };
        var origin = Center(from);
        var canvas = RootCanvas(from);
        Selectable? best = null;
        var bestScore = 0f;
        var list = ui.Selectables;
        for (var i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (s == from || !Navigable(s, canvas))
                continue;
            var v = Center(s) - origin;
            var along = Vector2.Dot(v, dir);
            // Drops controls level with or behind the origin, which also keeps the divisor below
            // above zero.
            if (along <= 0.5f)
                continue;
            // Prefer close controls straight ahead: the score falls with distance and with sideways offset.
            var across = MathF.Abs((v.X * dir.Y) - (v.Y * dir.X));
            // For a move right, a control 200 straight ahead scores 200 / 40000 = 0.005 and beats
            // one 100 ahead and 100 aside, at 100 / (20000 + 20000) = 0.0025.
            var score = along / (v.LengthSquared() + (across * across * 2f));
            if (score > bestScore)
            {
                bestScore = score;
                best = s;
            }
        }

        return best;
    }

    /// <summary>
    /// Finds the closest control past the current one and, in the same pass, the one to wrap to:
    /// with A, B, C in order, step 1 takes C to A and step -1 takes A to C.
    /// </summary>
    private static Selectable? NextInReadingOrder(UiSystem ui, Selectable from, int step)
    {
        var canvas = RootCanvas(from);
        Selectable? best = null;
        Selectable? wrap = null;
        var list = ui.Selectables;
        for (var i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (s == from || !Navigable(s, canvas))
                continue;
            if (ReadingCompare(s, from) * step > 0 && (best == null || ReadingCompare(s, best) * step < 0))
                best = s;
            if (wrap == null || ReadingCompare(s, wrap) * step < 0)
                wrap = s;
        }

        return best ?? wrap;
    }

    private static int ReadingCompare(Selectable a, Selectable b)
    {
        var ca = Center(a);
        var cb = Center(b);
        // Centres within 8 of each other in height count as one row and sort by X: (100, 106)
        // comes before (300, 100), but (100, 110) comes after it.
        if (MathF.Abs(ca.Y - cb.Y) > 8f)
            return ca.Y.CompareTo(cb.Y);
        return ca.X.CompareTo(cb.X);
    }

    private static bool Navigable(Selectable s, Canvas? canvas) =>
        s.IsActiveAndEnabled && s.Navigation != Navigation.None && s.IsInteractable && IsLaidOut(s)
        && (canvas == null || RootCanvas(s) == canvas);

    private static bool IsLaidOut(Selectable s) => s.GetComponent<RectTransform>() is { } rt && rt.LayoutFrame == s.Time.FrameCount;

    private static Vector2 Center(Selectable s) => s.GetComponent<RectTransform>()?.ScreenRect.Center ?? Vector2.Zero;

    /// <summary>
    /// Walks to the top without stopping, so nested canvases resolve to the outermost one and their
    /// controls can reach each other.
    /// </summary>
    private static Canvas? RootCanvas(Selectable s)
    {
        Canvas? found = null;
        for (var t = s.Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<Canvas>();
            if (c != null)
                found = c;
        }

        return found;
    }
}
