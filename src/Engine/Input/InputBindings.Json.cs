using System.Text.Json;

namespace Singletrack.Engine.Input;

public sealed partial class InputBindings
{
    /// <summary>
    /// Reads a bindings file over a base table. Each name the file lists replaces that name's sources;
    /// names it leaves out keep the base's.
    /// </summary>
    /// <example><code>
    /// { "axes":    { "Vertical": [ { "key": "Up" } ] },
    ///   "buttons": { "Jump": [ { "key": "Space" }, { "pad": "A" } ], "Tricks": [ { "padAxis": "LeftTrigger" } ] },
    ///   "padDeadZone": 0.2 }
    /// </code></example>
    /// <exception cref="FormatException">The text is not JSON of that shape or names an unknown control.</exception>
    public static InputBindings Parse(string json, InputBindings baseTable)
    {
        ArgumentNullException.ThrowIfNull(baseTable);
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
                        ReadSection(section.Value, result.axes);
                        break;
                    case "buttons":
                        ReadSection(section.Value, result.buttons);
                        break;
                    case "padDeadZone":
                        var dz = section.Value.GetSingle();
                        if (!(dz >= 0f && dz < 1f))
                            throw new FormatException("padDeadZone must lie in 0..1");
                        result.PadDeadZone = dz;
                        break;
                    default:
                        throw new FormatException($"unknown section \"{section.Name}\"");
                }
            }
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
        catch (InvalidOperationException e)
        {
            throw new FormatException(e.Message, e);
        }

        return result;
    }

    private static void ReadSection(JsonElement section, Dictionary<string, InputSource[]> into)
    {
        if (section.ValueKind != JsonValueKind.Object)
            throw new FormatException("axes and buttons map names to lists of sources");
        foreach (var entry in section.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Array)
                throw new FormatException($"\"{entry.Name}\" must list its sources");
            var list = new List<InputSource>();
            foreach (var s in entry.Value.EnumerateArray())
                list.Add(ReadSource(entry.Name, s));
            into[entry.Name] = [.. list];
        }
    }

    private static InputSource ReadSource(string name, JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object)
            throw new FormatException($"a source of \"{name}\" is not an object");
        var source = new InputSource();
        foreach (var p in e.EnumerateObject())
        {
            source = p.Name switch
            {
                "key" or "positive" => source with { Key = ParseEnum<Key>(name, p.Value) },
                "negativeKey" or "negative" => source with { NegativeKey = ParseEnum<Key>(name, p.Value) },
                "pad" or "padButton" => source with { PadButton = ParseEnum<GamepadButton>(name, p.Value) },
                "negativePad" => source with { NegativePadButton = ParseEnum<GamepadButton>(name, p.Value) },
                "padAxis" => source with { PadAxis = ParseEnum<GamepadAxis>(name, p.Value) },
                "scale" => source with { Scale = p.Value.GetSingle() },
                "unless" => source with { Unless = p.Value.GetString() },
                _ => throw new FormatException($"unknown field \"{p.Name}\" in a source of \"{name}\""),
            };
        }

        if (source.Key == Key.None && source.NegativeKey == Key.None && source.PadButton == null
            && source.NegativePadButton == null && source.PadAxis == null)
            throw new FormatException($"a source of \"{name}\" names no control");
        return source;
    }

    private static T ParseEnum<T>(string name, JsonElement value)
        where T : struct, Enum
    {
        var text = value.GetString();
        if (text != null && Enum.TryParse<T>(text, true, out var parsed) && Enum.IsDefined(parsed) && !int.TryParse(text, out _))
            return parsed;
        throw new FormatException($"\"{text}\" is no {typeof(T).Name} (in \"{name}\")");
    }
}
