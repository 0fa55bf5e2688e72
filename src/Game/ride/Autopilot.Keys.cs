using Singletrack.Engine.Input;

namespace Singletrack.Game.Ride;

// The keys mode: the pilot decides as usual but rides through the input layer with the four digital
// keys a keyboard player has, acting on what it saw a reaction time ago and holding every press for at
// least a short tap, so how well a keyboard rides becomes something to measure.
public sealed partial class Autopilot
{
    /// <summary>Seconds between seeing what to do and pressing the key.</summary>
    public const float ReactionSeconds = 0.15f;

    /// <summary>Shortest press or release of a key, seconds.</summary>
    public const float ShortestPress = 0.08f;

    // Steering wanted below which no key is pressed.
    private const float SteerSlack = 0.04f;

    // How far the bars may build past the turn wanted before the key is let go. A released key drops the
    // bars at 8 units a second, so even the shortest release takes off about 0.64: let go any earlier and
    // the bars fall well short of the turn, and the bike runs wide while the key builds it up again.
    private const float SteerOvershoot = 0.3f;

    // The same for the pedal and brake.
    private const float PedalSlack = 0.1f;

    private readonly Queue<(float At, int Steer, int Pedal)> seen = new();
    private float clock;
    private int steerKey;
    private int pedalKey;
    private float steerHeld;
    private float pedalHeld;

    /// <summary>Extra seconds of riding the steering looks ahead by.</summary>
    public float SteerLead { get; set; }

    /// <summary>Rides with the W, S, A and D keys through the input layer instead of writing the hub.</summary>
    public bool KeysMode { get; set; }

    /// <summary>
    /// Rides the scene's bike in the keys mode. The keys go down after each frame's device poll, as if
    /// from the keyboard, so they reach the game the same way in a window and headless.
    /// </summary>
    public void StartKeys()
    {
        KeysMode = true;

        // Keys build the turn up over a fraction of a second and the pilot reacts late: it rides slower
        // into bends and looks further ahead, as a keyboard player learns to.
        CornerGrip = 2.5f;
        PlannedBraking = 2.5f;
        SteerLead = 0.2f;
        var runtime = Scene.Runtime;
        var poll = runtime.InputSource;
        var scene = Scene;
        runtime.InputSource = input =>
        {
            poll?.Invoke(input);
            if (runtime.ActiveScene == scene)
                PressKeys(input);
        };
    }

    // Turns the wanted steering and pedalling into the keys to hold now; the hub is left to the panel.
    private void KeyStep(float steer, float pedal, float steerNow, float pedalNow)
    {
        var dt = Time.FixedDeltaTime;
        clock += dt;
        var wantSteer = HoldToward(steer, steerNow);

        // Brakes are feathered like the bars: a key held to its end would lock the rear wheel.
        var wantPedal = pedal > 0f ? 1 : Toward(pedal, pedalNow, PedalSlack);
        seen.Enqueue((clock, wantSteer, wantPedal));

        var (at, lateSteer, latePedal) = seen.Peek();
        while (seen.Count > 1 && clock - seen.Peek().At >= ReactionSeconds)
            (at, lateSteer, latePedal) = seen.Dequeue();
        if (clock - at < ReactionSeconds)
            return;

        steerHeld += dt;
        pedalHeld += dt;
        if (lateSteer != steerKey && steerHeld >= ShortestPress)
        {
            steerKey = lateSteer;
            steerHeld = 0f;
        }

        if (latePedal != pedalKey && pedalHeld >= ShortestPress)
        {
            pedalKey = latePedal;
            pedalHeld = 0f;
        }

        PressKeys(Scene.Runtime.Input);
    }

    // Steering keys are held while the bars have not yet gone well past the turn wanted, and let go once
    // they have: a released key drops the bars quickly, so holding long is the better mistake.
    private static int HoldToward(float wanted, float now)
    {
        if (MathF.Abs(wanted) < SteerSlack)
            return 0;
        var side = MathF.Sign(wanted);
        return (now * side) < (wanted * side) + SteerOvershoot ? (int)side : 0;
    }

    // The key that moves the ramped value toward the wanted one, or none within the slack.
    private static int Toward(float wanted, float now, float slack) =>
        wanted > now + slack ? 1 : wanted < now - slack ? -1 : 0;

    private void PressKeys(InputState input)
    {
        input.SetKey(Key.D, steerKey > 0);
        input.SetKey(Key.A, steerKey < 0);
        input.SetKey(Key.W, pedalKey > 0);
        input.SetKey(Key.S, pedalKey < 0);
    }

    private void ReleaseKeys()
    {
        steerKey = 0;
        pedalKey = 0;
        seen.Clear();
        PressKeys(Scene.Runtime.Input);
    }
}
