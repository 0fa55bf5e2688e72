namespace Singletrack.World.Mountain;

/// <summary>For every height sample: distance to the nearest tread centre, which trail, its half width and its surface.</summary>
internal sealed class TrailMask
{
    public TrailMask(int count)
    {
        Distance = new float[count];
        Array.Fill(Distance, float.MaxValue);
        Trail = new short[count];
        Point = new int[count];
        SecondDistance = new float[count];
        Array.Fill(SecondDistance, float.MaxValue);
        SecondTrail = new short[count];
        Array.Fill(SecondTrail, (short)-1);
        HalfWidth = new float[count];
        Layer = new byte[count];
    }

    public float[] Distance { get; }

    public short[] Trail { get; }

    /// <summary>Index along the nearest trail of its nearest centre point.</summary>
    public int[] Point { get; }

    /// <summary>Distance to the nearest tread of another trail than <see cref="Trail"/>, where two trails meet.</summary>
    public float[] SecondDistance { get; }

    public short[] SecondTrail { get; }

    public float[] HalfWidth { get; }

    public byte[] Layer { get; }
}
