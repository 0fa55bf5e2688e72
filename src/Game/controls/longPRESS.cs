using Singletrack.Engine;

namespace Singletrack.Game.Controls;

/// <summary>
/// Turns a held press on a panel button into one long click: holding for <see cref="requiredHoldTime"/>
/// fires <see cref="onLongClick"/> once, and the press has to be let go and made again to fire again.
/// </summary>
public sealed class longPRESS : Behaviour
{
    public bool pointerDown;

    public float pointerDownTimer;

    /// <summary>Seconds the button must be held.</summary>
    public float requiredHoldTime = 1f;

    public Action? onLongClick;

    public void OnPointerDown() => pointerDown = true;

    public void OnPointerUp() => Reset();

    public void Reset()
    {
        pointerDown = false;
        pointerDownTimer = 0f;
    }

    protected override void Update()
    {
        if (!pointerDown)
            return;
        pointerDownTimer += Time.DeltaTime;
        if (pointerDownTimer < requiredHoldTime)
            return;
        onLongClick?.Invoke();
        Reset();
    }
}
