using Singletrack.Engine;
using Singletrack.Engine.Audio;
using Singletrack.Engine.Input;

namespace Singletrack.Game.Mountain;

/// <summary>
/// The shuttle ride's fast-forward button: held, the whole game runs four times as fast and the truck's
/// engine sounds higher; let go, both are back to normal however often it was pressed. The key and pad
/// button bound to "Fast Forward" do the same.
/// </summary>
public sealed class shuttleFF : Behaviour
{
    public const float FastScale = 4f;
    public const float FastPitch = 1.25f;

    /// <summary>The truck's engine.</summary>
    public AudioSource? truckDRIVING;

    /// <summary>True while the button or the key holds fast forward.</summary>
    public bool Held { get; private set; }

    /// <summary>Pointer pressed on the button.</summary>
    public void FastForwardON()
    {
        Held = true;
        Time.TimeScale = FastScale;
        if (truckDRIVING != null)
            truckDRIVING.Pitch = FastPitch;
    }

    /// <summary>Pointer released from the button.</summary>
    public void FastForwardOFF()
    {
        Held = false;
        Time.TimeScale = 1f;
        if (truckDRIVING != null)
            truckDRIVING.Pitch = 1f;
    }

    protected override void Update()
    {
        var input = Scene.Runtime.Input;
        if (input.GetButtonDown(InputNames.FastForward))
            FastForwardON();
        else if (input.GetButtonUp(InputNames.FastForward))
            FastForwardOFF();
    }

    // A ride that ends under a held button must not leave the next scene running fast.
    protected override void OnDisable()
    {
        if (Held)
            FastForwardOFF();
    }
}
