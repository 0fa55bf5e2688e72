namespace Singletrack.Engine.Storage;

/// <summary>The three kinds of value a preference can hold.</summary>
public enum PrefType
{
    Int,
    Float,
    String,
}

/// <summary>One stored preference: its type and the value of that type.</summary>
internal readonly record struct PrefValue(PrefType Type, int Int, float Float, string? String)
{
    public static PrefValue Of(int value) => new(PrefType.Int, value, 0f, null);

    public static PrefValue Of(float value) => new(PrefType.Float, 0, value, null);

    public static PrefValue Of(string value) => new(PrefType.String, 0, 0f, value);

    /// <summary>Same type and same value; floats compare by bits so NaN equals NaN.</summary>
    public bool SameAs(PrefValue other) => Type == other.Type && Type switch
    {
        PrefType.Int => Int == other.Int,
        PrefType.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
        _ => string.Equals(String, other.String, StringComparison.Ordinal),
    };
}
