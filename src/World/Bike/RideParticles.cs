using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Audio;
using Singletrack.Engine.Particles;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Sounds;

namespace Singletrack.World.Bike;

/// <summary>The ride's particle effects: the rear tyre's dirt spray, dust on a hard landing and the two water splashes.</summary>
public static class RideParticles
{
    /// <summary>Clods and grit thrown back and up by a locked tyre, falling back within a second.</summary>
    public static ParticleSystem DirtSpray(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var p = obj.AddComponent<ParticleSystem>();
        p.RateOverTime = 200f;
        p.Lifetime = 0.75f;
        p.StartSpeed = 3.6f;
        p.SpeedSpread = 1.6f;
        p.SpreadAngle = 32f;
        p.Drag = 1.1f;
        p.StartSize = 0.07f;
        p.EndSize = 0.16f;
        p.MaxParticles = 300;
        p.Seed = 17;
        return p;
    }

    /// <summary>A brown puff that rolls out low from the wheels and hangs a moment.</summary>
    public static ParticleSystem LandingDust(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var p = obj.AddComponent<ParticleSystem>();
        p.Lifetime = 1.3f;
        p.StartSpeed = 1.6f;
        p.SpeedSpread = 0.8f;
        p.SpreadAngle = 80f;
        p.EmitRadius = 0.3f;
        p.Gravity = new Vector3(0f, 0.3f, 0f);
        p.Drag = 2.5f;
        p.StartSize = 0.25f;
        p.EndSize = 0.9f;
        p.StartColor = new Color(0.55f, 0.45f, 0.33f, 0.55f);
        p.EndColor = new Color(0.6f, 0.52f, 0.42f, 0f);
        p.MaxParticles = 120;
        p.Seed = 19;
        return p;
    }

    /// <summary>
    /// A splash object to spawn: a crown of droplets thrown up and out, a white plume of spray, and (for the
    /// small one) its own splash sound; the big one's sound plays on the bike.
    /// </summary>
    public static SceneObject SplashTemplate(string name, bool big)
    {
        var template = new SceneObject(name);
        var scale = big ? 1f : 0.6f;
        var drops = template.AddComponent<ParticleSystem>();
        drops.BurstOnStart = big ? 120 : 70;
        drops.Lifetime = 0.9f * scale;
        drops.StartSpeed = 5.5f * scale;
        drops.SpeedSpread = 2f * scale;
        drops.SpreadAngle = 40f;
        drops.EmitRadius = 0.4f * scale;
        drops.StartSize = 0.12f;
        drops.EndSize = 0.06f;
        drops.StartColor = new Color(0.78f, 0.88f, 0.95f, 0.95f);
        drops.EndColor = new Color(0.6f, 0.75f, 0.85f, 0.2f);
        drops.MaxParticles = 200;
        drops.Seed = big ? 23 : 29;
        var plume = template.CreateChild("spray").AddComponent<ParticleSystem>();
        plume.BurstOnStart = big ? 40 : 18;
        plume.Lifetime = 1f;
        plume.StartSpeed = 2.5f * scale;
        plume.SpreadAngle = 25f;
        plume.EmitRadius = 0.3f;
        plume.Gravity = new Vector3(0f, -3f, 0f);
        plume.Drag = 1.5f;
        plume.StartSize = 0.35f * scale;
        plume.EndSize = 1.1f * scale;
        plume.StartColor = new Color(0.92f, 0.96f, 1f, 0.7f);
        plume.EndColor = new Color(0.92f, 0.96f, 1f, 0f);
        plume.MaxParticles = 60;
        plume.Seed = big ? 31 : 37;
        if (!big)
        {
            var sound = template.AddComponent<AudioSource>();
            sound.Clip = SoundBank.SplashSmall;
            sound.PlayOnAwake = true;
            sound.OutputGroup = AudioMixer.BikeGroup;
        }

        return template;
    }
}
