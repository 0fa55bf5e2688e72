using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Audio;
using Singletrack.Engine.Particles;
using Singletrack.Engine.Physics;
using Singletrack.Game.Controls;

namespace Singletrack.Game.Ride;

/// <summary>
/// The bike's effects: the rolling sound of the surface under the rear tyre, the skid with its dirt
/// spray, splashes in water (which rewind the bike out of ponds and rivers and hold it in a lake) and
/// the crash sounds drawn at random from nine clips.
/// </summary>
/// <remarks>Sits on the bike's root object, so its trigger callbacks are the bike's.</remarks>
public sealed partial class bike_FX : Behaviour
{
    public mobileControls? mobileControlsLINK;
    public bicycle_code? bicycle_codeLINK;
    public biker_logic? biker_logicLINK;
    public getTerrainTexture? getTerrainTextureLINK;
    public teleportRider? teleportRiderLINK;

    /// <summary>Dirt spray from the rear tyre.</summary>
    public ParticleSystem? tireDirt;

    /// <summary>Dust thrown up by a hard landing.</summary>
    public ParticleSystem? landingDust;

    /// <summary>Object templates of the big and the small water splash.</summary>
    public SceneObject? splashBIG;
    public SceneObject? splashSMALL;

    /// <summary>The last splash spawned.</summary>
    public SceneObject? waterSPLASH;
    public Transform? splashPLANE;
    public Vector3 splashPOS;

    public AudioSource? tireSKID;
    public AudioSource? tireGRAVEL;
    public AudioSource? tireWOOD;
    public AudioSource? tireWOOD_FAST;
    public AudioSource? splashBIG_SOUND;
    public AudioSource? Crash_SOUND;

    public AudioClip? Crash_A;
    public AudioClip? Crash_B;
    public AudioClip? Crash_C;

    public int RandomNUM_A;
    public int RandomNUM_B;
    public int RandomNUM_C;

    public AudioClip? Crash_01;
    public AudioClip? Crash_02;
    public AudioClip? Crash_03;
    public AudioClip? Crash_04;
    public AudioClip? Crash_05;
    public AudioClip? Crash_06;
    public AudioClip? Crash_07;
    public AudioClip? Crash_08;
    public AudioClip? Crash_09;

    public bool isSkidingRear;

    /// <summary>The rear wheel touches the ground this step.</summary>
    public bool isHIT;

    public WheelHit hit;

    /// <summary>The rolling loop for loose ground; <see cref="tireGRAVEL"/> switches to it off grass.</summary>
    public AudioClip? gravelClip;

    /// <summary>The rolling loop played on grass.</summary>
    public AudioClip? grassClip;

    private static readonly string[] LooseSurfaces = ["Dirt Rough", "Dirt Smooth", "Gravel", "Gravel Rough", "Gravel Smooth"];

    /// <summary>Crashes that have played their sounds (for the report).</summary>
    public int CrashSoundCount { get; private set; }

    /// <summary>Splashes spawned in this scene.</summary>
    public int SplashCount { get; private set; }

    protected override void Start()
    {
        getTerrainTextureLINK ??= GetComponent<getTerrainTexture>();
        gravelClip ??= tireGRAVEL?.Clip;
        if (tireGRAVEL != null)
        {
            tireGRAVEL.Volume = 0f;
            tireGRAVEL.Loop = true;
            tireGRAVEL.Play();
        }
    }

    protected override void FixedUpdate()
    {
        var bike = bicycle_codeLINK;
        if (bike == null)
            return;
        SurfaceSound(bike);
        Skid(bike);
        LandingDust(bike);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var speed = bicycle_codeLINK?.bikeSpeed ?? 0f;
        if (other.SceneObject.CompareTag("Pond") || other.SceneObject.CompareTag("River"))
            SplashInWATER();
        else if (other.SceneObject.CompareTag("Lake") && speed > 10f)
            StartSequence(SplashInLAKE());
    }

    /// <summary>Clip number <paramref name="n"/> of the nine crash clips; null for any other number.</summary>
    public AudioClip? CrashClip(int n) => n switch
    {
        1 => Crash_01,
        2 => Crash_02,
        3 => Crash_03,
        4 => Crash_04,
        5 => Crash_05,
        6 => Crash_06,
        7 => Crash_07,
        8 => Crash_08,
        9 => Crash_09,
        _ => null,
    };

    private static bool IsLoose(string? surface) => surface != null && Array.IndexOf(LooseSurfaces, surface) >= 0;

    private string? ContactTag => isHIT ? hit.Collider?.SceneObject?.Tag : null;
}
