using System.Text.Json;

namespace Singletrack.Engine.Input;

public sealed partial class InputBindings
{
    /// <summary>Sources one name may list; the rest of a longer list is ignored.</summary>
    public const int MaxSources = 8;

    /// <summary>Buttons the player cannot be left without: the menus and the pause need them to get anywhere.</summary>
    private static readonly string[] Essential = [InputNames.Pause, InputNames.Submit, InputNames.Cancel];

    /// <summary>
    /// Reads a bindings file over a base table. Each name the file lists replaces that name's sources;
    /// names it leaves out keep the base's.
    /// </summary>
    /// <example><code>
    /// { "axes":    { "Vertical": [ { "key": "Up" } ] },
    ///   "buttons": { "Jump": [ { "key": "Space" }, { "pad": "A" } ], "Tricks": [ { "padAxis": "LeftTrigger" } ] },
    ///   "padDeadZone": 0.2 }
    /// </code></example>
    /// <exception cref="FormatException">The text is not JSON, or not of that shape, or names an unknown control.</exception>
    public static InputBindings Parse(string json, InputBindings baseTable) =>
        Parse(json, baseTable, problem => throw new FormatException(problem));

    /// <summary>
    /// Reads a bindings file over a base table, passing over what it cannot use with one line each to
    /// <paramref name="warn"/>: an unknown section, name, field or control, a source that names no control,
    /// sources past the eighth. A name whose sources were all passed over keeps the base's, and so do
    /// Pause, Submit and Cancel when the file would leave them with none.
    /// </summary>
    /// <exception cref="FormatException">The text is not JSON or not one object.</exception>
    public static InputBindings Parse(string json, InputBindings baseTable, Action<string> warn)
    {
        ArgumentNullException.ThrowIfNull(baseTable);
        ArgumentNullException.ThrowIfNull(warn);
        var result = baseTable.Clone();
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new FormatException("the file must hold one JSON object");
            foreach (var section in doc.RootElement.EnumerateObject())
            {
                switch (section.Name)
                {
                    case "axes":
                        ReadSection(section.Value, result.axes, warn);
                        break;
                    case "buttons":
                        ReadSection(section.Value, result.buttons, warn);
                        break;
                    case "padDeadZone":
                        if (section.Value.ValueKind == JsonValueKind.Number && section.Value.GetSingle() is var dz and >= 0f and < 1f)
                            result.PadDeadZone = dz;
                        else
                            warn("padDeadZone must be a number in 0..1; the default is kept");
                        break;
                    default:
                        warn($"unknown section {Quote(section.Name)} ignored");
                        break;
                }
            }
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }

        return result;
    }

    private static void ReadSection(JsonElement section, Dictionary<string, InputSource[]> into, Action<string> warn)
    {
        if (section.ValueKind != JsonValueKind.Object)
        {
            warn("axes and buttons map names to lists of sources; section ignored");
            return;
        }

        foreach (var entry in section.EnumerateObject())
        {
            var name = entry.Name;
            if (!into.ContainsKey(name))
                warn($"no binding is named {Quote(name)}; ignored");
            else if (entry.Value.ValueKind != JsonValueKind.Array)
                warn($"{Quote(name)} must list its sources; its defaults are kept");
            else
                ReadList(name, entry.Value, into, warn);
        }
    }

    private static void ReadList(string name, JsonElement list, Dictionary<string, InputSource[]> into, Action<string> warn)
    {
        var sources = new List<InputSource>();
        var listed = 0;
        foreach (var s in list.EnumerateArray())
        {
            if (++listed > MaxSources)
            {
                warn($"{Quote(name)} lists more than {MaxSources} sources; the rest are ignored");
                break;
            }

            if (TryReadSource(name, s, out var source, out var problem))
                sources.Add(source);
            else
                warn(problem);
        }

        if (sources.Count == 0 && listed > 0)
            return; // Every source was passed over, each with its line: the defaults stand.
        if (sources.Count == 0 && Array.IndexOf(Essential, name) >= 0)
        {
            warn($"{Quote(name)} cannot be left unbound; its defaults are kept");
            return;
        }

        into[name] = [.. sources];
    }
}
