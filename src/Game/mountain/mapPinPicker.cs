using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Input;

namespace Singletrack.Game.Mountain;

/// <summary>
/// Picks a pin on the open map without a tap: the pointer hovering a pin, or the pad's d-pad (the
/// keyboard's arrows) walking the open pins west to east, shows that trail's card; the pad's A or Enter
/// rides to the picked pin as a tap would. A walked-to pin is brought to the middle of the view, since
/// the far pins can stand at the edge of the map or behind the panels over it.
/// </summary>
public sealed class mapPinPicker : Behaviour
{
    /// <summary>How much larger the picked pin is drawn.</summary>
    public const float PickedScale = 1.4f;

    public trailMap? trailMapLINK;
    public trailsHUB? trailsHUBLINK;

    /// <summary>The picked pin, or null.</summary>
    public trailMapPIN? Picked { get; private set; }

    protected override void Update()
    {
        var map = trailMapLINK;
        if (map == null || !map.TrailMapACTIVE)
            return;
        var input = Scene.Runtime.Input;
        if (input.MousePresent && map.PinAt(input.MousePosition, input.ScreenSize) is { } hovered && hovered != Picked)
            Pick(hovered);
        var step = Step(input);
        if (step != 0)
            Walk(step);
        if (Picked != null && input.GetButtonDown(InputNames.Submit) && !map.Teleporting)
        {
            map.PinTapped();
            Picked.Press();
        }
    }

    /// <summary>Picks the next (+1) or previous (-1) open pin from west to east.</summary>
    public void Walk(int step)
    {
        var pins = OpenPins();
        if (pins.Count == 0)
            return;
        var at = Picked == null ? (step > 0 ? -1 : 0) : pins.IndexOf(Picked);
        var pin = pins[((at + step) % pins.Count + pins.Count) % pins.Count];
        Pick(pin);
        trailsHUBLINK?.mapMINI?.GetComponent<mapControls>()?.CentreOn(pin.Transform.Position);
    }

    /// <summary>Picks a pin: it grows and its trail's card is the one shown.</summary>
    public void Pick(trailMapPIN pin)
    {
        ArgumentNullException.ThrowIfNull(pin);
        if (Picked != null)
            Picked.Transform.LocalScale = Vector3.One;
        Picked = pin;
        pin.Transform.LocalScale = new Vector3(PickedScale);
        if (trailsHUBLINK == null)
            return;
        foreach (var record in trailsHUBLINK.Records)
            record.CARD?.SetActive(record.Trail.Name == pin.TrailName);
    }

    private static int Step(InputState input)
    {
        var pad = input.FirstGamepad;
        if ((pad?.GetButtonDown(GamepadButton.DpadRight) ?? false) || input.GetKeyDown(Key.Right))
            return 1;
        if ((pad?.GetButtonDown(GamepadButton.DpadLeft) ?? false) || input.GetKeyDown(Key.Left))
            return -1;
        return 0;
    }

    private List<trailMapPIN> OpenPins()
    {
        var pins = new List<trailMapPIN>();
        if (trailsHUBLINK == null)
            return pins;
        foreach (var record in trailsHUBLINK.Records)
        {
            if (record.PIN is { ActiveSelf: true } pin && pin.GetComponent<trailMapPIN>() is { } p)
                pins.Add(p);
        }

        pins.Sort((a, b) => a.Transform.Position.X.CompareTo(b.Transform.Position.X));
        return pins;
    }
}
