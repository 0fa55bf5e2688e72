/*
 * Gives the bike its sound, spray and skid-mark behaviours and fills in the links they work
 * through. Build calls AddEffects once the bike, hub, rider and panel exist, and the teleport
 * component must already be on the root, because it is looked up there and not passed in. Two
 * helpers support it: one makes audio sources that share a child object and a mixer group, the
 * other makes the object that skid marks are modelled on.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Audio;
using Singletrack.Engine.Particles;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Controls;
using Singletrack.Game.Ride;
using Singletrack.Game.Sounds;

namespace Singletrack.World.Bike;

public static partial class BikePrefab
{
    private static readonly Material SkidMaterial = new("skid mark", new Color(0.07f, 0.05f, 0.04f)) { Transparent = true, Unlit = true };

    /// <summary>Sounds, spray, splashes, skid marks and the forest around the rider, wired to the bike.</summary>
    private static void AddEffects(Scene scene, SceneObject root, bicycle_code bike, bike_FX fx, controlHub hub, biker_logic rider, mobileControls panel)
    {
        var teleport = root.GetComponent<teleportRider>();
        fx.bicycle_codeLINK = bike;
        fx.biker_logicLINK = rider;
        fx.mobileControlsLINK = panel;
        fx.teleportRiderLINK = teleport;
        var sounds = root.CreateChild("bikeSounds");
        fx.tireGRAVEL = BikeSource(sounds, SoundBank.TireGravel, true);
        fx.gravelClip = SoundBank.TireGravel;
        fx.grassClip = SoundBank.TireGrass;
        fx.tireSKID = BikeSource(sounds, SoundBank.TireSkid, false);
        fx.tireSKID.Volume = 0.7f;
        fx.splashBIG_SOUND = BikeSource(sounds, SoundBank.SplashBig, false);
        fx.Crash_SOUND = BikeSource(sounds, null, false);
        // Nine clips are read by index, 0 to 8, so a bank that returns fewer stops the bike from
        // being built.
        var crashes = SoundBank.Crash();
        (fx.Crash_01, fx.Crash_02, fx.Crash_03) = (crashes[0], crashes[1], crashes[2]);
        (fx.Crash_04, fx.Crash_05, fx.Crash_06) = (crashes[3], crashes[4], crashes[5]);
        (fx.Crash_07, fx.Crash_08, fx.Crash_09) = (crashes[6], crashes[7], crashes[8]);
        fx.tireDirt = RideParticles.DirtSpray(scene.CreateObject("tireDirt"));
        fx.landingDust = RideParticles.LandingDust(scene.CreateObject("landingDust"));
        fx.splashBIG = RideParticles.SplashTemplate("splashBIG", true);
        fx.splashSMALL = RideParticles.SplashTemplate("splashSMALL", false);

        var free = root.AddComponent<bike_sound>();
        free.linkToBike = bike;
        free.outsideControls = hub;
        // The order of the bank matters: index 0 goes to the slowest freewheel slot and index 4 to
        // the fastest.
        var wheels = SoundBank.Freewheel();
        (free.freewheelSlowest, free.freewheelSlow, free.freewheelMed, free.freewheelFast, free.freewheelFastest) = (wheels[0], wheels[1], wheels[2], wheels[3], wheels[4]);
        free.skid = SoundBank.TireSkid;

        var marks = root.AddComponent<skidMarks>();
        marks.linkToBike = bike;
        marks.outsideControls = hub;
        marks.skidMarkDecal = SkidMarkTemplate().Transform;

        scene.CreateObject("natureSounds").AddComponent<natureSounds>();
    }

    /// <summary>
    /// The clip may be null, as for the crash source, which starts with none and has its nine clips
    /// set on the effects behaviour.
    /// </summary>
    private static AudioSource BikeSource(SceneObject owner, AudioClip? clip, bool loop)
    {
        var s = owner.AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = loop;
        s.OutputGroup = AudioMixer.BikeGroup;
        return s;
    }

    private static SceneObject SkidMarkTemplate()
    {
        // Made with new, not scene.CreateObject, so no scene is handed to it; the skid-mark
        // behaviour gets its Transform to work from.
        var template = new SceneObject("skidMark");
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Mesh = skidMarks.StripMesh;
        renderer.Material = SkidMaterial;
        renderer.CastShadows = false;
        template.AddComponent<skidMarksDestroy>();
        return template;
    }
}
