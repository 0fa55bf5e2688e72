using Singletrack.Engine;
using Singletrack.Engine.Audio;

namespace Singletrack.Game.Ride;

/// <summary>
/// The free hub ticking while the rider coasts, in five speed bands (pedalling or standing silences
/// it), and a skid sound when the rear tyre's side grip gives way under hard braking.
/// </summary>
public sealed class bike_sound : Behaviour
{
    public bicycle_code? linkToBike;
    public controlHub? outsideControls;

    public AudioSource? skidSound;
    public AudioSource? fwSlowestSound;
    public AudioSource? fwSlowSound;
    public AudioSource? fwMedSound;
    public AudioSource? fwFastSound;
    public AudioSource? fwFastestSound;

    public AudioClip? skid;
    public AudioClip? freewheelSlowest;
    public AudioClip? freewheelSlow;
    public AudioClip? freewheelMed;
    public AudioClip? freewheelFast;
    public AudioClip? freewheelFastest;

    public bool isSkidingRear;

    /// <summary>The mixer group the six sources play through.</summary>
    public string mixerGroup = AudioMixer.BikeGroup;

    /// <summary>The five free-hub sources, slowest to fastest.</summary>
    public AudioSource?[] Freewheels => [fwSlowestSound, fwSlowSound, fwMedSound, fwFastSound, fwFastestSound];

    protected override void Start()
    {
        skidSound = Add(skid, false, 1.5f, 0.6f);
        fwSlowestSound = Add(freewheelSlowest, true, 1.65f, 0f);
        fwSlowSound = Add(freewheelSlow, true, 1.65f, 0f);
        fwMedSound = Add(freewheelMed, true, 1.65f, 0f);
        fwFastSound = Add(freewheelFast, true, 1.65f, 0f);
        fwFastestSound = Add(freewheelFastest, true, 1.7f, 0f);
        foreach (var s in Freewheels)
            s?.Play();
    }

    protected override void Update()
    {
        if (linkToBike == null || outsideControls == null)
            return;
        var speed = linkToBike.bikeSpeed;
        var pedal = outsideControls.Vertical;
        if (speed <= 2f || pedal > 0f)
            Coast(-1, 0f);
        else if (pedal == 0f)
            CoastBand(speed);
        SkidStep(speed);
    }

    /// <summary>The band's source up and the others down; between bands nothing changes.</summary>
    private void CoastBand(float speed)
    {
        if (speed >= 2f && speed <= 4f)
            Coast(0, 0.25f);
        else if (speed >= 5f && speed <= 7f)
            Coast(1, 0.25f);
        else if (speed >= 8f && speed <= 10f)
            Coast(2, 0.2f);
        else if (speed >= 11f && speed <= 14f)
            Coast(3, 0.15f);
        else if (speed >= 15f)
            Coast(4, 0.15f);
    }

    // Every frame: the five sources one by one rather than through a new array of them.
    private void Coast(int band, float volume)
    {
        SetVolume(fwSlowestSound, band == 0, volume);
        SetVolume(fwSlowSound, band == 1, volume);
        SetVolume(fwMedSound, band == 2, volume);
        SetVolume(fwFastSound, band == 3, volume);
        SetVolume(fwFastestSound, band == 4, volume);
    }

    private static void SetVolume(AudioSource? source, bool on, float volume)
    {
        if (source != null)
            source.Volume = on ? volume : 0f;
    }

    private void SkidStep(float speed)
    {
        var stiffness = linkToBike!.coll_rearWheel.SidewaysFriction.Stiffness;
        if (stiffness < 0.25f && !isSkidingRear && speed > 1f)
        {
            skidSound?.Play();
            isSkidingRear = true;
        }
        else if ((stiffness >= 0.25f && isSkidingRear) || speed <= 1f)
        {
            skidSound?.Stop();
            isSkidingRear = false;
        }
    }

    private AudioSource Add(AudioClip? clip, bool loop, float pitch, float volume)
    {
        var s = SceneObject.AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = loop;
        s.Pitch = pitch;
        s.Volume = volume;
        s.OutputGroup = mixerGroup;
        return s;
    }
}
