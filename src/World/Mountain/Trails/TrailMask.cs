namespace Singletrack.World.Mountain;

/// <summary>For every height sample: distance to the nearest tread centre, which trail, its half width and its surface.</summary>
internal sealed class TrailMask
{
    public TrailMask(int count)
    {
        Distance = new float[count];
        Array.Fill(Distance, float.MaxValue);
        Trail = new short[count];
        HalfWidth = new float[count];
        Layer = new byte[count];
    }

    public float[] Distance { get; }

    public short[] Trail { get; }

    public float[] HalfWidth { get; }

    public byte[] Layer { get; }
}
