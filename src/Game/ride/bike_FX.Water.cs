using System.Collections;
using Singletrack.Engine;

namespace Singletrack.Game.Ride;

public sealed partial class bike_FX
{
    /// <summary>A pond or river: a splash by speed, then the rewind out of the water at any speed.</summary>
    public void SplashInWATER()
    {
        var speed = bicycle_codeLINK?.bikeSpeed ?? 0f;
        if (speed > 10f && speed < 30f)
        {
            Splash(splashSMALL);
        }
        else if (speed >= 30f)
        {
            if (splashBIG_SOUND != null && !splashBIG_SOUND.IsPlaying)
                splashBIG_SOUND.Play();
            Splash(splashBIG);
        }

        teleportRiderLINK?.TeleportGO();
    }

    /// <summary>The lake: a big splash, then the bike held where it is until the rider pedals or shifts weight.</summary>
    public IEnumerator SplashInLAKE()
    {
        if (splashBIG_SOUND != null && !splashBIG_SOUND.IsPlaying)
            splashBIG_SOUND.Play();
        Splash(splashBIG);
        yield return Wait.Seconds(0.2f);
        var body = mobileControlsLINK?.stuntBike ?? bicycle_codeLINK?.Body;
        if (body != null)
        {
            // A kinematic body keeps moving at its velocity: held in the lake means stopped as well.
            body.IsKinematic = true;
            body.Velocity = System.Numerics.Vector3.Zero;
            body.AngularVelocity = System.Numerics.Vector3.Zero;
        }
        yield return Wait.Seconds(2f);
    }

    private void Splash(SceneObject? template)
    {
        if (template == null || Scene == null)
            return;
        var obj = Scene.Spawn(template, Transform.Position, Transform.Rotation);
        obj.SetActive(true);
        waterSPLASH = obj;
        splashPOS = obj.Transform.Position;
        SplashCount++;
        StartSequence(DestroyAfter(obj, 1f));
    }

    private IEnumerator DestroyAfter(SceneObject obj, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (!obj.IsDestroyed)
            Scene?.Destroy(obj);
    }
}
