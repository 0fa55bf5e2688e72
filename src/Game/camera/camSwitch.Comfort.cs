using System.Numerics;
using Singletrack.Game.App;
using Singletrack.Game.Controls;

namespace Singletrack.Game.Camera;

public sealed partial class camSwitch
{
    /// <summary>Seconds a landing jolt lasts.</summary>
    public const float ShakeSeconds = 0.45f;

    /// <summary>Metres the camera dips at the start of a landing jolt.</summary>
    public const float ShakeDepth = 0.35f;

    private const float ShakeHertz = 7f;

    private Vector3? baseFrontOffset;
    private float appliedFieldOfView = float.NaN;
    private float yawFollow = 1f;
    private float shakeLeft;
    private bool wasLongAir;

    /// <summary>The front camera's dip of a landing jolt this frame, metres (0 when steady).</summary>
    public float ShakeOffset { get; private set; }

    /// <summary>
    /// The player's camera settings onto the front camera, each frame: its distance behind the bike, its
    /// field of view when the stored value changed (the HUD's zoom slider moves the lens itself while
    /// held), how fast it swings round, and a landing jolt after a long flight unless shake is off.
    /// </summary>
    private void ApplyComfort()
    {
        var cam = frontCAM;
        if (cam == null)
            return;
        var prefs = Scene.Runtime.Prefs;
        baseFrontOffset ??= cam.FollowOffset;
        yawFollow = RideTuning.Read(prefs, PrefKeys.CameraYawFollow, RideTuning.CameraYawFollowRange);
        var fov = RideTuning.Read(prefs, PrefKeys.Zoom, RideTuning.FieldOfViewRange);
        if (fov != appliedFieldOfView)
        {
            appliedFieldOfView = fov;
            cam.FieldOfView = fov;
        }

        var distance = RideTuning.Read(prefs, PrefKeys.CameraDistance, RideTuning.CameraDistanceRange);
        Shake(PrefKeys.CameraShake.GetOrDefault(prefs) == 1);
        cam.FollowOffset = (baseFrontOffset.Value * distance) + new Vector3(0f, -ShakeOffset, 0f);
    }

    // The bike marks a flight of 0.8 s or more; the frame it lands, the camera dips and settles.
    private void Shake(bool on)
    {
        var longAir = bicycle_codeLINK?.groundSHAKE ?? false;
        var landed = wasLongAir && !longAir && !(bicycle_codeLINK?.inAIR ?? true);
        wasLongAir = longAir;
        if (landed && on)
            shakeLeft = ShakeSeconds;
        if (!on || shakeLeft <= 0f)
        {
            shakeLeft = 0f;
            ShakeOffset = 0f;
            return;
        }

        var t = ShakeSeconds - shakeLeft;
        ShakeOffset = ShakeDepth * (shakeLeft / ShakeSeconds) * MathF.Cos(2f * MathF.PI * ShakeHertz * t);
        shakeLeft -= Time.DeltaTime;
    }
}
