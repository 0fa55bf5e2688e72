namespace Singletrack.Engine.Input;

/// <summary>The named axes and buttons the game reads, as the bindings table spells them.</summary>
public static class InputNames
{
    /// <summary>Pedal (+) and brake (-).</summary>
    public const string Vertical = "Vertical";

    /// <summary>Steering; right is +.</summary>
    public const string Horizontal = "Horizontal";

    /// <summary>Sideways lean of the rider; right is +.</summary>
    public const string HorizontalMass = "Horizontal Mass";

    /// <summary>Fore (+) and aft (-) weight shift of the rider.</summary>
    public const string VerticalMass = "Vertical Mass";

    /// <summary>Trick stick, vertical, read while <see cref="Tricks"/> is held.</summary>
    public const string VerticalR = "Vertical R";

    /// <summary>Trick stick, horizontal, read while <see cref="Tricks"/> is held.</summary>
    public const string HorizontalR = "Horizontal R";

    public const string Tricks = "Tricks";

    public const string Jump = "Jump";

    public const string Rewind = "Rewind";

    public const string TrailMap = "Trail Map";

    /// <summary>Back before the start gate with the run cleared, at once.</summary>
    public const string Restart = "Restart";

    /// <summary>Held to fast-forward a shuttle ride.</summary>
    public const string FastForward = "Fast Forward";

    public const string Pause = "Pause";

    public const string FullScreen = "Full Screen";

    public const string Screenshot = "Screenshot";

    /// <summary>Presses the selected menu control.</summary>
    public const string Submit = "Submit";

    /// <summary>Backs out of a menu control (a text field's edit).</summary>
    public const string Cancel = "Cancel";

    public const string MenuUp = "Menu Up";

    public const string MenuDown = "Menu Down";

    public const string MenuLeft = "Menu Left";

    public const string MenuRight = "Menu Right";

    /// <summary>Next control in reading order; with Shift held, the previous one.</summary>
    public const string MenuNext = "Menu Next";
}
