using Singletrack.Engine;

namespace Singletrack.Game.Ride;

/// <summary>Sound and particle effects of the bike. So far: choosing the crash sounds.</summary>
public sealed class bike_FX : Behaviour
{
    public int RandomNUM_A;

    public int RandomNUM_B;

    public int RandomNUM_C;

    /// <summary>Picks three different crash clips (a collision pushes a number up by one, possibly to 10).</summary>
    public void GetCrashSounds()
    {
        var random = Runtime!.Random;
        RandomNUM_A = random.Range(1, 10);
        RandomNUM_B = random.Range(1, 10);
        RandomNUM_C = random.Range(1, 10);
        if (RandomNUM_B == RandomNUM_A)
            RandomNUM_B++;
        if (RandomNUM_C == RandomNUM_A || RandomNUM_C == RandomNUM_B)
            RandomNUM_C++;
    }
}
