using Singletrack.Engine.Input;

namespace Singletrack.Game.Controls;

public sealed partial class mobileControls
{
    // Just under the stroke the bike's stuck guard treats as a pedal jammed at its end.
    internal const float StandingPedal = 0.98f;

    private int seenTeleports;

    /// <summary>Units per second a held steering key builds the turn by at rest; it slows with speed. The player's setting, each step.</summary>
    public float steerSENSITIVITY = 1.6f;

    /// <summary>Speed, mph, at which a held steering key builds the turn half as fast as at rest.</summary>
    public float steerSPEEDHALF = 40f;

    /// <summary>Units per second a released steering key lets the bars go straight by.</summary>
    public float steerGRAVITY = 8f;

    /// <summary>
    /// Steering from keys and pad: a key builds the turn gently (a tap is a small correction, a held key a
    /// turn that tightens over about a second, slower at speed) and lets go quickly; a pad stick past its
    /// dead zone answers along a curve, fine near the centre and full at the rim.
    /// </summary>
    private float SteerInput(InputState input, float dt)
    {
        var keys = input.GetDigitalAxis(InputNames.Horizontal);
        var mph = linkToBike?.bikeSpeed ?? 0f;
        var rise = steerSENSITIVITY / (1f + (MathF.Max(mph, 0f) / steerSPEEDHALF));
        Ramp(ref keyHorizontal, keys, dt, rise, steerGRAVITY);
        var pad = PadCurve(input.GetPadAxis(InputNames.Horizontal), padCurveCube);
        return MathF.Abs(pad) > MathF.Abs(keyHorizontal) ? pad : keyHorizontal;
    }

    // A bike standing still would read a full stroke as jammed: until it rolls, a stick, trigger or key
    // at its end pedals just under full.
    private float UnderFullAtRest(float pedalInput) =>
        pedalInput > StandingPedal && (linkToBike?.StandsStill ?? false) ? StandingPedal : pedalInput;

    // A rewind or respawn puts the bike back at rest: a key still held builds up again from nothing.
    private void RestartRampsAfterTeleport()
    {
        var teleports = teleportRiderLINK?.TeleportCount ?? 0;
        if (teleports == seenTeleports)
            return;
        seenTeleports = teleports;
        keyVertical = 0f;
        keyHorizontal = 0f;
    }
}
