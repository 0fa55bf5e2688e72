/*
 * Turns the bytes of a preference file back into typed values, or into a reason why they were
 * refused. TryParse checks the outer object, then the version, then the "values" object, and hands
 * each entry to TryReadValue, which lets the entry's "type" text decide how its "value" is read.
 * Every refusal is a false return with a reason, and exceptions from the JSON reader are turned
 * into the same result, so callers need handle only one kind of failure.
 */
using System.Globalization;
using System.Text.Json;

namespace Singletrack.Engine.Storage;

internal static partial class PrefFile
{
    /// <summary>Reads a whole file; any fault anywhere rejects the whole file, with the reason.</summary>
    public static bool TryParse(byte[] bytes, out Dictionary<string, PrefValue> values, out string problem)
    {
        // Ordinal comparison keeps keys that differ only in case apart, matching the ordinal order
        // the writer sorts by.
        values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        problem = string.Empty;
        if (bytes.Length == 0)
        {
            problem = "the file is empty";
            return false;
        }

        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return Fail(out problem, "the file is not a JSON object");
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var v))
                return Fail(out problem, "no format version");
            // The version is compared before any entry is read, so a file of another format is
            // reported as such and not as malformed.
            if (v != Version)
                return Fail(out problem, $"format version {v}, this game reads {Version}");
            if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
                return Fail(out problem, "no \"values\" object");
            foreach (var entry in entries.EnumerateObject())
            {
                // Entries before the bad one are already in the dictionary at this point, so its
                // contents mean nothing once the result is false.
                if (!TryReadValue(entry.Value, out var value))
                    return Fail(out problem, $"the value of \"{entry.Name}\" is malformed");
                // Assigning by index lets a repeated key take its last value, where Add would
                // throw.
                values[entry.Name] = value;
            }

            return true;
        }
        catch (JsonException e)
        {
            return Fail(out problem, "not valid JSON: " + e.Message);
        }
#pragma warning disable CA1031 // A text the decoder chokes on (a lone surrogate in a string, say) is a damaged file like any other.
        catch (Exception e) when (e is not OutOfMemoryException)
#pragma warning restore CA1031
        {
            return Fail(out problem, "cannot be decoded: " + e.Message);
        }
    }

    private static bool TryReadValue(JsonElement entry, out PrefValue value)
    {
        value = default;
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("value", out var raw))
            return false;
        switch (type.GetString())
        {
            case "int" when raw.ValueKind == JsonValueKind.Number && raw.TryGetInt32(out var i):
                value = PrefValue.Of(i);
                return true;
            // The type text is needed because the writer prints the float 28 as plain 28, which
            // would otherwise look like an int.
            case "float" when raw.ValueKind == JsonValueKind.Number && raw.TryGetSingle(out var f):
                value = PrefValue.Of(f);
                return true;
            case "float" when raw.ValueKind == JsonValueKind.String && TryParseSpecialFloat(raw.GetString()!, out var special):
                value = PrefValue.Of(special);
                return true;
            case "string" when raw.ValueKind == JsonValueKind.String:
                value = PrefValue.Of(raw.GetString()!);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Only NaN and the infinities pass: "NaN" is accepted, while "1.5" parses but is finite and so
    /// is refused, because finite floats are written as JSON numbers.
    /// </summary>
    private static bool TryParseSpecialFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && !float.IsFinite(value);

    private static bool Fail(out string problem, string reason)
    {
        problem = reason;
        return false;
    }
}
