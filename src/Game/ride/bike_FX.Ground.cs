/*
 * Drives the rear tyre's rolling loop, skid sound and dirt spray from what the wheel touches.
 * FixedUpdate calls SurfaceSound first because it refreshes isHIT and hit, which Skid, AimSpray
 * and LandingDust read later in the same step. Skid either starts the effects, with AimSpray
 * placing the spray, or ends them through StopSkid.
 */
using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Game.Ride;

public sealed partial class bike_FX
{
    private static readonly Color DirtColor = new(0.36f, 0.26f, 0.17f, 0.9f);
    private static readonly Color GravelColor = new(0.55f, 0.52f, 0.47f, 0.9f);

    private void SurfaceSound(bicycle_code bike)
    {
        var speed = bike.bikeSpeed;
        // In the air the wheel is not queried, and without contact hit is cleared so that no
        // reader sees an old point or collider. This precedes the source check, so contact stays
        // current even with no rolling sound.
        isHIT = !bike.inAIR && bike.coll_rearWheel.GetGroundHit(out hit);
        if (!isHIT)
            hit = default;
        var source = tireGRAVEL;
        if (source == null)
            return;
        var surface = getTerrainTextureLINK?.textureNAME;
        var tag = ContactTag;

        // Later matches win: grass over gravel, wood and rock over both.
        if (!bike.crashed && isHIT && speed > 5f)
        {
            if (IsLoose(surface) || tag == "Gravel Road")
                SetRolling(source, gravelClip, 0.6f, 1f);
            if (surface == "Grass")
                SetRolling(source, grassClip ?? gravelClip, 0.2f, 0.5f);
            if (tag is "Wood" or "Rocks")
                source.Volume = 0f;
        }

        // Speeds above 5 and up to 6 pick a clip above but stay silent here.
        if (speed <= 6f || bike.inAIR)
            source.Volume = 0f;
        // At speed 40 the pitch becomes 1.4, replacing what SetRolling set, grass's 0.5 included.
        if (speed > 20f && speed < 60f)
            source.Pitch = (speed * 0.01f) + 1f;
    }

    private static void SetRolling(Engine.Audio.AudioSource source, Engine.Audio.AudioClip? clip, float volume, float pitch)
    {
        source.Volume = volume;
        source.Pitch = pitch;
        // Play runs only when the clip changes; calling it on each physics step would keep
        // restarting the loop.
        if (clip != null && source.Clip != clip)
        {
            source.Clip = clip;
            source.Play();
        }
    }

    private void Skid(bicycle_code bike)
    {
        var hub = bike.outsideControls;
        var speed = bike.bikeSpeed;
        var surface = getTerrainTextureLINK?.textureNAME;
        var steerSkid = !bike.crashed && speed > 23f && isHIT && (hub.Horizontal < -0.9f || hub.Horizontal > 0.9f) && surface != "Grass";
        // Braking skids on grass too, which rules out only the steering skid.
        var brakeSkid = hub.Vertical < -0.9f && speed > 15f && isHIT;
        if (steerSkid || brakeSkid)
        {
            if (tireDirt != null)
            {
                AimSpray(bike, surface);
                tireDirt.Play();
            }

            if (tireSKID != null && !tireSKID.IsPlaying)
                tireSKID.Play();
            isSkidingRear = true;
        }
        else
        {
            StopSkid();
        }

        if (biker_logicLINK != null && biker_logicLINK.isLegDown)
            StopSkid();
    }

    private void StopSkid()
    {
        tireDirt?.Stop();
        tireSKID?.Stop();
        isSkidingRear = false;
    }

    /// <summary>The spray leaves the tyre's contact patch backwards and up, carried along a little by the bike.</summary>
    private void AimSpray(bicycle_code bike, string? surface)
    {
        var spray = tireDirt!;
        var back = -bike.Transform.Forward;
        spray.Transform.Position = hit.Point + (hit.Normal * 0.05f);
        // On flat ground, 1 back plus 0.8 up aims the spray about 39 degrees above the ground.
        spray.Transform.Rotation = EngineLook(Vector3.Normalize(back + (hit.Normal * 0.8f)));
        spray.InheritedVelocity = bike.Body.Velocity * 0.4f;
        var colour = surface is "Gravel" or "Gravel Rough" || ContactTag == "Gravel Road" ? GravelColor : DirtColor;
        spray.StartColor = colour;
        spray.EndColor = colour.WithAlpha(0f);
    }

    /// <summary>A rotation that turns the object's up axis (the spray's direction) onto <paramref name="dir"/>.</summary>
    private static Quaternion EngineLook(Vector3 dir)
    {
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        var dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, dir), -1f, 1f);
        // Parallel vectors give no axis to normalise: straight up needs no turn, straight down
        // takes a half turn about X.
        if (axis.LengthSquared() < 1e-8f)
            return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
