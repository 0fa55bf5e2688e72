using Singletrack.Engine.Input;
using Singletrack.Engine.UI;
using Singletrack.Game.App;

namespace Singletrack.Game.Controls;

/// <summary>When the touch sticks show: 0 while a pointer steers (the default), 1 always, 2 never.</summary>
public enum OnScreenControls
{
    Auto = 0,
    Always = 1,
    Never = 2,
}

public sealed partial class mobileControls
{
    // Share of full opacity the sticks fade by per second.
    private const float StickFadeRate = 3f;

    private bool pointerLast = true;
    private bool padLast;

    /// <summary>True once keyboard or pad input came after the last touch or mouse press.</summary>
    public bool KeysLastUsed => !pointerLast;

    /// <summary>True when the last riding input came from a pad's sticks or triggers rather than the keys.</summary>
    public bool PadLastUsed => padLast;

    /// <summary>How visible the touch sticks (the trick stick too) and jump button are now, 0..1.</summary>
    public float StickAlpha { get; private set; } = 1f;

    // The sticks show while the mouse or a finger rides and fade out once keys or a pad take over; the
    // setting can keep them up or hidden. Hidden sticks still answer a touch, which brings them back.
    private void FadeSticks(InputState input, float dt)
    {
        if (input.TouchCount > 0 || input.GetMouseButton(MouseButton.Left))
            pointerLast = true;
        else if (RidingKeysMoved(input))
            pointerLast = false;
        if (PadMoved(input))
            padLast = true;
        else if (input.GetDigitalAxis(InputNames.Vertical) != 0f || input.GetDigitalAxis(InputNames.Horizontal) != 0f)
            padLast = false;

        var mode = (OnScreenControls)PrefKeys.OnScreenControls.Get(Scene.Runtime.Prefs);
        var target = mode switch
        {
            OnScreenControls.Always => 1f,
            OnScreenControls.Never => 0f,
            _ => pointerLast ? 1f : 0f,
        };
        StickAlpha = Engine.EngineMath.MoveTowards(StickAlpha, target, StickFadeRate * dt);
        SetAlpha(UI_Bars, StickAlpha);
        SetAlpha(UI_Pedals, StickAlpha);
        SetAlpha(UI_Jump, StickAlpha);
        SetAlpha(UI_Tricks, StickAlpha);
    }

    private static bool RidingKeysMoved(InputState input) =>
        input.GetAxis(InputNames.Vertical) != 0f || input.GetAxis(InputNames.Horizontal) != 0f
        || input.GetAxis(InputNames.VerticalMass) != 0f || input.GetAxis(InputNames.HorizontalMass) != 0f || input.GetButton(InputNames.Jump);

    private static bool PadMoved(InputState input) =>
        input.GetPadAxis(InputNames.Vertical) != 0f || input.GetPadAxis(InputNames.Horizontal) != 0f
        || input.GetPadAxis(InputNames.VerticalMass) != 0f || input.GetPadAxis(InputNames.HorizontalMass) != 0f;

    private static void SetAlpha(Engine.SceneObject? group, float alpha)
    {
        if (group == null)
            return;
        var fade = group.GetComponent<CanvasGroup>() ?? group.AddComponent<CanvasGroup>();
        fade.Alpha = alpha;
    }
}
