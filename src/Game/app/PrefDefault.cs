namespace Singletrack.Game.App;

/// <summary>How a first-run default is written.</summary>
public enum PrefDefaultKind
{
    Int,
    Float,
    String,

    /// <summary>An int: the main display's width in pixels at the first run.</summary>
    DisplayWidth,

    /// <summary>An int: the main display's height in pixels at the first run.</summary>
    DisplayHeight,
}

/// <summary>One first-run default: the exact key, how it is written, and the constant for the constant kinds.</summary>
public readonly record struct PrefDefault(string Key, PrefDefaultKind Kind, int IntValue = 0, float FloatValue = 0f, string StringValue = "")
{
    public static PrefDefault Int(string key, int value) => new(key, PrefDefaultKind.Int, IntValue: value);

    public static PrefDefault Float(string key, float value) => new(key, PrefDefaultKind.Float, FloatValue: value);

    public static PrefDefault String(string key, string value) => new(key, PrefDefaultKind.String, StringValue: value);

    public override string ToString() => Kind switch
    {
        PrefDefaultKind.Int => $"{Key} = {IntValue}",
        PrefDefaultKind.Float => $"{Key} = {FloatValue}f",
        PrefDefaultKind.String => $"{Key} = \"{StringValue}\"",
        _ => $"{Key} = <{Kind}>",
    };
}
