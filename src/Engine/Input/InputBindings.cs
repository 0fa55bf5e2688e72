namespace Singletrack.Engine.Input;

/// <summary>
/// The table from named axes and buttons to device controls. Starts from <see cref="Defaults"/>; a bindings
/// file in the data folder may replace the sources of any name it lists.
/// </summary>
public sealed partial class InputBindings
{
    /// <summary>The bindings file's name inside the data folder.</summary>
    public const string FileName = "input.json";

    /// <summary>Most lines one bindings file may add to the log.</summary>
    public const int MaxLines = 20;

    private static readonly InputSource[] None = [];

    private readonly Dictionary<string, InputSource[]> axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, InputSource[]> buttons = new(StringComparer.Ordinal);

    /// <summary>Stick travel ignored around the centre of a game-pad stick, 0..1.</summary>
    public float PadDeadZone { get; set; } = 0.15f;

    /// <summary>Sources of a named axis; empty when it is not bound.</summary>
    public IReadOnlyList<InputSource> AxisSources(string name) => axes.TryGetValue(name, out var s) ? s : None;

    /// <summary>Sources of a named button; empty when it is not bound.</summary>
    public IReadOnlyList<InputSource> ButtonSources(string name) => buttons.TryGetValue(name, out var s) ? s : None;

    internal InputSource[]? AxisArray(string name) => axes.GetValueOrDefault(name);

    internal InputSource[]? ButtonArray(string name) => buttons.GetValueOrDefault(name);

    public void BindAxis(string name, params InputSource[] sources) => axes[name] = [.. sources];

    public void BindButton(string name, params InputSource[] sources) => buttons[name] = [.. sources];

    /// <summary>A copy that can be changed without touching this table.</summary>
    public InputBindings Clone()
    {
        var copy = new InputBindings { PadDeadZone = PadDeadZone };
        foreach (var (k, v) in axes)
            copy.axes[k] = v;
        foreach (var (k, v) in buttons)
            copy.buttons[k] = v;
        return copy;
    }

    /// <summary>
    /// Loads the bindings file of the data folder over the defaults. A missing file gives the defaults; a file
    /// that cannot be read logs one line and also gives the defaults; each part of a readable file that
    /// cannot be used logs one line and is passed over (at most <see cref="MaxLines"/> lines in all).
    /// </summary>
    public static InputBindings LoadOrDefault(string dataFolder, DebugLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
            return Defaults();
        var lines = 0;
        void Warn(string problem)
        {
            if (++lines < MaxLines)
                log.Warn($"input bindings {path}: {problem}");
            else if (lines == MaxLines)
                log.Warn($"input bindings {path}: more problems than these; the rest are not listed");
        }

        try
        {
            return Parse(File.ReadAllText(path), Defaults(), Warn);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            log.Warn($"input bindings {path} ignored, keeping the defaults: {Shorten(e.Message)}");
            return Defaults();
        }
    }
}
