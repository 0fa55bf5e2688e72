using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;

namespace Singletrack.Game.Timing;

/// <summary>
/// Instant restart on every ride screen: the "Restart" button (Backspace) or the pad's Y held for
/// <see cref="PadHoldSeconds"/> builds the scene again from the cached world, so the rider is back
/// before the start gate with the clock, the ghost and the bike's state all fresh. Time and sound run
/// again, as after the pause panel's restart. A key typed into a text field is the field's.
/// </summary>
public sealed class RunRestart : Behaviour
{
    /// <summary>Seconds the pad's Y must be held; a tap of it is the rewind.</summary>
    public const float PadHoldSeconds = 1.2f;

    private float padHeld;

    /// <summary>A restart has been asked for in this scene; the next frame builds it again.</summary>
    public bool Requested { get; private set; }

    /// <summary>Puts the rider back before the start with the run cleared.</summary>
    public void Restart()
    {
        if (Requested)
            return;
        Requested = true;
        Time.TimeScale = 1f;
        Camera.GameAudio.SetPaused(Scene.Runtime, false);
        Scene.Runtime.Scenes.ReloadActive();
    }

    protected override void Update()
    {
        var input = Scene.Runtime.Input;
        var pressed = input.GetButtonDown(InputNames.Restart);
        var padY = PadY(input);

        // Looking for a focused text field walks the scene, so only a restart key or a held Y asks.
        if (!(pressed || padY) || Typing())
        {
            padHeld = 0f;
            return;
        }

        if (pressed)
        {
            Restart();
            return;
        }

        padHeld += Time.UnscaledDeltaTime;
        if (padHeld >= PadHoldSeconds)
            Restart();
    }

    private static bool PadY(InputState input)
    {
        for (var slot = 0; slot < InputState.MaxGamepads; slot++)
        {
            if (input.GetGamepad(slot).GetButton(GamepadButton.Y))
                return true;
        }

        return false;
    }

    private bool Typing() =>
        Scene.FindComponent<EventSystem>() is { Selected: InputField { IsFocused: true } };
}
