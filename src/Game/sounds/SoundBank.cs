using Singletrack.Engine.Audio;

namespace Singletrack.Game.Sounds;

/// <summary>
/// Every sound of the ride, made in code the first time it is asked for and then shared: the bike (free
/// hub, tyres, skid), water, crashes, the timer, pickups and props, the trucks and the forest.
/// </summary>
/// <remarks>Clips are immutable and the same on every run; making all of them takes a fraction of a second.</remarks>
public static partial class SoundBank
{
    private static readonly Lazy<AudioClip[]> Freewheels = new(() =>
        [.. FreewheelRates.Select((rate, i) => Clip($"freewheel{FreewheelNames[i]}", Freewheel(rate, 31 + i)))]);

    private static readonly Lazy<AudioClip[]> Crashes = new(() =>
        [.. Enumerable.Range(1, 9).Select(i => Clip($"Crash_{i:00}", Crash(i)))]);

    private static readonly Lazy<AudioClip> GravelClip = new(() => Clip("tire gravel", Gravel()));
    private static readonly Lazy<AudioClip> GrassClip = new(() => Clip("tire grass", Grass()));
    private static readonly Lazy<AudioClip> SkidClip = new(() => Clip("skid", Skid()));
    private static readonly Lazy<AudioClip> BigSplashClip = new(() => Clip("splash big", Splash(true)));
    private static readonly Lazy<AudioClip> SmallSplashClip = new(() => Clip("splash small", Splash(false)));
    private static readonly Lazy<AudioClip> StartBeepClip = new(() => Clip("timer start", StartBeep()));
    private static readonly Lazy<AudioClip> FinishClickClip = new(() => Clip("timer finish", FinishClick()));
    private static readonly Lazy<AudioClip> CoinClip = new(() => Clip("coin", Coin()));
    private static readonly Lazy<AudioClip> BushClip = new(() => Clip("bush rustle", Bush()));
    private static readonly Lazy<AudioClip> BarrelClip = new(() => Clip("barrel clatter", Clatter(true)));
    private static readonly Lazy<AudioClip> ConeClip = new(() => Clip("cone clatter", Clatter(false)));
    private static readonly Lazy<AudioClip> TruckClip = new(() => Clip("truck engine", Truck()));
    private static readonly Lazy<AudioClip> WindClip = new(() => Clip("forest wind", Wind()));
    private static readonly Lazy<AudioClip> BirdsClip = new(() => Clip("forest birds", Birds()));
    private static readonly Lazy<AudioClip> StreamClip = new(() => Clip("stream", Stream()));

    /// <summary>The five free-hub loops, slowest to fastest.</summary>
    public static IReadOnlyList<AudioClip> Freewheel() => Freewheels.Value;

    /// <summary>The nine crash impacts, Crash_01 .. Crash_09.</summary>
    public static IReadOnlyList<AudioClip> Crash() => Crashes.Value;

    public static AudioClip TireGravel => GravelClip.Value;

    public static AudioClip TireGrass => GrassClip.Value;

    public static AudioClip TireSkid => SkidClip.Value;

    public static AudioClip SplashBig => BigSplashClip.Value;

    public static AudioClip SplashSmall => SmallSplashClip.Value;

    public static AudioClip TimerStart => StartBeepClip.Value;

    public static AudioClip TimerFinish => FinishClickClip.Value;

    public static AudioClip CoinPickup => CoinClip.Value;

    public static AudioClip BushRustle => BushClip.Value;

    public static AudioClip BarrelClatter => BarrelClip.Value;

    public static AudioClip ConeClatter => ConeClip.Value;

    public static AudioClip TruckEngine => TruckClip.Value;

    public static AudioClip ForestWind => WindClip.Value;

    public static AudioClip ForestBirds => BirdsClip.Value;

    public static AudioClip StreamWater => StreamClip.Value;

    /// <summary>
    /// Starts making every clip on a worker thread, so no frame of play waits for the first skid, beep or
    /// splash; a clip asked for before its turn is made (or waited for) by whoever asks.
    /// </summary>
    public static void Prewarm() => ThreadPool.QueueUserWorkItem(static _ =>
    {
        try
        {
            foreach (var clip in All())
                _ = clip.Name;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The lazy clip keeps the failure: the game thread meets it where the clip is first played.
        }
    });

    /// <summary>Every clip of the bank, for checks that listen to all of them.</summary>
    public static IEnumerable<AudioClip> All()
    {
        foreach (var c in Freewheel())
            yield return c;
        foreach (var c in Crash())
            yield return c;
        AudioClip[] rest = [TireGravel, TireGrass, TireSkid, SplashBig, SplashSmall, TimerStart, TimerFinish, CoinPickup, BushRustle, BarrelClatter, ConeClatter, TruckEngine, ForestWind, ForestBirds, StreamWater];
        foreach (var c in rest)
            yield return c;
    }

    private static AudioClip Clip(string name, float[] samples) => new(name, samples, 1, SoundDsp.Rate);
}
