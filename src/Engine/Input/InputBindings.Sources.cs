/*
 * Turns one JSON element of a binding's source list into an InputSource, or into a sentence saying
 * why it can't be used. ReadList calls TryReadSource per element and passes the problem text to
 * its warn callback, so whether a bad source throws or is skipped is decided by that callback.
 * Fields are folded into the source one at a time, and the first unusable one rejects the whole
 * source. Shorten also trims the exception text that Save logs.
 */
using System.Text.Json;

namespace Singletrack.Engine.Input;

public sealed partial class InputBindings
{
    /// <summary>Longest piece of the file a message repeats.</summary>
    private const int MaxQuoted = 80;

    /// <summary>
    /// On false, source may hold the fields read before the bad one, so use it only when the result
    /// is true.
    /// </summary>
    private static bool TryReadSource(string name, JsonElement e, out InputSource source, out string problem)
    {
        source = new InputSource();
        problem = "";
        if (e.ValueKind != JsonValueKind.Object)
            return Fail($"a source of {Quote(name)} is not an object; ignored", out problem);
        foreach (var p in e.EnumerateObject())
        {
            // The guarded scale and unless arms must precede the unguarded one, which reports the
            // values they refused as malformed rather than unknown. A repeated field, or key
            // followed by positive, keeps the later value.
            var ok = p.Name switch
            {
                "key" or "positive" => TryEnum<Key>(name, p.Value, out var k, ref problem) && Set(ref source, source with { Key = k }),
                "negativeKey" or "negative" => TryEnum<Key>(name, p.Value, out var k, ref problem) && Set(ref source, source with { NegativeKey = k }),
                "pad" or "padButton" => TryEnum<GamepadButton>(name, p.Value, out var b, ref problem) && Set(ref source, source with { PadButton = b }),
                "negativePad" => TryEnum<GamepadButton>(name, p.Value, out var b, ref problem) && Set(ref source, source with { NegativePadButton = b }),
                "padAxis" => TryEnum<GamepadAxis>(name, p.Value, out var a, ref problem) && Set(ref source, source with { PadAxis = a }),
                "scale" when p.Value.ValueKind == JsonValueKind.Number && float.IsFinite(p.Value.GetSingle()) => Set(ref source, source with { Scale = p.Value.GetSingle() }),
                "unless" when p.Value.ValueKind == JsonValueKind.String => Set(ref source, source with { Unless = p.Value.GetString() }),
                "scale" or "unless" => Fail($"the {p.Name} of a source of {Quote(name)} is malformed; source ignored", out problem),
                _ => Fail($"unknown field {Quote(p.Name)} in a source of {Quote(name)}; source ignored", out problem),
            };
            if (!ok)
                return false;
        }

        // Reached by an empty object, a lone scale or unless, or a key given as "None", which
        // parses like other keys.
        if (source.Key == Key.None && source.NegativeKey == Key.None && source.PadButton == null
            && source.NegativePadButton == null && source.PadAxis == null)
            return Fail($"a source of {Quote(name)} names no control; ignored", out problem);
        return true;
    }

    // One control by its name: "P, Q" would read as two flags run together, and "3" as a number.
    private static bool TryEnum<T>(string name, JsonElement value, out T parsed, ref string problem)
        where T : struct, Enum
    {
        parsed = default;
        var text = value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : value.GetRawText();
        // Case is ignored, so "space" gives Key.Space.
        if (value.ValueKind == JsonValueKind.String && text.Length > 0 && text.All(char.IsAsciiLetterOrDigit) && !char.IsAsciiDigit(text[0])
            && Enum.TryParse(text, true, out parsed) && Enum.IsDefined(parsed))
            return true;
        var hint = text.Contains(',', StringComparison.Ordinal) ? " (one control a source: list each as its own source)" : "";
        problem = $"{Quote(text)} is no {typeof(T).Name}{hint} in {Quote(name)}; source ignored";
        return false;
    }

    /// <summary>
    /// Returns true so an assignment can follow &amp;&amp; in a switch arm, running only once the
    /// value has parsed.
    /// </summary>
    private static bool Set(ref InputSource source, InputSource value)
    {
        source = value;
        return true;
    }

    private static bool Fail(string reason, out string problem)
    {
        problem = reason;
        return false;
    }

    /// <summary>A piece of the file as a message shows it: quoted, without control characters, cut to 80 characters.</summary>
    private static string Quote(string text) => "\"" + Shorten(text) + "\"";

    private static string Shorten(string text)
    {
        // A 100-character text keeps 77 characters plus three dots, 80 in all; control characters
        // are swapped one for one, so the length holds.
        var cut = text.Length <= MaxQuoted ? text : text[..(MaxQuoted - 3)] + "...";
        return string.Concat(cut.Select(c => char.IsControl(c) ? '?' : c));
    }
}
